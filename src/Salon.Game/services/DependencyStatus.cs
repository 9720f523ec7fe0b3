namespace Salon.Game.Services;

/// <summary>The result of the analytics dependency check: 0 is available, the rest say why not.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableUpdateRequired = 3,
    UnavailableOther = 4,
}
