using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Game.Scenes;

namespace Salon.Game.Tools;

/// <summary>
/// An accessory on the shelf (a crown, a bow, a bag...). Dragged and let go over the girl (<see cref="Area"/>'s
/// drawing), it takes its place on her, the pose of <see cref="Spot"/>, and goes under "MakeUp_Girl", so it
/// travels with her from then on; let go anywhere else, it glides back to the shelf.
/// </summary>
[RequiresObjects(scene14.MakeUpGirl)]
public sealed class AccessoryDrag : Component, IPointerHooks
{
    private const int HeldSortingOrder = 100;
    private const float ReturnSeconds = 0.35f;
    private const float PopScale = 1.25f;

    /// <summary>Where it sits on her: an object directly under the scene's "MakeUp_Girl".</summary>
    public SceneObject? Spot;

    /// <summary>The object whose drawn bounds count as "on the girl".</summary>
    public SceneObject? Area;

    public AudioSource? FixSound;
    public SceneObject? Particles;

    private Vector3 _home;
    private Vector3 _offset;
    private int _restOrder;
    private bool _held;

    /// <summary>On the girl: from then on it is hers, and a press does nothing.</summary>
    public bool IsWorn { get; private set; }

    protected override void OnActivate() => _home = Transform.Position;

    public void OnPointerPress()
    {
        if (IsWorn || !IsLive) return;
        _held = true;
        World.Tweens.StopAll(Object);
        _offset = Transform.Position - PointerWorld.Position(World);
        if (Object.Get<SpriteRenderer>() is { } renderer)
        {
            _restOrder = renderer.SortingOrder;
            renderer.SortingOrder = HeldSortingOrder;
        }
    }

    public void OnPointerDrag()
    {
        if (!_held) return;
        var point = PointerWorld.Position(World) + _offset;
        Transform.Position = new Vector3(point.X, point.Y, _home.Z);
    }

    public void OnPointerRelease()
    {
        if (!_held) return;
        _held = false;
        if (Object.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = _restOrder;
        if (IsOverGirl()) PutOn();
        else World.Tweens.Run(new TweenRequest { Target = Object, Kind = TweenKind.Move, To = _home, Time = ReturnSeconds, Ease = Ease.OutBack });
    }

    private bool IsOverGirl() =>
        Area?.Get<Renderer>() is { } area && area.Bounds.ContainsStrictly2D(Transform.Position);

    private void PutOn()
    {
        var spot = Spot ?? throw new InvalidOperationException($"{this}: {nameof(Spot)} is not set");
        var girl = World.Find(scene14.MakeUpGirl) ?? throw new InvalidOperationException($"{this}: there is no object named '{scene14.MakeUpGirl}'");
        IsWorn = true;
        Object.SetParent(girl, keepWorldPose: false);
        Transform.LocalPosition = spot.Transform.LocalPosition;
        Transform.LocalEuler = spot.Transform.LocalEuler;
        Transform.LocalScale = spot.Transform.LocalScale * PopScale;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object, Kind = TweenKind.Scale, To = spot.Transform.LocalScale, Time = ReturnSeconds, Ease = Ease.OutBack,
        });
        FixSound?.Play();
        if (Particles != null) World.Copy(Particles, Transform.Position);
    }
}
