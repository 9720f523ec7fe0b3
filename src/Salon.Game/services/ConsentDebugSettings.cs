namespace Salon.Game.Services;

/// <summary>Test settings of a consent request; the geography applies only to the devices listed.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography Geography { get; init; } = DebugGeography.Disabled;

    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
