namespace Salon.Game.Services;

/// <summary>What the game tells the consent service when it asks for fresh consent information.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>True when the user is under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }

    public ConsentDebugSettings DebugSettings { get; init; } = new();
}
