using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// The grown-up check's keyboard, for a parent at a desktop: the number keys type the answer and Escape is the big
/// "Back to the game" button. It lives on the check's canvas, so it listens only while the question is shown.
/// </summary>
public sealed class SumGateKeys : Component, IEveryFrame
{
    private static readonly string[] RowDigits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    public SumGate? Gate { get; set; }

    public void OnFrame()
    {
        if (Gate == null) return;
        var input = World.Input;
        for (var digit = 0; digit <= 9; digit++)
        {
            if (input.WasKeyPressed(RowDigits[digit]) || input.WasKeyPressed($"Kp{digit}")) Gate.Press(digit);
        }
        // Cancelled after the frame's own hooks, so the menu's Escape sees the check still up and opens no dialog.
        if (input.WasKeyPressed("Escape")) Invoke(nameof(CancelGate), 0f);
    }

    public void CancelGate() => Gate?.Cancel();
}
