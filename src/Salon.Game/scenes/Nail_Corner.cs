using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Engine.UI;
using Salon.Game.Effects;
using Salon.Game.Fx;
using Salon.Game.Panel;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// The nail corner of the eyes-and-lips scene: her two hands with ten nails, a colour row of polishes (one bottle a
/// polish, laid out under <see cref="row"/>), the polish brush that paints the nail its tip passes over, and a sheet
/// of nail stickers (laid out under <see cref="sheet"/>) dragged onto a nail, one a nail. The record keeps each
/// nail's polish and sticker as they change, and the nails are drawn from it when the corner shows. Once every nail
/// is painted and one wears a sticker, the corner's <see cref="result"/> comes on (the praise, then the next step).
/// </summary>
public sealed class Nail_Corner : Component, INamesSprites, IHintCondition, ILaysOutChoices
{
    /// <summary>The hint's conditions: every nail painted; a sticker on a nail.</summary>
    public const string Painted = "painted";
    public const string Stickered = "sticker";

    /// <summary>Her ten nails, by number; each draws its polish, and its child "sticker" the sticker.</summary>
    public List<SceneObject> nails = new();

    /// <summary>How near a nail's middle the brush's tip paints it.</summary>
    public float reach = 0.26f;

    /// <summary>How near a nail's middle a sticker let go snaps onto it.</summary>
    public float snap = 0.6f;

    /// <summary>Where the polish bottles go, in rows of <see cref="columns"/>, <see cref="spacing"/> apart.</summary>
    public SceneObject? row;
    public int columns = 5;
    public Vector2 spacing = new(0.7f, 0.76f);
    public float bottle_scale = 0.6f;
    public int sorting_order = 23;

    /// <summary>Optional: the ring on the polish on the brush.</summary>
    public ChosenMark? mark;

    /// <summary>Where the stickers of the sheet go, in rows of <see cref="sheet_columns"/>.</summary>
    public SceneObject? sheet;
    public int sheet_columns = 2;
    public Vector2 sheet_spacing = new(1.4f, 0.98f);
    public float sticker_scale = 1.1f;

    /// <summary>The polish brush's tip, drawn in the polish on it.</summary>
    public SceneObject? brush_tip;

    /// <summary>Optional: the bar that fills as nails are painted.</summary>
    public Image? bar;

    /// <summary>Optional: the praise once every nail is painted and stickered, which calls the next step.</summary>
    public Result_img? result;

    /// <summary>Optional: heard as a nail is painted, and as a sticker goes on.</summary>
    public AudioSource? paint_sound;
    public AudioSource? stick_sound;

    /// <summary>Optional: a burst on a nail as it is painted or stickered.</summary>
    public SceneObject? Particles;

    /// <summary>How long nails finished before wait for a change before the corner goes on.</summary>
    public float revisit_seconds = 5f;

    /// <summary>The polish on the brush.</summary>
    public int polish = 1;

    private bool _praised;

    public IEnumerable<string> SpritePaths => NailArt.Pictures;

    public IEnumerable<SceneObject?> Boards => [row, sheet];

    protected override void OnCreate()
    {
        if (row != null)
            for (var p = 1; p <= NailArt.Polishes; p++) LayOutBottle(row, p);
        if (sheet != null)
            for (var s = 0; s < NailArt.Stickers.Count; s++) LayOutSticker(sheet, s);
    }

    protected override void OnActivate()
    {
        NailLook.Draw(World, nails);
        Polish_Change(polish);
        ShowBar();
        // Nails finished before (a visit from the salon map) need nothing more: she may change them, and the corner
        // goes on by itself after a while if she does not.
        if (Done) Invoke(nameof(Praise), revisit_seconds);
    }

    /// <summary>The praise, once: every nail painted and one stickered (the result then calls the next step).</summary>
    public void Praise()
    {
        if (_praised) return;
        _praised = true;
        if (result != null) result.Enabled = true;
    }

    /// <summary>A bottle was tapped: its polish goes on the brush.</summary>
    public void Polish_Change(int chosen)
    {
        if (!NailArt.HasPolish(chosen)) return;
        polish = chosen;
        mark?.PutOn(chosen);
        if (brush_tip?.Get<SpriteRenderer>() is { } tip) tip.Sprite = World.Assets.Sprite(NailArt.Tip(chosen));
    }

    /// <summary>The nail whose middle lies within <paramref name="within"/> of the point, the nearest; -1 for none.</summary>
    public int NailNear(Vector2 point, float within)
    {
        var best = -1;
        var bestDistance = within;
        for (var nail = 0; nail < nails.Count; nail++)
        {
            var at = nails[nail].Transform.Position;
            var distance = Vector2.Distance(point, new Vector2(at.X, at.Y));
            if (distance > bestDistance) continue;
            best = nail;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>The brush's tip is at the point: the nail under it takes the polish. Whether one did.</summary>
    public bool PaintAt(Vector2 point)
    {
        var nail = NailNear(point, reach);
        if (nail < 0) return false;
        var painted = GameManager.Instance.NailOf(nail);
        if (painted.Polish == polish) return true;
        Keep(nail, painted with { Polish = polish });
        paint_sound?.Play();
        Burst(nail);
        ShowBar();
        return true;
    }

    /// <summary>A sticker let go at the point: it goes onto the nearest nail within reach. Whether it went on.</summary>
    public bool StickAt(Vector2 point, string sticker)
    {
        if (!NailArt.HasSticker(sticker)) return false;
        var nail = NailNear(point, snap);
        if (nail < 0) return false;
        Keep(nail, GameManager.Instance.NailOf(nail) with { Sticker = sticker });
        stick_sound?.Play();
        Burst(nail);
        return true;
    }

    /// <summary>The sticker comes off the nail (picked up from it).</summary>
    public string TakeSticker(int nail)
    {
        var painted = GameManager.Instance.NailOf(nail);
        if (painted.Sticker.Length > 0) Keep(nail, painted with { Sticker = "" });
        return painted.Sticker;
    }

    public bool Met(string condition) => condition switch
    {
        Painted => AllPainted,
        Stickered => AnyStickered,
        _ => false,
    };

    private static bool AllPainted => Enumerable.Range(0, NailArt.Nails).All(n => GameManager.Instance.NailOf(n).Polish != 0);

    private static bool AnyStickered => GameManager.Instance.nails.Values.Any(n => n.Sticker.Length > 0);

    private static bool Done => AllPainted && AnyStickered;

    private void Keep(int nail, PaintedNail painted)
    {
        var record = GameManager.Instance.nails;
        if (painted is { Polish: 0, Sticker: "" }) record.Remove(nail);
        else record[nail] = painted;
        if (nail < nails.Count) NailLook.DrawNail(World, nails[nail], painted);
        if (Done) Praise();
    }

    private void Burst(int nail)
    {
        if (Particles != null && nail < nails.Count) World.Copy(Particles, nails[nail].Transform.Position);
    }

    private void ShowBar()
    {
        if (bar is null) return;
        bar.FillAmount = Enumerable.Range(0, NailArt.Nails).Count(n => GameManager.Instance.NailOf(n).Polish != 0) / (float)NailArt.Nails;
    }

    private void LayOutBottle(SceneObject under, int p)
    {
        var index = p - 1;
        var rows = (NailArt.Polishes + columns - 1) / columns;
        var bottle = new SceneObject($"polish_{p}");
        bottle.Transform.LocalPosition = new Vector3(
            (index % columns - (columns - 1) / 2f) * spacing.X, ((rows - 1) / 2f - index / columns) * spacing.Y, 0f);
        bottle.Transform.LocalScale = new Vector3(bottle_scale, bottle_scale, 1f);
        bottle.Add(new SpriteRenderer { Sprite = World.Assets.Sprite(NailArt.Bottle(p)), SortingOrder = sorting_order });
        bottle.Add(new CircleCollider2D { Radius = 0.5f });
        bottle.Add(new PressButton { Target = Object, ReleaseMessage = nameof(Polish_Change), ItemNumber = p });
        World.Attach(bottle, under);
    }

    private void LayOutSticker(SceneObject under, int index)
    {
        var name = NailArt.Stickers[index];
        var rows = (NailArt.Stickers.Count + sheet_columns - 1) / sheet_columns;
        var sticker = new SceneObject($"sticker_{name}");
        sticker.Transform.LocalPosition = new Vector3(
            (index % sheet_columns - (sheet_columns - 1) / 2f) * sheet_spacing.X,
            ((rows - 1) / 2f - index / sheet_columns) * sheet_spacing.Y, 0f);
        sticker.Transform.LocalScale = new Vector3(sticker_scale, sticker_scale, 1f);
        sticker.Add(new SpriteRenderer { Sprite = World.Assets.Sprite(NailArt.Sticker(name)), SortingOrder = sorting_order + 1 });
        sticker.Add(new CircleCollider2D { Radius = 0.4f });
        sticker.Add(new Nail_Sticker { corner = this, sticker = name });
        World.Attach(sticker, under);
    }
}
