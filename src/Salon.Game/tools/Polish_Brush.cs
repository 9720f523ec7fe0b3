using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Game.Scenes;

namespace Salon.Game.Tools;

/// <summary>
/// The nail corner's polish brush. Held, its bristles' tip (<see cref="working_point"/>) glides under the pointer
/// and it is drawn over the hands; every nail the tip passes over takes the polish on the brush (the corner's).
/// Let go, it glides back to where it was picked up, with a shake when it painted nothing.
/// </summary>
public sealed class Polish_Brush : Component, IPointerHooks, ICheckedInScene
{
    /// <summary>How much higher its pictures are drawn while it is held.</summary>
    public const int HeldOrderLift = 70;

    public Nail_Corner? corner;

    /// <summary>The bristles' tip in the brush's own units.</summary>
    public Vector2? working_point;

    private PointerGrip _grip;
    private Vector3 _offset;
    private Vector3 _home;
    private readonly HomeGlide _glide = new();
    private bool _held;
    private bool _painted;

    public IEnumerable<string> CheckScene(SceneCheckContext scene) => ToolChecks.WorkingPointInView(this, working_point, scene);

    public void OnPointerPress()
    {
        _home = _glide.Stop(this) ?? Transform.Position;
        _offset = _grip.Take(Transform, PointerWorld.Position(World), working_point);
        _painted = false;
        if (!_held) Lift(HeldOrderLift);
        _held = true;
        World.Input.CursorVisible = false;
    }

    public void OnPointerDrag()
    {
        var point = _grip.Follow(PointerWorld.Position(World), _offset, World.Time.Delta);
        Transform.Position = new Vector3(point.X, point.Y, Transform.Position.Z);
        if (corner != null && !_grip.Gliding && corner.PaintAt(_grip.WorkPoint(Transform.Position))) _painted = true;
    }

    public void OnPointerRelease()
    {
        if (_held) Lift(-HeldOrderLift);
        _held = false;
        World.Input.CursorVisible = true;
        _glide.Start(this, _home, shake: !_painted);
    }

    private void Lift(int by)
    {
        var renderers = new List<SpriteRenderer>();
        Object.CollectInChildren(renderers);
        foreach (var renderer in renderers) renderer.SortingOrder += by;
    }
}
