using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.UI;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// The accessories scene: at activation the recorded hair, lenses and dress colour are shown again (the
/// accessories put themselves on her); <see cref="Change_Color"/> tints the paint picture from the palette, which
/// the dress follows, and records the colour.
/// </summary>
[RequiresObjects(PaintImage)]
public sealed class Scene9 : Component, IShowsAhead
{
    public const string PaintImage = "paint_image";

    public Colour32[] colors = [];

    /// <summary>Kept for the designers; nothing reads it.</summary>
    public Sprite[] Eye_Brow_Styles = [];

    public SceneObject? Eye_Lense1;
    public SceneObject? Eye_Lense2;
    public SceneObject? Hair_Head;

    protected override void OnActivate()
    {
        LookSprites.ShowHairAndLenses(World,
            LookSprites.Required(this, Eye_Lense1, nameof(Eye_Lense1)),
            LookSprites.Required(this, Eye_Lense2, nameof(Eye_Lense2)),
            LookSprites.Required(this, Hair_Head, nameof(Hair_Head)));
        if (GameManager.Instance.dress_colour is { } dress) PaintSplash().Colour = dress;
        // Once every accessory of the scene has put itself on her as recorded.
        Invoke(nameof(DropUnknownAccessories), 0f);
    }

    public void ShowAhead(World world) => LookSprites.ShowHairAndLensesAhead(world, Eye_Lense1, Eye_Lense2, Hair_Head);

    public void Change_Color(int index)
    {
        if (index < 0 || index >= colors.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{this}: the palette has {colors.Length} colours");
        var colour = colors[index].ToColour();
        PaintSplash().Colour = colour;
        GameManager.Instance.dress_colour = colour;
    }

    /// <summary>The palette's place of this colour, or null when the palette has no such colour.</summary>
    public int? IndexOf(Colour colour)
    {
        for (var i = 0; i < colors.Length; i++)
            if (colors[i].ToColour() == colour) return i;
        return null;
    }

    /// <summary>A recorded accessory this game has no such piece for is left off her record, with one log line.</summary>
    public void DropUnknownAccessories()
    {
        var record = GameManager.Instance;
        foreach (var worn in record.accessories.ToArray())
        {
            if (World.Find(worn.Name)?.Get<AccessoryDrag>() != null) continue;
            record.TakeOff(worn.Name);
            World.Log.Debug($"Look: there is no accessory '{worn.Name}'; it is left off");
        }
    }

    private Image PaintSplash() =>
        LookSprites.Named(this, PaintImage).Get<Image>() ?? throw new InvalidOperationException($"{this}: '{PaintImage}' has no image");
}
