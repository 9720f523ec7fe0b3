using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// Asks the consent service, once per scene load, whether consent is needed, and shows its form for as long as
/// the service says consent is required. Errors go to the error log and end the flow.
/// </summary>
public sealed class GDPRScript : Component
{
    /// <summary>The form most recently loaded.</summary>
    public IConsentForm? _consentForm;

    private IConsentService Consent => GameServices.Of(World).Consent;

    protected override void OnActivate()
    {
        var debugSettings = new ConsentDebugSettings
        {
            Geography = DebugGeography.EEA,
            TestDeviceIds = [GameSettings.TestDeviceId(World)],
        };
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false, DebugSettings = debugSettings };
        Consent.RequestConsentInfoUpdate(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error != null)
        {
            World.Log.Error(error.ToString());
            return;
        }
        if (Consent.IsConsentFormAvailable) LoadConsentForm();
    }

    public void LoadConsentForm() => Consent.LoadConsentForm(OnLoadConsentForm);

    public void OnLoadConsentForm(IConsentForm? form, ConsentError? error)
    {
        if (error != null)
        {
            World.Log.Error(error.ToString());
            return;
        }
        _consentForm = form;
        if (Consent.Status == ConsentStatus.Required) form?.Show(OnShowForm);
    }

    public void OnShowForm(ConsentError? error)
    {
        if (error != null)
        {
            World.Log.Error(error.ToString());
            return;
        }
        LoadConsentForm();
    }
}
