using System.Numerics;
using Raylib_cs;
using Salon.Engine.Input;

namespace Salon.Desktop.Hosting;

/// <summary>
/// The window's mouse, touch and keys, written into the world's input before each frame. Every press and release
/// the window sees reaches the game (see <see cref="WindowEvents"/> and <see cref="ButtonQueue"/>).
/// </summary>
public sealed class WindowInput
{
    private readonly List<string> _keys = new();
    private readonly List<KeyEvent> _keyEvents = new();
    private readonly List<ButtonEvent> _buttonEvents = new();
    private readonly ButtonQueue _button = new();
    private bool _cursorShown = true;

    /// <summary>Keys pressed since the last frame, by the engine's names ("Escape", "F11", "A").</summary>
    public IReadOnlyList<string> Keys => _keys;

    public Vector2 Pointer { get; private set; }

    public bool Down { get; private set; }

    /// <summary>F11 or Alt+Enter was pressed since the last frame.</summary>
    public bool FullscreenToggle { get; private set; }

    /// <summary>Reads the window; the first touch counts as the pointer.</summary>
    public void Poll()
    {
        ReadKeys();
        _keys.Clear();
        FullscreenToggle = false;
        foreach (var (key, alt) in _keyEvents)
        {
            _keys.Add(key.ToString());
            if (key == KeyboardKey.F11 || (key == KeyboardKey.Enter && alt)) FullscreenToggle = true;
        }

        WindowEvents.TakeButtons(_buttonEvents);
        foreach (var e in _buttonEvents) _button.Add(e);
        _buttonEvents.Clear();
        var touched = Raylib.GetTouchPointCount() > 0;
        var (down, at) = _button.Next(touched || Raylib.IsMouseButtonDown(MouseButton.Left));
        Down = down;
        Pointer = at ?? (touched ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition());
    }

    private void ReadKeys()
    {
        _keyEvents.Clear();
        if (WindowEvents.Installed)
        {
            WindowEvents.TakeKeys(_keyEvents);
            return;
        }
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _keyEvents.Add(new KeyEvent((KeyboardKey)key, alt));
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
}
