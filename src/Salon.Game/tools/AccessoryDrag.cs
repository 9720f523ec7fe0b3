using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// An accessory on the shelf (a crown, a bow, a bag...), of a <see cref="Kind"/> whose places on her the
/// <see cref="Shelf"/> keeps. Dragged and let go over the girl (the shelf's area, with a generous margin round
/// it), it takes the place of its kind nearest to where it was let go, in its full picture, drawn above her
/// hair (or behind her, for a kind drawn behind), and goes under "MakeUp_Girl", so it travels with her; the record
/// notes it with its kind and place. She wears one of each kind: the one of its kind she wore glides back to the
/// shelf. Let go anywhere else, it glides back to the shelf. A worn one dragged off her and let go away from her
/// goes back to the shelf and is hers no more. When the scene starts, an accessory the record says she wears is
/// on her already, where it sat; a record naming a kind or a place the shelf lacks leaves it off, with one log line.
/// </summary>
[RequiresObjects(scene14.MakeUpGirl)]
public sealed class AccessoryDrag : Component, IPointerHooks, IFinishesSteps, ICheckedInScene
{
    /// <summary>Where the pictures of accessories are: the one she wears by name, and the shelf's small one under "shelf/".</summary>
    public const string Pictures = "accessories/";
    public const string ShelfPictures = Pictures + "shelf/";

    private const int HeldSortingOrder = 100;
    private const float PopSeconds = 0.35f;
    private const float PopScale = 1.25f;

    /// <summary>Its kind, by name, among the shelf's kinds.</summary>
    public string Kind = "";

    /// <summary>
    /// The shelf it came from (an <see cref="AccessoryShelf"/>). A worn accessory comes off only while its shelf is
    /// there (not in the scenes she travels on to); with no shelf set, a worn one stays on.
    /// </summary>
    public SceneObject? Shelf;

    private readonly HomeGlide _glide = new();
    private Vector3 _home;
    private SceneObject? _homeParent;
    private Vector3 _shelfScale;
    private int _shelfOrder;
    private Vector3 _offset;
    private int _restOrder;
    private bool _held;
    private bool _settled;

    /// <summary>How many times it has been put on her.</summary>
    public int StepsFinished { get; private set; }

    /// <summary>On the girl, and on her record.</summary>
    public bool IsWorn { get; private set; }

    /// <summary>The picture she wears.</summary>
    public string Picture => Pictures + Object.Name;

    protected override void OnActivate() => Settle();

    /// <summary>
    /// Notes its place on the shelf, and puts it on her when the record says she wears it; once. Its shelf settles
    /// every accessory of its pages this way before it hides all pages but one.
    /// </summary>
    public void Settle()
    {
        if (_settled) return;
        _settled = true;
        _home = Transform.Position;
        _homeParent = Object.Parent;
        _shelfScale = Transform.LocalScale;
        _shelfOrder = Object.Get<SpriteRenderer>()?.SortingOrder ?? 0;
        var record = GameManager.Instance;
        if (record.Worn(Object.Name) is not { } worn) return;
        if (ProblemWith(worn) is { } problem)
        {
            record.TakeOff(Object.Name);
            World.Log.Debug($"Look: {problem}; it is left off");
        }
        else WearAgain(worn);
    }

    public void OnPointerPress()
    {
        if (!IsLive || (IsWorn && ShelfHere() is null)) return;
        _held = true;
        _glide.Stop(this);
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
        if (ShelfHere() is { } shelf && IsOverGirl(shelf)) PutOn(shelf);
        else GoHome(shake: true);
    }

    /// <summary>Back to its place on the shelf, gliding; off her and her record if she wore it.</summary>
    public void GoHome(bool shake)
    {
        if (IsWorn) TakeOff();
        // Onto a page not on show it goes at once: nobody sees it, and a hidden object runs no glide.
        if (Object.ActiveInHierarchy) _glide.Start(this, _home, shake);
        else Transform.Position = _home;
    }

    private AccessoryShelf? ShelfHere() => Shelf is { IsRemoved: false } shelf ? shelf.Get<AccessoryShelf>() : null;

    private bool IsOverGirl(AccessoryShelf shelf)
    {
        if (shelf.Area?.Get<Renderer>() is not { } area) return false;
        var bounds = area.Bounds;
        var reach = bounds.HalfSize + new Vector3(shelf.Margin, shelf.Margin, 0f);
        var at = Transform.Position;
        return MathF.Abs(at.X - bounds.Center.X) < reach.X && MathF.Abs(at.Y - bounds.Center.Y) < reach.Y;
    }

    private AccessoryKind KindOn(AccessoryShelf shelf) =>
        shelf.KindNamed(Kind) is { Spots.Count: > 0 } kind ? kind
            : throw new InvalidOperationException($"{this}: the shelf has no place for the kind '{Kind}'");

    /// <summary>Of its kind's places on her, the one nearest to where it was let go.</summary>
    private SceneObject NearestSpot(AccessoryKind kind)
    {
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        return kind.Spots.MinBy(spot => Vector2.Distance(at, XY(spot)))!;
    }

    private static Vector2 XY(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    /// <summary>
    /// Above every picture of hers that is not an accessory (her hair, however long, does not hide it), or
    /// behind them all.
    /// </summary>
    private void DrawOnHer(SceneObject girl, bool behind)
    {
        if (Object.Get<SpriteRenderer>() is not { } renderer) return;
        var hers = new List<SpriteRenderer>();
        girl.CollectInChildren(hers);
        var orders = hers.Where(r => r.Sprite != null && r.Colour.A > 0f && !IsAccessory(r.Object, girl)).Select(r => r.SortingOrder).ToList();
        if (orders.Count == 0) return;
        if (behind) renderer.SortingOrder = Math.Min(renderer.SortingOrder, orders.Min() - 1);
        else if (renderer.SortingOrder <= orders.Max()) renderer.SortingOrder = orders.Max() + 1;
    }

    private static bool IsAccessory(SceneObject obj, SceneObject girl)
    {
        for (var o = obj; o != null && o != girl; o = o.Parent)
            if (o.Has<AccessoryDrag>()) return true;
        return false;
    }

    private void PutOn(AccessoryShelf shelf)
    {
        var kind = KindOn(shelf);
        var spot = NearestSpot(kind);
        foreach (var other in WornOfMyKind()) other.GoHome(shake: false);
        var place = new WornAccessory(Object.Name, spot.Transform.LocalPosition, spot.Transform.LocalEuler, spot.Transform.LocalScale)
        {
            Kind = Kind, Place = spot.Name, Behind = kind.Behind,
        };
        SitOnGirl(place, kind.Behind);
        GameManager.Instance.Wear(place);
        StepsFinished++;
        Transform.LocalScale = spot.Transform.LocalScale * PopScale;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object, Kind = TweenKind.Scale, To = spot.Transform.LocalScale, Time = PopSeconds, Ease = Ease.OutBack,
        });
        shelf.FixSound?.Play();
        if (shelf.Particles != null) World.Copy(shelf.Particles, Transform.Position);
    }

    private List<AccessoryDrag> WornOfMyKind() =>
        Girl().Children.Select(c => c.Get<AccessoryDrag>()).OfType<AccessoryDrag>()
            .Where(a => a != this && a.IsWorn && a.Kind == Kind).ToList();

    /// <summary>
    /// Why the record's entry for it cannot be worn here (a kind or a place the shelf lacks, a second of a kind she
    /// wears), or null.
    /// </summary>
    private string? ProblemWith(WornAccessory worn)
    {
        if (ShelfHere() is not { } shelf) return null;
        if (worn.Kind.Length > 0 && worn.Kind != Kind)
            return shelf.KindNamed(worn.Kind) is null
                ? $"there is no accessory kind '{worn.Kind}' (for '{worn.Name}')"
                : $"the accessory '{worn.Name}' is no '{worn.Kind}'";
        if (worn.Place.Length > 0 && shelf.KindNamed(Kind)?.Spot(worn.Place) is null)
            return $"the accessory '{worn.Name}' has no place '{worn.Place}'";
        // One of each kind: a copy of its own name that travelled in gives way instead.
        if (WornOfMyKind().FirstOrDefault(a => a.Object.Name != Object.Name) is { } other)
            return $"'{worn.Name}' is a second '{Kind}' beside '{other.Object.Name}'";
        return null;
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
        if (ShelfHere()?.KindNamed(Kind) is { } kind)
        {
            if (kind.Spot(place.Place) is { } spot)
                place = place with { LocalPosition = spot.Transform.LocalPosition, LocalEuler = spot.Transform.LocalEuler, LocalScale = spot.Transform.LocalScale };
            // A look kept before there were kinds learns its kind here, for the scenes that read the record; in its
            // own entry, so that a second of the kind further on is still found and told.
            place = place with { Kind = Kind, Behind = kind.Behind };
            var record = GameManager.Instance.accessories;
            record[record.FindIndex(a => a.Name == Object.Name)] = place;
        }
        SitOnGirl(place, place.Behind);
    }

    private void SitOnGirl(WornAccessory place, bool behind)
    {
        var girl = Girl();
        IsWorn = true;
        ShowPicture(Picture);
        if (Object.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = _shelfOrder;
        DrawOnHer(girl, behind);
        Object.SetParent(girl, keepWorldPose: false);
        Transform.LocalPosition = place.LocalPosition;
        Transform.LocalEuler = place.LocalEuler;
        Transform.LocalScale = place.LocalScale;
    }

    private void TakeOff()
    {
        IsWorn = false;
        GameManager.Instance.TakeOff(Object.Name);
        Object.SetParent(_homeParent is { IsRemoved: false } page ? page : null, keepWorldPose: true);
        Transform.LocalEuler = Vector3.Zero;
        Transform.LocalScale = _shelfScale;
        ShowPicture(ShelfPictures + Object.Name);
        if (Object.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = _shelfOrder;
    }

    /// <summary>The full picture only while she wears it: the shelf keeps its small one.</summary>
    private void ShowPicture(string path)
    {
        if (Object.Get<SpriteRenderer>() is { } renderer && World.Assets.Sprite(path) is { } sprite) renderer.Sprite = sprite;
    }

    private SceneObject Girl() =>
        World.Find(scene14.MakeUpGirl) ?? throw new InvalidOperationException($"{this}: there is no object named '{scene14.MakeUpGirl}'");

    /// <summary>An accessory with no picture to wear, or with no place on her (its kind not on its shelf, or placeless).</summary>
    public IEnumerable<string> CheckScene(SceneCheckContext scene)
    {
        if (!scene.HasSprite(Picture)) yield return $"{nameof(AccessoryDrag)}: the accessory '{Object.Name}' has no picture '{Picture}'";
        if (Shelf?.Get<AccessoryShelf>() is not { } shelf) yield break;
        if (shelf.KindNamed(Kind) is not { } kind)
            yield return $"{nameof(AccessoryDrag)}: the accessory '{Object.Name}' has no place on her: its shelf has no kind '{Kind}'";
        else if (kind.Spots.Count == 0)
            yield return $"{nameof(AccessoryDrag)}: the accessory '{Object.Name}' has no place on her: the kind '{Kind}' has none";
    }
}
