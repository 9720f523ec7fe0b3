/*
 * Drives the consent script through its update, load and show steps. The scripted service returns
 * chosen statuses and errors and records the calls made, so the order of the flow can be compared
 * as a list. The later tests use the local consent service instead, with its real form, buttons
 * and device setting. In both cases the service belongs to the world, and one frame is enough to
 * run the flow up to its end or to an open form.
 */
using Salon.Engine.UI;
using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

public class GDPRScriptTests
{
    /// <summary>
    /// Puts the given service in place before the script is added, because the script starts its
    /// flow in the frame run here. By the time this returns the scripted calls have been made.
    /// </summary>
    private static (GameFixture f, GDPRScript script) Run(IConsentService consent)
    {
        var f = new GameFixture();
        GameServices.Of(f.World).Consent = consent;
        var script = new GDPRScript();
        f.World.CreateObject("GDPR").Add(script);
        f.Host.RunFrame();
        return (f, script);
    }

    /// <summary>
    /// Each row gives the status after the update, whether a form is available, and the calls
    /// expected. A form is loaded whenever one is available, even if consent is not required;
    /// without one the flow stops after the update, even if it is.
    /// </summary>
    public static TheoryData<ConsentStatus, bool, string[]> Flows => new()
    {
        { ConsentStatus.NotRequired, true, ["update", "load"] },
        { ConsentStatus.Obtained, true, ["update", "load"] },
        { ConsentStatus.Unknown, true, ["update", "load"] },
        { ConsentStatus.Required, false, ["update"] },
        // required: shown, closed still required, shown again, then obtained: one last load, not shown
        { ConsentStatus.Required, true, ["update", "load", "show", "load", "show", "load"] },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void The_form_is_shown_only_while_consent_is_required(ConsentStatus afterUpdate, bool formAvailable, string[] calls)
    {
        // The two statuses after showing are used up in turn, so in the last row the first closing
        // still leaves consent required and the second one ends it.
        var consent = new ScriptedConsentService
        {
            StatusAfterUpdate = afterUpdate,
            FormAvailable = formAvailable,
            StatusAfterShow = [ConsentStatus.Required, ConsentStatus.Obtained],
        };
        var (f, script) = Run(consent);

        Assert.Equal(calls, consent.Calls);
        Assert.Equal(formAvailable, script._consentForm != null);
        Assert.Empty(f.Host.LogLines.Errors);
    }

    [Fact]
    public void The_request_asks_for_the_EEA_on_the_one_test_device_of_the_settings_and_no_under_age_tag()
    {
        var consent = new ScriptedConsentService();
        Run(consent);

        var request = Assert.Single(consent.Requests);
        Assert.False(request.TagForUnderAgeOfConsent);
        Assert.Equal(DebugGeography.EEA, request.DebugSettings.Geography);
        var device = Assert.Single(request.DebugSettings.TestDeviceIds);
        // The pattern fixes the form of a device id: exactly 32 hexadecimal digits, with capital
        // letters.
        Assert.Matches("^[0-9A-F]{32}$", device);
        Assert.Equal(GameSettings.DefaultTestDeviceId, device);
    }

    /// <summary>
    /// Each row fails one step, and the calls must end with that step.
    /// </summary>
    [Theory]
    [InlineData("update", new[] { "update" })]
    [InlineData("load", new[] { "update", "load" })]
    [InlineData("show", new[] { "update", "load", "show" })]
    public void A_consent_error_writes_one_error_line_and_ends_the_flow(string failing, string[] calls)
    {
        var error = new ConsentError(7, "no network");
        // Consent is required here because the flow would otherwise never reach the show step.
        var consent = new ScriptedConsentService
        {
            StatusAfterUpdate = ConsentStatus.Required,
            UpdateError = failing == "update" ? error : null,
            LoadError = failing == "load" ? error : null,
            ShowError = failing == "show" ? error : null,
        };
        var (f, script) = Run(consent);

        Assert.Equal(calls, consent.Calls);
        Assert.Equal(["Consent error 7: no network"], f.Host.LogLines.Errors);
        // The form is held from a successful load onwards, so it is there when only showing failed
        // and missing when the update or the load did.
        Assert.Equal(failing == "show", script._consentForm != null);
    }

    [Fact]
    public void On_the_desktop_the_test_device_sees_the_form_until_a_grown_up_answers_and_the_answer_is_kept()
    {
        // Built by hand rather than through Run, because the test goes on to click in the form and
        // run another frame.
        var f = new GameFixture();
        var consent = new LocalConsentService(f.World, GameSettings.DefaultTestDeviceId);
        GameServices.Of(f.World).Consent = consent;
        f.World.CreateObject("GDPR").Add(new GDPRScript());
        f.Host.RunFrame();

        Assert.Equal(ConsentStatus.Required, consent.Status);
        var form = consent.ShownForm!;
        var buttons = new List<Button>();
        form.CollectInChildren(buttons);
        Assert.Equal(["Agree", "Decline"], buttons.Select(b => b.Object.Name));

        // The second button is Decline, as the order checked above guarantees. A refusal is an
        // answer too: the status becomes Obtained, and Agreed holds which answer it was.
        buttons[1].Click();
        f.Host.RunFrame();
        Assert.Null(consent.ShownForm);
        Assert.DoesNotContain(f.World.Roots, r => r.Name == "Consent form");
        Assert.Equal(ConsentStatus.Obtained, consent.Status);
        Assert.False(consent.Agreed);
        // Only the last three lines that mention the form are compared, which leaves out the first
        // load. After the closing the form is loaded once more but not shown, since consent is now
        // obtained.
        Assert.Equal(["Consent: form shown", "Consent: form closed: declined", "Consent: form loaded"],
            f.Host.LogLines.Debug.Where(l => l.Contains("form")).TakeLast(3));
    }

    [Theory]
    [InlineData("00000000000000000000000000000000", ConsentStatus.NotRequired)]  // another device: the EEA test does not apply
    [InlineData(GameSettings.DefaultTestDeviceId, ConsentStatus.Required)]
    public void The_debug_geography_applies_only_to_the_listed_device(string thisDevice, ConsentStatus expected)
    {
        var f = new GameFixture();
        var consent = new LocalConsentService(f.World, thisDevice);
        GameServices.Of(f.World).Consent = consent;
        f.World.CreateObject("GDPR").Add(new GDPRScript());
        f.Host.RunFrame();

        Assert.Equal(expected, consent.Status);
        // The form is open exactly when consent is required, so both rows are covered by one
        // comparison.
        Assert.Equal(expected == ConsentStatus.Required, consent.ShownForm != null);
    }

    [Fact]
    public void A_malformed_test_device_setting_is_a_consent_error()
    {
        var f = new GameFixture();
        using var data = new TempFolder("salon-consent");
        f.World.DataFolder = data.Path;
        // Six characters in small letters do not make a device id of 32 capital hexadecimal
        // digits. No service is set here, so the world's own one reads this setting, reports error
        // 1 and shows no form.
        File.WriteAllText(data.File("settings.yaml"), "test_device_id: abc123\n");
        f.World.CreateObject("GDPR").Add(new GDPRScript());
        f.Host.RunFrame();

        Assert.Single(f.Host.LogLines.Errors, l => l.StartsWith("Consent error 1:"));
        Assert.Null(((LocalConsentService)GameServices.Of(f.World).Consent).ShownForm);
    }
}
