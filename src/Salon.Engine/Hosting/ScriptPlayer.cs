using System.Numerics;
using Salon.Engine.Input;

namespace Salon.Engine.Hosting;

/// <summary>
/// Plays a pointer script into the input, frame by frame. Before each frame the host calls <see cref="Apply"/>
/// with the script time; every command due by then runs, and a glide moves the pointer one step a frame. A press
/// and a release due in the same frame (a frame longer than the tap) fall in two frames, so the world sees the tap.
/// The host tells the player of each scene entered (<see cref="SceneEntered"/>, the scene it starts in too): an
/// "await scene" waits for such an entry, and its segment's times count from the first frame in that scene.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly Queue<int> _justEntered = new();
    private readonly List<(int Scene, double Time)> _entries = new();
    private int _next;
    private double _segmentStart;
    private Vector2 _pointer;
    private ScriptCommand? _glide;
    private double _glideStart;
    private Vector2 _glideFrom;

    public ScriptPlayer(PointerScript script) => _commands = script.Commands;

    public bool QuitRequested { get; private set; }

    /// <summary>The next command to run; null when every one has run.</summary>
    public ScriptCommand? Next => _next < _commands.Count ? _commands[_next] : null;

    /// <summary>Every command has run and no glide is moving.</summary>
    public bool Finished => _next >= _commands.Count && _glide is null;

    /// <summary>Raised with the file name of each "shot" command as it becomes due.</summary>
    public event Action<string>? ShotRequested;

    /// <summary>A scene has been entered; the next <see cref="Apply"/> is its first frame.</summary>
    public void SceneEntered(int index) => _justEntered.Enqueue(index);

    /// <param name="time">Seconds since the script started.</param>
    /// <param name="input">Where pointer and keys go.</param>
    /// <param name="toScreen">Maps a point of the design view (DesignView.Size) to the host's screen pixels.</param>
    public void Apply(double time, InputState input, Func<Vector2, Vector2> toScreen)
    {
        while (_justEntered.TryDequeue(out var scene)) _entries.Add((scene, time));

        var buttonSet = false;
        while (_next < _commands.Count && !QuitRequested)
        {
            var c = _commands[_next];
            if (c.Action is ScriptAction.Down or ScriptAction.Up)
            {
                if (buttonSet) break;  // the frame latches one state of the button
                buttonSet = true;
            }
            if (c.Action == ScriptAction.AwaitScene)
            {
                if (!TryStartSegment(c.Scene)) break;
                _next++;
                continue;
            }
            if (_segmentStart + c.Time > time + 1e-9) break;
            _next++;
            Run(c, input);
        }

        if (_glide is { } g)
        {
            var t = g.Duration <= 0 ? 1.0 : Math.Clamp((time - _glideStart) / g.Duration, 0.0, 1.0);
            _pointer = Vector2.Lerp(_glideFrom, g.Position, (float)t);
            if (t >= 1.0) _glide = null;
        }
        input.MovePointer(toScreen(_pointer));
    }

    /// <summary>The first entry of the scene since the last segment began starts the next segment's clock.</summary>
    private bool TryStartSegment(int scene)
    {
        var i = _entries.FindIndex(e => e.Scene == scene);
        if (i < 0) return false;
        _segmentStart = _entries[i].Time;
        _entries.RemoveRange(0, i + 1);
        return true;
    }

    private void Run(ScriptCommand c, InputState input)
    {
        switch (c.Action)
        {
            case ScriptAction.Down:
                _glide = null;
                _pointer = c.Position;
                input.SetPointerDown(true);
                break;
            case ScriptAction.Move:
                _glide = null;
                _pointer = c.Position;
                break;
            case ScriptAction.Glide:
                _glide = c;
                _glideStart = _segmentStart + c.Time;
                _glideFrom = _pointer;
                break;
            case ScriptAction.Up:
                input.SetPointerDown(false);
                break;
            case ScriptAction.Key:
                input.QueueKey(c.Text);
                break;
            case ScriptAction.Shot:
                ShotRequested?.Invoke(c.Text);
                break;
            case ScriptAction.Quit:
                QuitRequested = true;
                break;
        }
    }
}
