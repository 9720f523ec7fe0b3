/*
 * Tests the grown-up check, a four-digit number asked for in words that must be typed before a web
 * page opens or the consent form shows. Most tests call Gated, after which World.Web.Open passes
 * through GatedWebOpener to the NumberGate and, only on a right answer, to the recorder whose list
 * stands for the pages opened. They drive the gate with Press, with clicks on its named buttons or
 * with queued keys. Presses and clicks act at once, while queued keys, the swap of keys for the
 * rest picture and the removal of a closed check are read after a frame has run.
 */
using System.Globalization;
using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Services;
using Salon.Engine.UI;
using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

public sealed class ParentalGateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a settings file written by
    /// one case is not seen by the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("salon-gate").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A world whose web pages go through the gate to a recorder, as the game sets it up.</summary>
    private (GameFixture F, NumberGate Gate, WebOpenRecorder Opened) Gated(string? settings = null)
    {
        var f = new GameFixture();
        f.World.DataFolder = _folder;
        // Written before the gate and the opener are built, so whatever reads the settings later
        // finds the file in place. With null there is no file at all, which differs from a file
        // that names an empty address.
        if (settings != null) File.WriteAllText(Path.Combine(_folder, Settings.FileName), settings);
        // The recorder has to be taken here: once World.Web is replaced below, this cast would
        // fail and the tests could no longer see which pages were opened.
        var recorder = (WebOpenRecorder)f.World.Web;
        var gate = new NumberGate(f.World);
        GameServices.Of(f.World).Gate = gate;
        f.World.Web = new GatedWebOpener(f.World, recorder, gate);
        return (f, gate, recorder);
    }

    /// <summary>
    /// Types a full answer, the right one when none is given, which needs an open question because
    /// Answer is null otherwise. The text is built once before the first press, so a fourth digit
    /// that closes the check or brings a new question does not change what is typed. The format
    /// pads to four digits: 47 is pressed as 0, 0, 4, 7.
    /// </summary>
    internal static void Answer(NumberGate gate, int? answer = null)
    {
        foreach (var c in (answer ?? gate.Answer!.Value).ToString("0000", CultureInfo.InvariantCulture)) gate.Press(c - '0');
    }

    /// <summary>A four-digit number that is not the one asked for.</summary>
    internal static int WrongAnswer(NumberGate gate) => gate.Answer == 1234 ? 4321 : 1234;

    internal static void Click(SceneObject canvas, string name)
    {
        // Single makes a missing or doubled button name fail the test here, instead of letting a
        // click that hit nothing pass unnoticed.
        var buttons = new List<Button>();
        canvas.CollectInChildren(buttons);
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
        // The closed check leaves the world's roots only when a frame runs, so the test for a
        // leftover root comes after this one.
        f.Host.RunFrame();
        Assert.False(gate.IsShown);
        Assert.DoesNotContain(f.World.Roots, r => r.Name == "Grown-up check");
        Assert.Empty(opened.Opened);
        Assert.Contains("Web page not opened: 'https://example.com/games': the grown-up check was not passed", f.Host.LogLines.Debug);

        f.World.Web.Open("https://example.com/games");
        Answer(gate, WrongAnswer(gate));
        Assert.True(gate.IsShown);                  // a new number, nothing opened
        Assert.Empty(opened.Opened);
        // Reads the number anew, since the wrong answer above replaced the question. The loop
        // walks over one string made at its start, so the last click may close the check without
        // harm.
        foreach (var c in gate.Answer!.Value.ToString(CultureInfo.InvariantCulture))
            Click(gate.Shown!, $"Grown-up key {c}");
        Assert.False(gate.IsShown);
        Assert.Equal("https://example.com/games", Assert.Single(opened.Opened).OriginalString);
    }

    /// <summary>
    /// The rows cover the joints of the wording. 1012 has no hundreds, so "and" follows the
    /// thousand; 2100 has nothing after its hundreds, so there is no "and"; 7346 needs both the
    /// "and" and a hyphen. 47 and 0 lie below the range the gate asks for and test the words alone.
    /// </summary>
    [Theory]
    [InlineData(1000, "one thousand")]
    [InlineData(1012, "one thousand and twelve")]
    [InlineData(2100, "two thousand one hundred")]
    [InlineData(4090, "four thousand and ninety")]
    [InlineData(7346, "seven thousand three hundred and forty-six")]
    [InlineData(9919, "nine thousand nine hundred and nineteen")]
    [InlineData(47, "forty-seven")]
    [InlineData(0, "zero")]
    public void Numbers_are_written_out_as_a_grown_up_reads_them(int number, string words) =>
        Assert.Equal(words, NumberWords.Of(number));

    [Fact]
    public void The_check_asks_for_a_four_digit_number_in_words_and_shows_no_digit_but_its_keys()
    {
        var (f, gate, _) = Gated();
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            f.World.Web.Open("https://example.com/");
            var answer = gate.Answer!.Value;
            Assert.InRange(answer, 1000, 9999);
            // Within 1000 to 9999 the multiples of 1111 are the numbers made of one repeated
            // digit, such as 3333 = 3 × 1111. Leaving them out means that tapping a single key can
            // never give the right answer.
            Assert.NotEqual(0, answer % 1111);
            // The words may be broken over lines to fit the picture, so line breaks are turned
            // back into spaces before comparing.
            Assert.Equal(NumberWords.Of(answer), gate.AnswerInWords!.Replace('\n', ' '));
            var texts = new List<UiText>();
            gate.Shown!.CollectInChildren(texts);
            // Comparing with true lets a text without a parent count as "not a key", so it is
            // searched for digits as well.
            Assert.All(texts.Where(t => t.Object.Parent?.Name.StartsWith("Grown-up key", StringComparison.Ordinal) != true),
                t => Assert.DoesNotContain(t.Text, char.IsAsciiDigit));
            seen.Add(answer);
            // An open check turns further requests away, so without this the next round would meet
            // the same question again.
            gate.Cancel();
        }
        // Drawn evenly from the 8,991 allowed numbers, 300 questions hold about 300 × 299 / 2 /
        // 8991 = 5 repeated pairs, so some 295 different numbers are expected. The bound of 250
        // leaves wide room for chance yet catches a gate that picks from a small set.
        Assert.True(seen.Count > 250, $"only {seen.Count} numbers in 300 questions");
    }

    [Fact]
    public void Nothing_is_judged_before_the_fourth_digit_and_clear_or_backspace_take_digits_back()
    {
        var (f, gate, opened) = Gated();
        f.World.Web.Open("https://example.com/");
        var answer = gate.Answer!.Value.ToString(CultureInfo.InvariantCulture);
        // A digit sure to differ from the first one asked for; a 9 wraps round to 0.
        var other = (answer[0] - '0' + 1) % 10;

        foreach (var c in answer[..3]) gate.Press(c - '0');
        // Three right digits followed by idle frames must neither pass nor count as wrong, so both
        // the typed digits and the question have to survive.
        f.Host.RunFrames(5);
        Assert.Equal(answer[..3], gate.Typed);
        Assert.Equal(answer, gate.Answer.Value.ToString(CultureInfo.InvariantCulture));   // still the same question
        Click(gate.Shown!, "Grown-up clear");
        Assert.Equal("", gate.Typed);

        gate.Press(other);
        // If Backspace did not remove the wrong digit, the third digit of the answer below would
        // complete a wrong number, which would show in the log.
        f.World.Input.QueueKey("Backspace");
        f.Host.RunFrame();
        foreach (var c in answer) gate.Press(c - '0');
        Assert.False(gate.IsShown);
        Assert.Single(opened.Opened);
        Assert.DoesNotContain(f.Host.LogLines.Debug, l => l.Contains("wrong answer"));
    }

    [Fact]
    public void Wrong_answers_rest_the_keys_longer_and_longer_with_a_calm_picture_even_across_a_new_question()
    {
        var (f, gate, opened) = Gated();
        // The picture's sprite path is checked below, so this test needs the game's real
        // resources.
        f.World.Assets = new ResourceLibrary(AssetFolders.Locate().Resources, f.World.Log);
        f.World.Web.Open("https://example.com/");
        Answer(gate, WrongAnswer(gate));
        Answer(gate, WrongAnswer(gate));
        // Two wrong answers are free; the third starts the first rest, of 30 seconds.
        Assert.False(gate.IsResting);
        Answer(gate, WrongAnswer(gate));
        Assert.True(gate.IsResting);
        Assert.Contains("Grown-up check: a wrong answer, the keys rest for 30 s", f.Host.LogLines.Debug);
        // IsResting turns true with the press itself, but the keys and the rest picture are looked
        // at only after a frame.
        f.Host.RunFrame();
        Assert.False(Part(gate, "Grown-up keys").ActiveSelf);
        Assert.True(Part(gate, "Grown-up rest").ActiveSelf);
        Assert.Equal("ui/gate_rest", Part(gate, "Grown-up rest picture").Get<Image>()!.Sprite?.Path);

        Answer(gate);                                   // even the right answer waits while the keys rest
        Assert.True(gate.IsShown);
        Assert.Equal("", gate.Typed);
        gate.Cancel();
        f.World.Web.Open("https://example.com/");       // asking again does not start the count again
        Assert.True(gate.IsResting);
        // Just past the 30 seconds, counted from the third wrong answer and not from the new
        // question.
        f.Host.RunSeconds(30.1);
        Assert.False(gate.IsResting);
        Assert.True(Part(gate, "Grown-up keys").ActiveSelf);
        Assert.False(Part(gate, "Grown-up rest").ActiveSelf);

        Answer(gate, WrongAnswer(gate));                // the next wrong answer rests twice as long
        Assert.Contains("Grown-up check: a wrong answer, the keys rest for 60 s", f.Host.LogLines.Debug);
        f.Host.RunSeconds(60.1);
        Answer(gate);
        Assert.Single(opened.Opened);
        f.World.Web.Open("https://example.com/");       // a right answer starts the count again
        Answer(gate, WrongAnswer(gate));
        // Without the new start this would be the fifth wrong answer in a row and would rest the
        // keys at once.
        Assert.False(gate.IsResting);
    }

    /// <summary>
    /// Finds a part of the open check by its exact name. Parts that are switched off must be found
    /// too, because the tests read a false ActiveSelf from them.
    /// </summary>
    private static SceneObject Part(NumberGate gate, string name)
    {
        var all = new List<UiRect>();
        gate.Shown!.CollectInChildren(all);
        return all.Single(r => r.Object.Name == name).Object;
    }

    /// <summary>
    /// Key names as the input queue takes them, 58 in all. Twenty of them are digits, so 50 random
    /// keys hold about 17 digits, enough for four full answers.
    /// </summary>
    private static readonly string[] Keyboard =
    [
        .. Enumerable.Range('A', 26).Select(c => ((char)c).ToString()),
        "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine",
        .. Enumerable.Range(0, 10).Select(d => $"Kp{d}"),
        "Space", "Enter", "KpEnter", "Backspace", "Tab", "Left", "Right", "Up", "Down", "Minus", "Equal", "Period",
    ];

    /// <summary>
    /// A child at the check: 1,000 questions each met in one of three ways. Every question is asked by a check of
    /// its own, as if long enough had passed since the last for any rest to be over, which is the child's best case.
    /// </summary>
    [Theory]
    [InlineData("20 random taps on the keypad")]
    [InlineData("20 taps on one key")]
    [InlineData("50 random keys of the keyboard")]
    public void A_child_who_taps_or_mashes_passes_at_most_one_question_in_a_thousand(string way)
    {
        var f = new GameFixture();
        var recorder = (WebOpenRecorder)f.World.Web;
        // The seed is the length of the case's text, so the child makes the same choices in every
        // run; editing that text changes them.
        var child = new Random(way.Length);
        var passes = 0;
        for (var opening = 0; opening < 1000; opening++)
        {
            var gate = new NumberGate(f.World);
            var passed = false;
            gate.Ask("a test", () => passed = true, () => { });
            string[] keypad = [.. Enumerable.Range(0, 10).Select(d => $"Grown-up key {d}"), "Grown-up clear"];
            // Next(10) leaves out the last entry, the clear button, so the favourite is always a
            // digit.
            var favourite = keypad[child.Next(10)];
            // The texts must match the InlineData rows letter for letter, since any other text
            // falls through to the keyboard case.
            switch (way)
            {
                case "20 random taps on the keypad":
                    // The loop ends as soon as the check closes, because Shown is needed to find
                    // the keys.
                    for (var tap = 0; tap < 20 && gate.IsShown; tap++) TapIfThere(gate, keypad[child.Next(keypad.Length)]);
                    break;
                case "20 taps on one key":
                    for (var tap = 0; tap < 20 && gate.IsShown; tap++) TapIfThere(gate, favourite);
                    break;
                default:
                    for (var key = 0; key < 50 && gate.IsShown; key++)
                    {
                        f.World.Input.QueueKey(Keyboard[child.Next(Keyboard.Length)]);
                        f.Host.RunFrame();
                    }
                    break;
            }
            if (passed) passes++;
            // Also reached after a pass, when the check has already closed. The frame after it
            // clears the old check away before the next one is built in the same world.
            gate.Cancel();
            f.Host.RunFrame();
        }
        Assert.Empty(recorder.Opened);
        // Three tries fit in before the keys rest, so even draws give about 1000 × 3 / 8991 = 0.33
        // lucky passes, and one is allowed for. A single repeated key cannot pass at all, as no
        // number of equal digits is asked for.
        Assert.InRange(passes, 0, 1);
    }

    /// <summary>
    /// Unlike Click, a key that is not there makes the tap do nothing, as it would for a child. Two
    /// keys of the same name still throw.
    /// </summary>
    private static void TapIfThere(NumberGate gate, string key)
    {
        var buttons = new List<Button>();
        gate.Shown!.CollectInChildren(buttons);
        buttons.SingleOrDefault(b => b.Object.Name == key)?.Click();
    }

    [Fact]
    public void A_second_request_while_the_check_is_open_is_turned_away()
    {
        var (f, gate, opened) = Gated();
        f.World.Web.Open("https://example.com/first");
        var answer = gate.Answer;
        f.World.Web.Open("https://example.com/second");
        // The second request must not change the question, or the digits already typed for the
        // first would be lost or judged against another number.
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
        // No setting is named here, so this also holds the button to its default,
        // maker_store_page, which the log line below names.
        more.Add(new StoreLinkButton());
        f.Host.RunFrame();
        Assert.False(more.ActiveSelf);
        Assert.Contains($"'more_games' is hidden: the maker_store_page address '{address}' cannot be opened ({reason})", f.Host.LogLines.Debug);

        // Goes round the hidden button to show that the opener judges the address itself. The
        // question is still asked first, and the reason is logged only after the right answer.
        f.World.Web.Open(GameSettings.MakerStorePage(f.World));
        Answer(gate);
        Assert.Empty(opened.Opened);
        Assert.Contains($"Web page not opened: '{address}': {reason}", f.Host.LogLines.Debug);
    }

    /// <summary>
    /// Only an address explicitly set to empty hides a button. A missing setting leaves it shown,
    /// and an empty address for one store page does not touch a button that uses the other.
    /// </summary>
    [Theory]
    [InlineData("", "maker_store_page", false)]
    [InlineData("maker_store_page: \"\"\n", "maker_store_page", true)]
    [InlineData("game_store_page: \"\"\n", "game_store_page", true)]
    [InlineData("game_store_page: \"\"\n", "maker_store_page", false)]
    public void A_store_button_is_hidden_while_its_setting_names_no_address(string settings, string setting, bool hidden)
    {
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
        // Shows first that the sprite can be pressed; without this, the null after the check opens
        // would prove nothing.
        f.Press(Vector3.Zero);
        Assert.Same(behind, f.World.Pointer.Pressed);
        f.Release();

        f.World.Web.Open("https://example.com/");
        f.Host.RunFrame();
        f.Press(Vector3.Zero);
        Assert.Null(f.World.Pointer.Pressed);
        f.Release();
        // A press on the cover is swallowed and does not cancel the check.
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
        gate.Cancel();
        // The flow reports the cancelled check as one consent error with code 4, and no form may
        // turn up in the frame after it.
        f.Host.RunFrame();
        Assert.Null(consent.ShownForm);
        Assert.Equal(["Consent error 4: The consent form was not shown: the grown-up check was cancelled"], f.Host.LogLines.Errors);

        // The first flow has ended with its error, so the passing case gets a world, a gate and a
        // consent service of its own.
        var second = new GameFixture();
        second.World.DataFolder = _folder;
        var secondGate = new NumberGate(second.World);
        var secondConsent = new LocalConsentService(second.World, GameSettings.DefaultTestDeviceId, secondGate);
        GameServices.Of(second.World).Consent = secondConsent;
        second.World.CreateObject("GDPR").Add(new GDPRScript());
        second.Host.RunFrame();
        Answer(secondGate);
        Assert.NotNull(secondConsent.ShownForm);
    }
}
