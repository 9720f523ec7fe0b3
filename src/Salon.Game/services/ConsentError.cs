namespace Salon.Game.Services;

/// <summary>Why a consent request failed.</summary>
public sealed record ConsentError(int Code, string Message)
{
    public override string ToString() => $"Consent error {Code}: {Message}";
}
