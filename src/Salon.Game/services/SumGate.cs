using System.Globalization;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Services;

/// <summary>
/// The desktop's grown-up check: a sum of a two-digit and a one-digit number, shown in digits, whose two-digit answer
/// is typed on a keypad. A wrong answer brings a new sum; tapping at random passes about once in a hundred tries.
/// The question stands on a canvas of its own over everything (the pointer reaches nothing behind it) and outlives a
/// scene change, like the form it may guard. At a desktop the number keys type the answer and Escape cancels.
/// </summary>
public sealed class SumGate(World world) : IParentalGate
{
    public const int CanvasOrder = 1200;

    private static readonly Colour CoverColour = new(0.16f, 0.08f, 0.12f, 0.78f);
    private static readonly Colour BoxColour = new(1f, 0.97f, 0.93f);
    private static readonly Colour InkColour = new(0.29f, 0.16f, 0.21f);
    private static readonly Colour KeyColour = new(0.8f, 0.7f, 0.94f);
    private static readonly Colour CancelColour = new(0.93f, 0.5f, 0.62f);

    private Action? _passed;
    private Action? _cancelled;
    private UiText? _sum;
    private UiText? _typed;
    private UiText? _hint;
    private string _digits = "";

    /// <summary>The canvas on the screen while the question is asked.</summary>
    public SceneObject? Shown { get; private set; }

    /// <summary>The answer of the sum on the screen, while one is.</summary>
    public int? Answer { get; private set; }

    public bool IsShown => Shown != null;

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
        NewSum();
    }

    /// <summary>A key of the keypad: the digit joins the answer; the second digit decides.</summary>
    public void Press(int digit)
    {
        if (Shown == null || digit is < 0 or > 9) return;
        _digits += digit.ToString(CultureInfo.InvariantCulture);
        _typed!.Text = _digits;
        if (_digits.Length < 2) return;
        if (int.Parse(_digits, CultureInfo.InvariantCulture) == Answer)
        {
            world.Log.Debug("Grown-up check passed");
            Close(_passed);
            return;
        }
        world.Log.Debug("Grown-up check: a wrong answer, a new sum");
        _hint!.Text = "Not quite. Try this one:";
        NewSum();
    }

    /// <summary>The big button: back to the game, nothing opens.</summary>
    public void Cancel()
    {
        if (Shown == null) return;
        world.Log.Debug("Grown-up check cancelled");
        Close(_cancelled);
    }

    private void NewSum()
    {
        var a = world.Random.Range(12, 30);
        var b = world.Random.Range(3, 10);
        Answer = a + b;
        _digits = "";
        _typed!.Text = "";
        _sum!.Text = $"{a} + {b}";
    }

    private void Close(Action? then)
    {
        world.Remove(Shown!);
        Shown = null;
        Answer = null;
        _passed = _cancelled = null;
        then?.Invoke();
    }

    private SceneObject Build()
    {
        var canvas = PlaceholderUi.Canvas(world, "Grown-up check", CanvasOrder);
        canvas.Add<SumGateKeys>().Gate = this;
        var cover = PlaceholderUi.Cover(world, canvas, "Grown-up cover", CoverColour);
        var centre = new Vector2(0.5f, 0.5f);
        var box = PlaceholderUi.Panel(world, cover, "Grown-up box", BoxColour, centre, centre, new Vector2(760, 560));
        Ink(PlaceholderUi.Label(world, box, "For grown-ups", 44f, new Vector2(700, 56), new Vector2(0, 228)));
        _hint = Ink(PlaceholderUi.Label(world, box, "To go on, type the answer:", 28f, new Vector2(700, 40), new Vector2(0, 172)));
        _sum = Ink(PlaceholderUi.Label(world, box, "", 64f, new Vector2(420, 80), new Vector2(-90, 100)));
        var field = PlaceholderUi.Panel(world, box, "Grown-up answer", Colour.White, centre, centre, new Vector2(150, 84), new Vector2(220, 100));
        _typed = Ink(PlaceholderUi.Label(world, field, "", 60f));
        for (var digit = 0; digit <= 9; digit++)
        {
            var key = digit;
            var column = digit == 0 ? 4 : (digit - 1) % 5;
            var row = digit is 0 or > 5 ? 1 : 0;
            var position = new Vector2(-260 + column * 130, 6 - row * 104);
            Ink(PlaceholderUi.Button(world, box, $"Grown-up key {digit}", key.ToString(CultureInfo.InvariantCulture), new Vector2(110, 88),
                position, KeyColour, () => Press(key)).Object.Children[0].Get<UiText>()!);
        }
        PlaceholderUi.Button(world, box, "Grown-up cancel", "Back to the game", new Vector2(560, 96), new Vector2(0, -218), CancelColour, Cancel);
        return canvas;
    }

    private static UiText Ink(UiText text)
    {
        text.Colour = InkColour;
        return text;
    }
}
