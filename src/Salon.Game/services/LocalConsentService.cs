using System.Numerics;
using System.Text.RegularExpressions;
using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// The desktop's consent service. The machine counts as outside the EEA, so consent is not required, unless the
/// request's debug settings place this device (<paramref name="deviceId"/>) in the EEA. The decision is kept in
/// the preferences ("consent_status"). Every request is logged; showing a form asks the grown-up check first (when
/// one is given), then puts a small form on the screen. A cancelled check closes the form with an error, so the
/// game goes on and asks again at the next launch.
/// </summary>
public sealed partial class LocalConsentService(World world, string deviceId, IParentalGate? gate = null) : IConsentService
{
    public const string StatusKey = "consent_status";
    public const int CanvasOrder = 1100;

    private static readonly Colour CoverColour = new(0f, 0f, 0f, 0.6f);
    private static readonly Colour BoxColour = new(0.95f, 0.92f, 0.97f);
    private static readonly Colour AgreeColour = new(0.3f, 0.6f, 0.35f);
    private static readonly Colour DeclineColour = new(0.55f, 0.4f, 0.45f);

    private bool _updated;

    public bool IsConsentFormAvailable => _updated;

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    /// <summary>The form on the screen, while one is shown.</summary>
    public SceneObject? ShownForm { get; private set; }

    /// <summary>What the user chose last: true agreed, false declined, null not asked yet.</summary>
    public bool? Agreed => world.Preferences.HasKey(StatusKey) ? world.Preferences.GetInt(StatusKey, 0) == 1 : null;

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done)
    {
        var debug = parameters.DebugSettings;
        Log($"update requested (under age: {parameters.TagForUnderAgeOfConsent}, debug geography: {debug.Geography}, test devices: {debug.TestDeviceIds.Count})");
        var bad = debug.TestDeviceIds.FirstOrDefault(id => !DeviceId().IsMatch(id));
        if (bad != null)
        {
            Log("update failed: a test-device identifier is not 32 hexadecimal characters");
            done(new ConsentError(1, "A test-device identifier is not 32 uppercase hexadecimal characters"));
            return;
        }

        var inEea = debug.Geography == DebugGeography.EEA && debug.TestDeviceIds.Contains(deviceId);
        Status = Agreed != null ? ConsentStatus.Obtained : inEea ? ConsentStatus.Required : ConsentStatus.NotRequired;
        _updated = true;
        Log($"consent status: {Status}");
        done(null);
    }

    public void LoadConsentForm(Action<IConsentForm?, ConsentError?> done)
    {
        if (!_updated)
        {
            Log("form load failed: no consent information yet");
            done(null, new ConsentError(2, "Consent information has not been updated"));
            return;
        }
        Log("form loaded");
        done(new Form(this), null);
    }

    private void Show(Form form, Action<ConsentError?> closed)
    {
        if (form.Used || ShownForm != null)
        {
            Log("form show failed: the form was shown already or another is open");
            closed(new ConsentError(3, "The consent form was shown already or another is open"));
            return;
        }
        form.Used = true;
        if (gate is null)
        {
            Present(closed);
            return;
        }
        gate.Ask("the consent form", () => Present(closed), () =>
        {
            Log("form not shown: the grown-up check was cancelled");
            closed(new ConsentError(4, "The consent form was not shown: the grown-up check was cancelled"));
        });
    }

    private void Present(Action<ConsentError?> closed)
    {
        Log("form shown");
        var canvas = PlaceholderUi.Canvas(world, "Consent form", CanvasOrder);
        var cover = PlaceholderUi.Cover(world, canvas, "Consent", CoverColour);
        var box = PlaceholderUi.Panel(world, cover, "Consent box", BoxColour, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(640, 320));
        var title = PlaceholderUi.Label(world, box, "For a grown-up", 40f, new Vector2(600, 50), new Vector2(0, 110));
        title.Colour = Colour.Black;
        var question = PlaceholderUi.Label(world, box, "May this game use data to choose its ads?", 26f, new Vector2(600, 80), new Vector2(0, 30));
        question.Colour = Colour.Black;
        PlaceholderUi.Button(world, box, "Agree", "Agree", new Vector2(200, 64), new Vector2(-130, -100), AgreeColour, () => Decide(true, closed));
        PlaceholderUi.Button(world, box, "Decline", "Decline", new Vector2(200, 64), new Vector2(130, -100), DeclineColour, () => Decide(false, closed));
        ShownForm = canvas;
    }

    private void Decide(bool agreed, Action<ConsentError?> closed)
    {
        if (ShownForm == null) return;
        world.Remove(ShownForm);
        ShownForm = null;
        world.Preferences.SetInt(StatusKey, agreed ? 1 : 0);
        Status = ConsentStatus.Obtained;
        Log(agreed ? "form closed: agreed" : "form closed: declined");
        closed(null);
    }

    private void Log(string line) => world.Log.Debug($"Consent: {line}");

    [GeneratedRegex("^[0-9A-F]{32}$")]
    private static partial Regex DeviceId();

    private sealed class Form(LocalConsentService service) : IConsentForm
    {
        public bool Used { get; set; }

        public void Show(Action<ConsentError?> closed) => service.Show(this, closed);
    }
}
