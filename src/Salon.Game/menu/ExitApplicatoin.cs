using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Menu;

/// <summary>
/// The exit dialog: the exit button bounces it open, its confirm button closes the game at once, its cancel button
/// bounces it shut. The dialog's scale is its only state (closed at 0, open at 1).
/// </summary>
public sealed class ExitApplicatoin : Component
{
    /// <summary>The dialog; it starts hidden at scale 0.</summary>
    public SceneObject? Exit_Pop_up;

    public void ApplicationQuit() => ScaleDialog(Vector3.One);

    public void ApplicationQuit1() => World.Quit();

    public void ApplicationQuit2() => ScaleDialog(Vector3.Zero);

    /// <summary>A newer request replaces the running one, so the dialog turns from wherever it is.</summary>
    private void ScaleDialog(Vector3 to)
    {
        var dialog = Exit_Pop_up ?? throw new InvalidOperationException($"{this}: Exit_Pop_up is not set");
        World.Tweens.Run(new TweenRequest
        {
            Target = dialog,
            Kind = TweenKind.Scale,
            To = to,
            Delay = 0f,
            Time = 1f,
            Ease = Ease.OutBounce,
            Loop = LoopMode.None,
        });
    }
}
