using System.Numerics;
using Raylib_cs;
using Salon.Engine.Input;

namespace Salon.Desktop.Hosting;

/// <summary>The window's mouse, touch and keys, written into the world's input before each frame.</summary>
public sealed class WindowInput
{
    private readonly List<string> _keys = new();
    private bool _cursorShown = true;

    /// <summary>Keys pressed since the last frame, by the engine's names ("Escape", "F11", "A").</summary>
    public IReadOnlyList<string> Keys => _keys;

    public Vector2 Pointer { get; private set; }

    public bool Down { get; private set; }

    /// <summary>Reads the window; the first touch counts as the pointer.</summary>
    public void Poll()
    {
        _keys.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _keys.Add(((KeyboardKey)key).ToString());
        if (Raylib.GetTouchPointCount() > 0)
        {
            Pointer = Raylib.GetTouchPosition(0);
            Down = true;
        }
        else
        {
            Pointer = Raylib.GetMousePosition();
            Down = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
    }

    public void WriteTo(InputState input)
    {
        input.MovePointer(Pointer);
        input.SetPointerDown(Down);
        foreach (var key in _keys) input.QueueKey(key);
    }

    /// <summary>
    /// Shows or hides the system cursor as the game asks. On X11 every change of the cursor's mode ungrabs the
    /// pointer, so a change made while the button is held would lose the release of a drag that leaves the window:
    /// there the change waits until the button is up.
    /// </summary>
    public void ApplyCursor(InputState input)
    {
        if (input.CursorVisible == _cursorShown) return;
        if (Down && OperatingSystem.IsLinux()) return;
        _cursorShown = input.CursorVisible;
        if (_cursorShown) Raylib.ShowCursor();
        else Raylib.HideCursor();
    }

    public bool FullscreenToggle =>
        Raylib.IsKeyPressed(KeyboardKey.F11) ||
        (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));
}
