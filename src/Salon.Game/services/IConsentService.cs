namespace Salon.Game.Services;

/// <summary>What the game asks of a consent service. The decision itself is the service's to keep.</summary>
public interface IConsentService
{
    /// <summary>Brings the consent information up to date; <paramref name="done"/> hears once, with an error or null.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done);

    bool IsConsentFormAvailable { get; }

    ConsentStatus Status { get; }

    /// <summary>Loads a fresh form; <paramref name="done"/> hears once, with the form or an error.</summary>
    void LoadConsentForm(Action<IConsentForm?, ConsentError?> done);
}
