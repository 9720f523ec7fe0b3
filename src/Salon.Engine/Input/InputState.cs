using System.Numerics;

namespace Salon.Engine.Input;

/// <summary>
/// The one pointer (mouse or finger) in screen pixels, origin top left, and the keys pressed this frame.
/// The host writes it before each frame; the world reads it during the frame.
/// </summary>
public sealed class InputState
{
    private readonly List<string> _keys = new();
    private readonly List<string> _queuedKeys = new();
    private bool _nextDown;
    private Vector2 _nextPosition;
    private Vector2 _nextScroll;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    /// <summary>The pointer went down since the last frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up since the last frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel movement since the last frame, in steps (y positive away from the player).</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Whether the system cursor is shown; the backend applies it.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Key names pressed since the last frame ("Escape", "F11", ...).</summary>
    public IReadOnlyList<string> KeysPressed => _keys;

    public bool WasKeyPressed(string name)
    {
        foreach (var k in _keys)
            if (string.Equals(k, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    // ---- host side ----

    public void MovePointer(Vector2 position) => _nextPosition = position;

    public void SetPointerDown(bool down) => _nextDown = down;

    public void QueueKey(string name) => _queuedKeys.Add(name);

    public void AddScroll(Vector2 steps) => _nextScroll += steps;

    /// <summary>Latches what the host wrote since the last frame; called by the world as the frame starts.</summary>
    internal void BeginFrame()
    {
        PointerPressed = _nextDown && !PointerDown;
        PointerReleased = !_nextDown && PointerDown;
        PointerDown = _nextDown;
        PointerPosition = _nextPosition;
        ScrollDelta = _nextScroll;
        _nextScroll = Vector2.Zero;
        _keys.Clear();
        _keys.AddRange(_queuedKeys);
        _queuedKeys.Clear();
    }
}
