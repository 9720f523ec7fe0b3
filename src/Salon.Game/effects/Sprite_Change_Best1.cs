using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Game.Effects;

/// <summary>A style swap on a face part drawn by the UI (images).</summary>
public sealed class Sprite_Change_Best1 : StyleSwap
{
    protected override void EnablePicture(SceneObject part)
    {
        if (part.Get<Image>() is { } image) image.Enabled = true;
    }

    protected override void SetPicture(SceneObject obj, Sprite? sprite) =>
        (obj.Get<Image>() ?? throw new InvalidOperationException($"{this}: '{obj.Path}' has no UI image to swap")).Sprite = sprite;
}
