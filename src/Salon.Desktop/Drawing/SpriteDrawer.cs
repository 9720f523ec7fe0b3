using System.Numerics;
using Raylib_cs;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>Draws sprite renderers: position, turn, scale and flips of the object, tinted by the renderer's colour.</summary>
public sealed class SpriteDrawer(SpriteTextures textures)
{
    public void Draw(in WorldView view, SpriteRenderer renderer)
    {
        // A faded-out sprite (a curtain waiting at alpha 0) costs a whole layer of fill for nothing.
        if (renderer.Colour.A <= 0f || renderer.Sprite is not { } sprite || textures.Region(sprite) is not { } region) return;
        var m = renderer.Transform.WorldMatrix;
        var (angle, scaleX, scaleY) = WorldView.Pose(m);
        var flipX = renderer.FlipX;
        var flipY = renderer.FlipY ^ (scaleY < 0);
        var w = sprite.Size.X * scaleX * view.PixelsPerUnit;
        var h = sprite.Size.Y * MathF.Abs(scaleY) * view.PixelsPerUnit;
        if (w < 0.01f || h < 0.01f) return;

        var source = region.Source;
        if (flipX) source.Width = -source.Width;
        if (flipY) source.Height = -source.Height;
        var pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        var pivotY = flipY ? sprite.Pivot.Y : 1f - sprite.Pivot.Y;
        var (size, origin) = region.Frame.Place(new Vector2(w, h), new Vector2(pivotX * w, pivotY * h), flipX, flipY);
        var at = view.ToScreen(m.Translation);
        Raylib.DrawTexturePro(region.Texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), origin,
            WorldView.ScreenDegrees(angle), Colours.ToRaylib(renderer.Colour));
    }
}
