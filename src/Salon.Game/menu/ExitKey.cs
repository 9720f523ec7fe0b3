using Salon.Engine.Core;
using Salon.Game.Services;

namespace Salon.Game.Menu;

/// <summary>
/// Escape on the menu, as a desktop player expects it: it opens the exit dialog of the <see cref="ExitApplicatoin"/>
/// on the same object, and closes it again while any of it shows. Escape never quits by itself, does nothing in the
/// other scenes (no component there listens for it) and nothing while the grown-up check is on the screen.
/// </summary>
public sealed class ExitKey : Component, IEveryFrame
{
    public const string Key = "Escape";

    public void OnFrame()
    {
        if (!World.Input.WasKeyPressed(Key) || GameServices.Of(World).Gate.IsShown) return;
        var exit = Object.Get<ExitApplicatoin>() ?? throw new InvalidOperationException($"{this}: there is no exit dialog on '{Object.Name}'");
        var dialog = exit.Exit_Pop_up ?? throw new InvalidOperationException($"{this}: the exit dialog has no Exit_Pop_up");
        if (dialog.Transform.LocalScale.X > 0f) exit.ApplicationQuit2();
        else exit.ApplicationQuit();
    }
}
