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
    AwaitScene,
}

/// <summary>
/// One line of a pointer script: at <see cref="Time"/> seconds since its segment's clock started, do something.
/// Positions are pixels of the design view (DesignView.Size), origin top left. Segment 0 starts with the script; each
/// further segment starts with an <see cref="ScriptAction.AwaitScene"/> of <see cref="Scene"/>, and its clock
/// starts when that scene is entered.
/// </summary>
public sealed record ScriptCommand(int Line, double Time, ScriptAction Action, Vector2 Position = default, double Duration = 0,
    string Text = "", int Segment = 0, int Scene = 0);
