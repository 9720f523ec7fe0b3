using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

/// <summary>
/// A consent service that answers at once as told: the status after each update, after each show, and the errors
/// to give. It writes down every call.
/// </summary>
public sealed class ScriptedConsentService : IConsentService
{
    public List<string> Calls { get; } = new();

    public List<ConsentRequestParameters> Requests { get; } = new();

    public ConsentStatus StatusAfterUpdate { get; set; } = ConsentStatus.NotRequired;

    /// <summary>The status after the n-th show closes (the last entry repeats).</summary>
    public List<ConsentStatus> StatusAfterShow { get; set; } = [ConsentStatus.Obtained];

    public bool FormAvailable { get; set; } = true;

    public ConsentError? UpdateError { get; set; }

    public ConsentError? LoadError { get; set; }

    public ConsentError? ShowError { get; set; }

    public int Shows { get; private set; }

    public bool IsConsentFormAvailable => FormAvailable;

    public ConsentStatus Status { get; private set; }

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done)
    {
        Calls.Add("update");
        Requests.Add(parameters);
        if (UpdateError == null) Status = StatusAfterUpdate;
        done(UpdateError);
    }

    public void LoadConsentForm(Action<IConsentForm?, ConsentError?> done)
    {
        Calls.Add("load");
        if (LoadError != null) done(null, LoadError);
        else done(new Form(this), null);
    }

    private void Show(Action<ConsentError?> closed)
    {
        Calls.Add("show");
        if (ShowError == null) Status = StatusAfterShow[Math.Min(Shows, StatusAfterShow.Count - 1)];
        Shows++;
        closed(ShowError);
    }

    private sealed class Form(ScriptedConsentService service) : IConsentForm
    {
        public void Show(Action<ConsentError?> closed) => service.Show(closed);
    }
}
