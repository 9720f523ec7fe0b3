using System.Numerics;
using Salon.Engine.Input;

namespace Salon.Engine.Hosting;

/// <summary>
/// Plays a pointer script into the input, frame by frame. Before each frame the host calls <see cref="Apply"/>
/// with the script time; every command due by then runs, and a glide moves the pointer one step a frame.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private int _next;
    private Vector2 _pointer;
    private ScriptCommand? _glide;
    private Vector2 _glideFrom;

    public ScriptPlayer(PointerScript script) => _commands = script.Commands;

    public bool QuitRequested { get; private set; }

    /// <summary>Every command has run and no glide is moving.</summary>
    public bool Finished => _next >= _commands.Count && _glide is null;

    /// <summary>Raised with the file name of each "shot" command as it becomes due.</summary>
    public event Action<string>? ShotRequested;

    /// <param name="time">Seconds since the script started.</param>
    /// <param name="input">Where pointer and keys go.</param>
    /// <param name="toScreen">Maps a point of the 1280x720 design view to the host's screen pixels.</param>
    public void Apply(double time, InputState input, Func<Vector2, Vector2> toScreen)
    {
        while (_next < _commands.Count && _commands[_next].Time <= time + 1e-9)
        {
            var c = _commands[_next++];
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
            if (QuitRequested) break;
        }

        if (_glide is { } g)
        {
            var t = g.Duration <= 0 ? 1.0 : Math.Clamp((time - g.Time) / g.Duration, 0.0, 1.0);
            _pointer = Vector2.Lerp(_glideFrom, g.Position, (float)t);
            if (t >= 1.0) _glide = null;
        }
        input.MovePointer(toScreen(_pointer));
    }
}
