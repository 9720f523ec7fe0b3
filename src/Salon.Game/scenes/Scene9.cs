using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.UI;

namespace Salon.Game.Scenes;

/// <summary>
/// The eye-paint scene: at activation the recorded hair and lenses are shown again; <see cref="Change_Color"/>
/// tints the paint picture from the palette.
/// </summary>
[RequiresObjects(PaintImage)]
public sealed class Scene9 : Component
{
    public const string PaintImage = "paint_image";

    public Colour32[] colors = [];

    /// <summary>Kept for the designers; nothing reads it.</summary>
    public Sprite[] Eye_Brow_Styles = [];

    public SceneObject? Eye_Lense1;
    public SceneObject? Eye_Lense2;
    public SceneObject? Hair_Head;

    protected override void OnActivate() =>
        LookSprites.ShowHairAndLenses(World,
            LookSprites.Required(this, Eye_Lense1, nameof(Eye_Lense1)),
            LookSprites.Required(this, Eye_Lense2, nameof(Eye_Lense2)),
            LookSprites.Required(this, Hair_Head, nameof(Hair_Head)));

    public void Change_Color(int index)
    {
        if (index < 0 || index >= colors.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{this}: the palette has {colors.Length} colours");
        var image = LookSprites.Named(this, PaintImage).Get<Image>()
            ?? throw new InvalidOperationException($"{this}: '{PaintImage}' has no image");
        image.Colour = colors[index].ToColour();
    }
}
