using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game.Effects;

/// <summary>Turns every tap on its object into a bite: the tapped point goes to its <see cref="FinalScene"/>.</summary>
[RequiresObjects(FinalScene.EatingSound, FinalScene.DepthMask)]
public sealed class EatScript : Component, IPointerHooks
{
    /// <summary>Only its depth is used to convert the pointer; nothing sets it, so the depth is 0.</summary>
    public Vector3 screenPoint;

    /// <summary>The pointer's world point at the last press.</summary>
    public Vector3 offset;

    /// <summary>Only the press is raised; the other two are there for anyone who listens to a drag.</summary>
    public readonly List<Action> ActionDownEvent = new();
    public readonly List<Action> ActionMoveEvent = new();
    public readonly List<Action> ActionUpEvent = new();

    public FinalScene fsScript { get; private set; } = null!;

    protected override void OnCreate() => fsScript = new FinalScene(World);

    public void OnPointerPress()
    {
        offset = World.MainCamera?.ScreenToWorld(World.Input.PointerPosition, screenPoint.Z) ?? Vector3.Zero;
        fsScript.AddMask(offset.X, offset.Y);
        // Nothing here shows it again.
        World.Input.CursorVisible = false;
        foreach (var callback in ActionDownEvent.ToArray()) callback();
    }
}
