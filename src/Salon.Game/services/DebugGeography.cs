namespace Salon.Game.Services;

/// <summary>Where a test device pretends to be, for trying out the consent flow.</summary>
public enum DebugGeography
{
    Disabled = 0,
    EEA = 1,
    NotEEA = 2,
}
