using System.Numerics;

namespace Salon.Engine.Hosting;

public enum ScriptAction
{
    Down,
    Move,
    Glide,
    Up,
    Key,
    Shot,
    Quit,
}

/// <summary>
/// One line of a pointer script: at <see cref="Time"/> seconds since the script started, do something.
/// Positions are pixels of the 1280x720 design view, origin top left.
/// </summary>
public sealed record ScriptCommand(int Line, double Time, ScriptAction Action, Vector2 Position = default, double Duration = 0, string Text = "");
