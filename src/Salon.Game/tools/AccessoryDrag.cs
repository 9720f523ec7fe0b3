using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// An accessory on the shelf (a crown, a bow, a bag...). Dragged and let go over the girl (<see cref="Area"/>'s
/// drawing, with a generous <see cref="Margin"/> round it), it takes the place on her nearest to where it was let
/// go (<see cref="Spot"/> or one of <see cref="Spots"/>), drawn above her hair so it shows, and goes under
/// "MakeUp_Girl", so it travels with her, and the record notes it with its place; let go anywhere else, it glides
/// back to the shelf. A worn one dragged off her and let go away from her goes back to the shelf and is hers no
/// more. When the scene starts, an accessory the record says she wears is on her already, where it sat.
/// </summary>
[RequiresObjects(scene14.MakeUpGirl)]
public sealed class AccessoryDrag : Component, IPointerHooks, IFinishesSteps
{
    private const int HeldSortingOrder = 100;
    private const float ReturnSeconds = 0.35f;
    private const float PopScale = 1.25f;

    /// <summary>Where it sits on her: an object directly under the scene's "MakeUp_Girl".</summary>
    public SceneObject? Spot;

    /// <summary>Further places it may sit on her (the bow on either side of her head), each like <see cref="Spot"/>.</summary>
    public List<SceneObject> Spots = new();

    /// <summary>The object whose drawn bounds count as "on the girl".</summary>
    public SceneObject? Area;

    /// <summary>How far round <see cref="Area"/>'s bounds a drop still counts as on her, in world units.</summary>
    public float Margin = 0.6f;

    /// <summary>
    /// The shelf it came from. A worn accessory comes off only while its shelf is there (not in the scenes she
    /// travels on to); with no shelf set, a worn one stays on.
    /// </summary>
    public SceneObject? Shelf;

    public AudioSource? FixSound;
    public SceneObject? Particles;

    private Vector3 _home;
    private Vector3 _shelfScale;
    private int _shelfOrder;
    private Vector3 _offset;
    private int _restOrder;
    private bool _held;

    /// <summary>How many times it has been put on her.</summary>
    public int StepsFinished { get; private set; }

    /// <summary>On the girl, and on her record.</summary>
    public bool IsWorn { get; private set; }

    protected override void OnActivate()
    {
        _home = Transform.Position;
        _shelfScale = Transform.LocalScale;
        _shelfOrder = Object.Get<SpriteRenderer>()?.SortingOrder ?? 0;
        if (GameManager.Instance.Worn(Object.Name) is { } worn) WearAgain(worn);
    }

    public void OnPointerPress()
    {
        if (!IsLive || (IsWorn && Shelf is not { IsRemoved: false })) return;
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
        else
        {
            if (IsWorn) TakeOff();
            World.Tweens.Run(new TweenRequest { Target = Object, Kind = TweenKind.Move, To = _home, Time = ReturnSeconds, Ease = Ease.OutBack });
        }
    }

    private bool IsOverGirl()
    {
        if (Area?.Get<Renderer>() is not { } area) return false;
        var bounds = area.Bounds;
        var reach = bounds.HalfSize + new Vector3(Margin, Margin, 0f);
        var at = Transform.Position;
        return MathF.Abs(at.X - bounds.Center.X) < reach.X && MathF.Abs(at.Y - bounds.Center.Y) < reach.Y;
    }

    /// <summary>Of its places on her, the one nearest to where it was let go.</summary>
    private SceneObject NearestSpot()
    {
        var spot = Spot ?? throw new InvalidOperationException($"{this}: {nameof(Spot)} is not set");
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var other in Spots)
            if (Vector2.Distance(at, XY(other)) < Vector2.Distance(at, XY(spot))) spot = other;
        return spot;
    }

    private static Vector2 XY(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    /// <summary>Above every picture of hers that is not an accessory: her hair, however long, does not hide it.</summary>
    private void DrawAboveHer(SceneObject girl)
    {
        if (Object.Get<SpriteRenderer>() is not { } renderer) return;
        var hers = new List<SpriteRenderer>();
        girl.CollectInChildren(hers);
        var top = hers.Where(r => !IsAccessory(r.Object, girl)).Select(r => r.SortingOrder).DefaultIfEmpty(int.MinValue).Max();
        if (top != int.MinValue && renderer.SortingOrder <= top) renderer.SortingOrder = top + 1;
    }

    private static bool IsAccessory(SceneObject obj, SceneObject girl)
    {
        for (var o = obj; o != null && o != girl; o = o.Parent)
            if (o.Has<AccessoryDrag>()) return true;
        return false;
    }

    private void PutOn()
    {
        StepsFinished++;
        var spot = NearestSpot();
        var place = new WornAccessory(Object.Name, spot.Transform.LocalPosition, spot.Transform.LocalEuler, spot.Transform.LocalScale);
        SitOnGirl(place);
        GameManager.Instance.Wear(place);
        Transform.LocalScale = spot.Transform.LocalScale * PopScale;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object, Kind = TweenKind.Scale, To = spot.Transform.LocalScale, Time = ReturnSeconds, Ease = Ease.OutBack,
        });
        FixSound?.Play();
        if (Particles != null) World.Copy(Particles, Transform.Position);
    }

    /// <summary>Back on her as the record has it, quietly: she came in wearing it.</summary>
    private void WearAgain(WornAccessory place)
    {
        // A copy that travelled in on her gives way to this one, so she never wears it twice.
        if (Girl().FindChild(Object.Name) is { } travelled && travelled != Object)
        {
            travelled.SetActive(false);
            World.Remove(travelled);
        }
        SitOnGirl(place);
    }

    private void SitOnGirl(WornAccessory place)
    {
        var girl = Girl();
        IsWorn = true;
        if (Object.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = _shelfOrder;
        DrawAboveHer(girl);
        Object.SetParent(girl, keepWorldPose: false);
        Transform.LocalPosition = place.LocalPosition;
        Transform.LocalEuler = place.LocalEuler;
        Transform.LocalScale = place.LocalScale;
    }

    private void TakeOff()
    {
        IsWorn = false;
        GameManager.Instance.TakeOff(Object.Name);
        Object.SetParent(null, keepWorldPose: true);
        Transform.LocalEuler = Vector3.Zero;
        Transform.LocalScale = _shelfScale;
        if (Object.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = _shelfOrder;
    }

    private SceneObject Girl() =>
        World.Find(scene14.MakeUpGirl) ?? throw new InvalidOperationException($"{this}: there is no object named '{scene14.MakeUpGirl}'");
}
