using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Engine.UI;
using Salon.Game.Panel;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// A makeup kind's colour row, beside its style choices (on the same object, after their style swaps), or the
/// hair's, told of each style chosen by the hair choices: it lays out one swatch a colour of
/// <see cref="MakeupColours"/> under <see cref="row"/>, first the style's own colours.
/// A tapped colour is recorded and chooses the style on show again in it, so the new colour is stroked on as a
/// new style is; every style choice is drawn in the colour on show: the kind's layer (and its direct children)
/// and the applicator's tip get the style's own picture, or its grey picture tinted with the colour.
/// </summary>
public sealed class ColourRow : Component, INamesSprites, ILaysOutChoices
{
    public const string OwnPicture = "makeup/colour_own";
    public const string SwatchPicture = "ui/swatch";

    /// <summary>The record's name for the kind ("lipstick", "eye_shadow", ...), which names its colour row.</summary>
    public string kind = "";

    /// <summary>The kind's layer on the girl, as its style swap names it, and the folder of its pictures.</summary>
    public SceneObject? layer;
    public string folder = "";

    /// <summary>Optional: the applicator's tip and the folder of its pictures.</summary>
    public SceneObject? tip;
    public string tip_folder = "";

    /// <summary>Optional: the badge at the end of the kind's bar, and the folder of its pictures (the style's own colours).</summary>
    public Image? badge;
    public string badge_folder = "";

    /// <summary>The badge's picture for a colour from the row, tinted with it.</summary>
    public const string TintedBadge = "chosen/tinted";

    /// <summary>The style numbers the kind offers, for the pictures `salon --check` looks for.</summary>
    public int first_style = 2;
    public int last_style = 7;

    /// <summary>
    /// Where the swatches go, in rows of <see cref="columns"/>, <see cref="spacing"/> apart; a swatch at 0.56 is
    /// 0.67 units across, 48 px at the 720 px design view, big enough for a finger.
    /// </summary>
    public SceneObject? row;
    public int columns = 5;
    public float spacing = 0.7f;
    public float swatch_scale = 0.56f;
    public int sorting_order = 23;

    /// <summary>Optional: the ring on the colour on show.</summary>
    public ChosenMark? mark;

    private int? _style;
    private int _colour = MakeupColours.Own;

    /// <summary>The colour on show.</summary>
    public int Colour => _colour;

    public IEnumerable<SceneObject?> Boards => [row];

    public IEnumerable<string> SpritePaths
    {
        get
        {
            yield return OwnPicture;
            yield return SwatchPicture;
            if (badge_folder.Length > 0) yield return TintedBadge;
            for (var style = first_style; style <= last_style; style++)
            {
                yield return $"{folder}/tint/{style}";
                if (tip_folder.Length > 0) yield return $"{tip_folder}/tint/{style}";
            }
        }
    }

    protected override void OnCreate()
    {
        if (row is null) return;
        for (var colour = MakeupColours.Own; colour <= MakeupColours.Count(kind); colour++) LayOut(row, colour);
    }

    protected override void OnActivate()
    {
        var recorded = GameManager.Instance.ColourOf(kind);
        _colour = MakeupColours.Has(kind, recorded) ? recorded : MakeupColours.Own;
        mark?.PutOn(_colour);
        // A style shown before the row went live (the recorded hair) takes the colour on show.
        if (_style != null) Apply();
    }

    /// <summary>A style was chosen: it is drawn in the colour on show (after the style swap put its own picture).</summary>
    public void Sprite_Change(int style)
    {
        _style = style;
        Apply();
    }

    /// <summary>A colour was tapped: it is hers, and the style on show is chosen again in it.</summary>
    public void Colour_Change(int colour)
    {
        if (!MakeupColours.Has(kind, colour)) return;
        _colour = colour;
        GameManager.Instance.SetColour(kind, colour);
        mark?.PutOn(colour);
        if (_style is { } style) Object.Send(nameof(Sprite_Change), style);
    }

    private void Apply()
    {
        if (_style is not { } style) return;
        var picture = World.Assets.Sprite(MakeupColours.Picture(folder, style, _colour));
        var tint = MakeupColours.Tint(kind, _colour);
        if (layer != null)
        {
            Paint(layer, picture, tint);
            foreach (var child in layer.Children) Paint(child, picture, tint);
        }
        if (tip != null && tip_folder.Length > 0)
            Paint(tip, World.Assets.Sprite(MakeupColours.Picture(tip_folder, style, _colour)), tint);
        if (badge != null && badge_folder.Length > 0)
        {
            badge.Sprite = World.Assets.Sprite(_colour == MakeupColours.Own ? $"{badge_folder}/{style}" : TintedBadge);
            badge.Colour = tint with { A = badge.Colour.A };
        }
    }

    /// <summary>The picture in the tint, keeping the part's own alpha (a faint finished layer stays faint).</summary>
    private static void Paint(SceneObject part, Sprite? picture, Colour tint)
    {
        if (part.Get<SpriteRenderer>() is not { } renderer) return;
        renderer.Sprite = picture;
        renderer.Colour = tint with { A = renderer.Colour.A };
    }

    private void LayOut(SceneObject under, int colour)
    {
        var index = colour - MakeupColours.Own;
        var rows = (MakeupColours.Count(kind) + columns - 1) / columns;
        var swatch = new SceneObject($"colour_{colour}");
        swatch.Transform.LocalPosition = new Vector3(
            (index % columns - (columns - 1) / 2f) * spacing, ((rows - 1) / 2f - index / columns) * spacing, 0f);
        swatch.Transform.LocalScale = new Vector3(swatch_scale, swatch_scale, 1f);
        swatch.Add(new SpriteRenderer
        {
            Sprite = World.Assets.Sprite(colour == MakeupColours.Own ? OwnPicture : SwatchPicture),
            Colour = MakeupColours.Tint(kind, colour),
            SortingOrder = sorting_order,
        });
        swatch.Add(new CircleCollider2D { Radius = 0.55f });
        swatch.Add(new PressButton { Target = Object, ReleaseMessage = nameof(Colour_Change), ItemNumber = colour });
        World.Attach(swatch, under);
    }
}
