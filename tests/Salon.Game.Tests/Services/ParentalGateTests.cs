/*
 * Checks the grown-up check, a sum that must be answered before a web page or the consent form
 * opens. Gated wires one SumGate in front of a recorder that stands for the browser, so a test can
 * see what would have opened. A request shows the sum, two digits answer it, and the page then
 * goes to the recorder if its address is acceptable. Answer types digits straight into the gate,
 * while Click presses the buttons drawn on its canvas.
 */
using System.Globalization;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Services;
using Salon.Engine.UI;
using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

public sealed class ParentalGateTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("salon-gate").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A world whose web pages go through the gate to a recorder, as the game sets it up.</summary>
    private (GameFixture F, SumGate Gate, WebOpenRecorder Opened) Gated(string? settings = null)
    {
        // The order matters: the recorder must be taken from World.Web before the gated opener
        // replaces it. The opener and GameServices get the same gate, so an answer given to it
        // releases the request made through World.Web.
        var f = new GameFixture();
        f.World.DataFolder = _folder;
        // Null writes no file at all, which differs from a file without the setting in it.
        if (settings != null) File.WriteAllText(Path.Combine(_folder, Settings.FileName), settings);
        var recorder = (WebOpenRecorder)f.World.Web;
        var gate = new SumGate(f.World);
        GameServices.Of(f.World).Gate = gate;
        f.World.Web = new GatedWebOpener(f.World, recorder, gate);
        return (f, gate, recorder);
    }

    internal static void Answer(SumGate gate, int? answer = null)
    {
        // The format gives two digits, so 7 is pressed as 0 and then 7, and the gate has a full
        // answer to judge. Without an answer argument the gate's own correct one is typed.
        foreach (var c in (answer ?? gate.Answer!.Value).ToString("00", CultureInfo.InvariantCulture)) gate.Press(c - '0');
    }

    internal static void Click(SceneObject canvas, string name)
    {
        var buttons = new List<Button>();
        canvas.CollectInChildren(buttons);
        // Single throws when no button or more than one has the name, so a renamed key fails here
        // and not later.
        buttons.Single(b => b.Object.Name == name).Click();
    }

    [Fact]
    public void A_web_page_opens_only_once_a_grown_up_has_answered_and_a_cancelled_check_opens_nothing()
    {
        var (f, gate, opened) = Gated();

        f.World.Web.Open("https://example.com/games");
        f.Host.RunFrame();
        Assert.True(gate.IsShown);
        Assert.Empty(opened.Opened);
        Click(gate.Shown!, "Grown-up cancel");
        f.Host.RunFrame();
        Assert.False(gate.IsShown);
        Assert.DoesNotContain(f.World.Roots, r => r.Name == "Grown-up check");
        Assert.Empty(opened.Opened);
        Assert.Contains("Web page not opened: 'https://example.com/games': the grown-up check was not passed", f.Host.LogLines.Debug);

        f.World.Web.Open("https://example.com/games");
        // 99 is used as the wrong answer unless it is the right one, so the value typed can never
        // pass.
        var wrong = gate.Answer!.Value == 99 ? 98 : 99;
        Answer(gate, wrong);
        Assert.True(gate.IsShown);                  // a new sum, nothing opened
        Assert.Empty(opened.Opened);
        // The loop runs over the text of the answer taken once at its start, so the key presses
        // cannot change the digits still to come. Shown is read again for each press.
        foreach (var c in gate.Answer!.Value.ToString(CultureInfo.InvariantCulture))
            Click(gate.Shown!, $"Grown-up key {c}");
        Assert.False(gate.IsShown);
        Assert.Equal("https://example.com/games", Assert.Single(opened.Opened).OriginalString);
    }

    [Fact]
    public void The_sums_need_two_digits_and_random_taps_rarely_pass()
    {
        var (f, gate, opened) = Gated();
        var passes = 0;
        // A guess matches one sum in about a hundred, so 400 tries should pass about 4 times. The
        // limit of 16 leaves wide room for chance and still catches a check that is easy to guess.
        for (var i = 0; i < 400; i++)
        {
            f.World.Web.Open("https://example.com/");
            Assert.InRange(gate.Answer!.Value, 15, 38);
            Answer(gate, f.World.Random.Range(0, 100));
            if (!gate.IsShown) passes++;
            else gate.Cancel();
        }
        Assert.Equal(passes, opened.Opened.Count);
        Assert.InRange(passes, 0, 16);
    }

    [Fact]
    public void A_second_request_while_the_check_is_open_is_turned_away()
    {
        var (f, gate, opened) = Gated();
        f.World.Web.Open("https://example.com/first");
        var answer = gate.Answer;
        f.World.Web.Open("https://example.com/second");
        // The sum is unchanged, so the second request did not restart the check, and the answer
        // still belongs to the first address.
        Assert.Equal(answer, gate.Answer);
        Answer(gate);
        Assert.Equal(["https://example.com/first"], opened.Opened.Select(u => u.OriginalString));
        Assert.Contains("Web page not opened: 'https://example.com/second': the grown-up check was not passed", f.Host.LogLines.Debug);
    }

    [Theory]
    [InlineData("ftp://salon-games.example/", "it is not an http or https address")]
    [InlineData("https://salon-games.example/our games", "it has spaces in it")]
    [InlineData("-https://salon-games.example/", "it starts with '-'")]
    [InlineData("https://salon-games.example@other.example/", "it has a user part before the site's name")]
    [InlineData("http://localhost/", "it points at this machine or its local network")]
    [InlineData("http://127.0.0.1/", "it points at this machine or its local network")]
    [InlineData("http://192.168.0.10/", "it points at this machine or its local network")]
    public void A_bad_store_address_opens_nothing_even_past_the_check_and_its_buttons_are_hidden(string address, string reason)
    {
        var (f, gate, opened) = Gated($"maker_store_page: \"{address}\"\n");
        var more = f.World.CreateObject("more_games");
        more.Add(new StoreLinkButton());
        f.Host.RunFrame();
        Assert.False(more.ActiveSelf);
        Assert.Contains($"'more_games' is hidden: the maker_store_page address '{address}' cannot be opened ({reason})", f.Host.LogLines.Debug);

        // The hidden button is bypassed and the sum is answered correctly, which shows that the
        // address is judged apart from the check. The same reason then appears in the log as for
        // the button.
        f.World.Web.Open(GameSettings.MakerStorePage(f.World));
        Answer(gate);
        Assert.Empty(opened.Opened);
        Assert.Contains($"Web page not opened: '{address}': {reason}", f.Host.LogLines.Debug);
    }

    [Theory]
    [InlineData("", "maker_store_page", false)]
    [InlineData("maker_store_page: \"\"\n", "maker_store_page", true)]
    [InlineData("game_store_page: \"\"\n", "game_store_page", true)]
    [InlineData("game_store_page: \"\"\n", "maker_store_page", false)]
    public void A_store_button_is_hidden_while_its_setting_names_no_address(string settings, string setting, bool hidden)
    {
        // A setting that is absent leaves its button visible, and one that is present without an
        // address hides it. The last row shows that clearing one setting does not hide the button
        // of the other.
        var (f, _, _) = Gated(settings);
        var button = f.World.CreateObject("rate");
        button.Add(new StoreLinkButton { setting = setting });
        f.Host.RunFrame();
        Assert.Equal(hidden, !button.ActiveSelf);
    }

    [Fact]
    public void The_check_covers_the_whole_screen_so_no_button_behind_it_is_pressed()
    {
        var (f, gate, _) = Gated();
        var behind = f.Sprite("behind", Vector3.Zero, 4, 4, collider: true);
        // This first press proves that the sprite can be hit at this point, so the null after the
        // check opens is due to the check and not to a missed target.
        f.Press(Vector3.Zero);
        Assert.Same(behind, f.World.Pointer.Pressed);
        f.Release();

        f.World.Web.Open("https://example.com/");
        f.Host.RunFrame();
        f.Press(Vector3.Zero);
        Assert.Null(f.World.Pointer.Pressed);
        f.Release();
        Assert.True(gate.IsShown);
    }

    [Fact]
    public void The_consent_form_waits_behind_the_check_and_a_cancelled_check_ends_the_flow_with_one_error()
    {
        var (f, gate, _) = Gated();
        var consent = new LocalConsentService(f.World, GameSettings.DefaultTestDeviceId, gate);
        GameServices.Of(f.World).Consent = consent;
        f.World.CreateObject("GDPR").Add(new GDPRScript());
        f.Host.RunFrame();

        Assert.True(gate.IsShown);
        Assert.Null(consent.ShownForm);
        // Cancelling must still give the script an answer: the flow ends with one consent error
        // and no form.
        gate.Cancel();
        f.Host.RunFrame();
        Assert.Null(consent.ShownForm);
        Assert.Equal(["Consent error 4: The consent form was not shown: the grown-up check was cancelled"], f.Host.LogLines.Errors);

        // The first flow has ended, so the passing case uses a second world with its own gate,
        // handed straight to the consent service.
        var second = new GameFixture();
        second.World.DataFolder = _folder;
        var secondGate = new SumGate(second.World);
        var secondConsent = new LocalConsentService(second.World, GameSettings.DefaultTestDeviceId, secondGate);
        GameServices.Of(second.World).Consent = secondConsent;
        second.World.CreateObject("GDPR").Add(new GDPRScript());
        second.Host.RunFrame();
        Answer(secondGate);
        Assert.NotNull(secondConsent.ShownForm);
    }
}
