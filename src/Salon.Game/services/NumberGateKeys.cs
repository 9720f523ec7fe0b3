using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// The grown-up check's keyboard, for a parent at a desktop: the number keys type the answer, in the order they were
/// pressed, Backspace takes back a digit and Escape is the big "Back to the game" button. It lives on the check's
/// canvas, so it listens only while the question is shown, and it keeps the resting picture's countdown going.
/// </summary>
public sealed class NumberGateKeys : Component, IEveryFrame
{
    private static readonly string[] RowDigits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    public NumberGate? Gate { get; set; }

    public void OnFrame()
    {
        if (Gate == null) return;
        Gate.Tick();
        foreach (var key in World.Input.KeysPressed)
        {
            if (!Gate.IsShown) break;
            if (DigitOf(key) is { } digit) Gate.Press(digit);
            else if (key.Equals("Backspace", StringComparison.OrdinalIgnoreCase)) Gate.Erase();
        }
        // Cancelled after the frame's own hooks, so the menu's Escape sees the check still up and opens no dialog.
        if (World.Input.WasKeyPressed("Escape")) Invoke(nameof(CancelGate), 0f);
    }

    public void CancelGate() => Gate?.Cancel();

    private static int? DigitOf(string key)
    {
        for (var digit = 0; digit <= 9; digit++)
        {
            if (key.Equals(RowDigits[digit], StringComparison.OrdinalIgnoreCase) || key.Equals($"Kp{digit}", StringComparison.OrdinalIgnoreCase))
                return digit;
        }
        return null;
    }
}
