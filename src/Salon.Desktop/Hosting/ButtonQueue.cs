using System.Numerics;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Hands the pointer button's presses and releases to the game one change a frame, in order: a press and release
/// that came within one frame become a press in that frame and a release in the next, so that everything that
/// reacts to a press and then a release sees a quick tap. With nothing waiting, the window's own state holds.
/// </summary>
public sealed class ButtonQueue
{
    private readonly Queue<ButtonEvent> _waiting = new();

    public bool Down { get; private set; }

    public void Add(ButtonEvent e) => _waiting.Enqueue(e);

    /// <summary>This frame's state, and where the pointer was when it changed (null: it did not change by an event).</summary>
    public (bool Down, Vector2? At) Next(bool windowDown)
    {
        while (_waiting.TryDequeue(out var e))
        {
            if (e.Down == Down) continue;
            Down = e.Down;
            return (Down, e.Position);
        }
        Down = windowDown;
        return (Down, null);
    }
}
