using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Effects;

/// <summary>A style swap on a face part in the scene world (sprite renderers), with a second burst.</summary>
public sealed class Sprite_Change_Best : StyleSwap
{
    public SceneObject? Particles;

    protected override void EnablePicture(SceneObject part)
    {
        if (part.Get<SpriteRenderer>() is { } renderer) renderer.Enabled = true;
    }

    protected override void SetPicture(SceneObject obj, Sprite? sprite) =>
        (obj.Get<SpriteRenderer>() ?? throw new InvalidOperationException($"{this}: '{obj.Path}' has no sprite renderer to swap")).Sprite = sprite;

    protected override void BurstMore(SceneObject part)
    {
        if (Particles != null) World.Copy(Particles, part.Transform.Position);
    }
}
