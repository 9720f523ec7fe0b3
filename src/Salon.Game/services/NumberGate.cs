using System.Globalization;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Services;

/// <summary>
/// The desktop's grown-up check: a four-digit number written in words ("seven thousand three hundred and
/// forty-six"), typed on a keypad. A child who cannot read has nothing to copy, and tapping at random passes about
/// once in ten thousand tries. The answer is judged only once all four digits are typed; a wrong one brings a new
/// number, and from the third wrong answer in a row the keys rest for a while that grows (<see cref="GatePause"/>),
/// with a calm picture and no sound. The question stands on a canvas of its own over everything (the pointer reaches
/// nothing behind it) and outlives a scene change, like the form it may guard. At a desktop the number keys type the
/// answer, Backspace takes back a digit and Escape cancels.
/// </summary>
public sealed class NumberGate(World world) : IParentalGate
{
    public const int CanvasOrder = 1200;
    public const int AnswerDigits = 4;
    public const int Lowest = 1000;
    public const int Highest = 9999;

    private const string AskText = "To go on, type this number with the keys:";
    private const string RestText = "Too many tries. The keys have a little rest:";

    private static readonly Colour CoverColour = new(0.16f, 0.08f, 0.12f, 0.78f);
    private static readonly Colour BoxColour = new(1f, 0.97f, 0.93f);
    private static readonly Colour InkColour = new(0.29f, 0.16f, 0.21f);
    private static readonly Colour KeyColour = new(0.8f, 0.7f, 0.94f);
    private static readonly Colour ClearColour = new(0.93f, 0.86f, 0.8f);
    private static readonly Colour CancelColour = new(0.93f, 0.5f, 0.62f);

    private readonly GatePause _pause = new();
    private Action? _passed;
    private Action? _cancelled;
    private UiText? _words;
    private UiText? _hint;
    private UiText? _restLeft;
    private SceneObject? _keys;
    private SceneObject? _rest;
    private readonly UiText[] _slots = new UiText[AnswerDigits];
    private string _digits = "";

    /// <summary>The canvas on the screen while the question is asked.</summary>
    public SceneObject? Shown { get; private set; }

    /// <summary>The number asked for, while one is.</summary>
    public int? Answer { get; private set; }

    /// <summary>The number asked for, as it stands on the screen.</summary>
    public string? AnswerInWords => _words?.Text;

    /// <summary>The digits typed so far.</summary>
    public string Typed => _digits;

    public bool IsShown => Shown != null;

    /// <summary>Whether the keys are resting after wrong answers.</summary>
    public bool IsResting => _pause.IsResting(world.Time.Now);

    public void Ask(string purpose, Action passed, Action cancelled)
    {
        if (Shown != null)
        {
            world.Log.Debug($"Grown-up check: one is open already; {purpose} is not asked for");
            cancelled();
            return;
        }
        world.Log.Debug($"Grown-up check asked before {purpose}");
        _passed = passed;
        _cancelled = cancelled;
        Shown = Build();
        NewNumber();
        Tick();
    }

    /// <summary>A key of the keypad: the digit joins the answer; the last digit decides. Nothing while the keys rest.</summary>
    public void Press(int digit)
    {
        if (Shown == null || digit is < 0 or > 9 || IsResting) return;
        _digits += digit.ToString(CultureInfo.InvariantCulture);
        ShowTyped();
        if (_digits.Length < AnswerDigits) return;
        if (int.Parse(_digits, CultureInfo.InvariantCulture) == Answer)
        {
            world.Log.Debug("Grown-up check passed");
            _pause.Passed();
            Close(_passed);
            return;
        }
        var rest = _pause.Wrong(world.Time.Now);
        world.Log.Debug(rest > 0
            ? $"Grown-up check: a wrong answer, the keys rest for {rest:0} s"
            : "Grown-up check: a wrong answer, a new number");
        _hint!.Text = "Not quite. Try this one:";
        NewNumber();
        Tick();
    }

    /// <summary>Takes back the last digit typed (Backspace), or all of them (the keypad's Clear).</summary>
    public void Erase(bool all = false)
    {
        if (Shown == null || _digits.Length == 0) return;
        _digits = all ? "" : _digits[..^1];
        ShowTyped();
    }

    /// <summary>The big button: back to the game, nothing opens.</summary>
    public void Cancel()
    {
        if (Shown == null) return;
        world.Log.Debug("Grown-up check cancelled");
        Close(_cancelled);
    }

    /// <summary>Every frame while shown: the calm picture and its countdown while the keys rest, the keys after.</summary>
    public void Tick()
    {
        if (Shown == null) return;
        var resting = IsResting;
        if (resting) _restLeft!.Text = $"Try again in {Math.Ceiling(_pause.SecondsLeft(world.Time.Now)):0} s";
        if (resting == _rest!.ActiveSelf) return;
        _rest.SetActive(resting);
        _keys!.SetActive(!resting);
        _hint!.Text = resting ? RestText : AskText;
    }

    private void NewNumber()
    {
        int number;
        do number = world.Random.Range(Lowest, Highest + 1);
        while (number == Answer || number % 1111 == 0);  // a new number each time, never one digit four times
        Answer = number;
        _words!.Text = NumberWords.Of(number, breakAfterThousands: true);
        _digits = "";
        ShowTyped();
    }

    private void ShowTyped()
    {
        for (var i = 0; i < AnswerDigits; i++) _slots[i].Text = i < _digits.Length ? _digits[i].ToString() : "";
    }

    private void Close(Action? then)
    {
        world.Remove(Shown!);
        Shown = null;
        Answer = null;
        _words = _hint = _restLeft = null;
        _keys = _rest = null;
        _digits = "";
        _passed = _cancelled = null;
        then?.Invoke();
    }

    private SceneObject Build()
    {
        var canvas = PlaceholderUi.Canvas(world, "Grown-up check", CanvasOrder);
        canvas.Add<NumberGateKeys>().Gate = this;
        var cover = PlaceholderUi.Cover(world, canvas, "Grown-up cover", CoverColour);
        var centre = new Vector2(0.5f, 0.5f);
        var box = PlaceholderUi.Panel(world, cover, "Grown-up box", BoxColour, centre, centre, new Vector2(760, 640));
        Ink(PlaceholderUi.Label(world, box, "For grown-ups", 44f, new Vector2(700, 56), new Vector2(0, 272)));
        _hint = Ink(PlaceholderUi.Label(world, box, AskText, 28f, new Vector2(700, 40), new Vector2(0, 220)));

        _keys = Group(box, "Grown-up keys");
        _words = Ink(PlaceholderUi.Label(world, _keys, "", 40f, new Vector2(700, 100), new Vector2(0, 148)));
        for (var i = 0; i < AnswerDigits; i++)
        {
            var slot = PlaceholderUi.Panel(world, _keys, $"Grown-up digit {i + 1}", Colour.White, centre, centre, new Vector2(76, 84),
                new Vector2(-228 + i * 92, 52));
            _slots[i] = Ink(PlaceholderUi.Label(world, slot, "", 56f));
        }
        Ink(PlaceholderUi.Button(world, _keys, "Grown-up clear", "Clear", new Vector2(150, 84), new Vector2(192, 52), ClearColour,
            () => Erase(all: true)).Object.Children[0].Get<UiText>()!);
        for (var digit = 0; digit <= 9; digit++)
        {
            var key = digit;
            var column = digit == 0 ? 4 : (digit - 1) % 5;
            var row = digit is 0 or > 5 ? 1 : 0;
            var position = new Vector2(-260 + column * 130, -44 - row * 102);
            Ink(PlaceholderUi.Button(world, _keys, $"Grown-up key {digit}", key.ToString(CultureInfo.InvariantCulture), new Vector2(110, 88),
                position, KeyColour, () => Press(key)).Object.Children[0].Get<UiText>()!);
        }

        _rest = Group(box, "Grown-up rest");
        var picture = PlaceholderUi.Panel(world, _rest, "Grown-up rest picture", Colour.White, centre, centre, new Vector2(220, 220),
            new Vector2(0, 36));
        picture.Get<Image>()!.Sprite = world.Assets.Sprite("ui/gate_rest");
        _restLeft = Ink(PlaceholderUi.Label(world, _rest, "", 30f, new Vector2(700, 44), new Vector2(0, -118)));
        _rest.SetActive(false);

        PlaceholderUi.Button(world, box, "Grown-up cancel", "Back to the game", new Vector2(560, 90), new Vector2(0, -262), CancelColour, Cancel);
        return canvas;
    }

    /// <summary>An element over the whole box that holds a part of it, so that the part can be hidden at once.</summary>
    private SceneObject Group(SceneObject box, string name)
    {
        var group = world.CreateObject(name, box);
        group.Add<UiRect>().Fill();
        return group;
    }

    private static UiText Ink(UiText text)
    {
        text.Colour = InkColour;
        return text;
    }
}
