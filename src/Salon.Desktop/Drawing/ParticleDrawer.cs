/*
 * Draws each live particle as one square quad, choosing texture and source once per system: a
 * sprite's region borrowed from SpriteTextures, or a dot texture made on first need, kept in _dot
 * and unloaded by Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Salon.Engine.Particles;

namespace Salon.Desktop.Drawing;

/// <summary>Draws the live particles of a particle renderer: the system's sprite, or soft round dots.</summary>
public sealed class ParticleDrawer(SpriteTextures textures) : IDisposable
{
    private const int DotSize = 64;
    private Texture2D? _dot;

    public void Draw(in WorldView view, ParticleRenderer renderer)
    {
        if (renderer.System is not { } system) return;
        Texture2D texture;
        Rectangle source;
        var frame = TrimFrame.Whole;
        if (system.Sprite is { } sprite)
        {
            // A sprite without a region skips the whole system for this call, with no fallback to
            // the dot.
            if (textures.Region(sprite) is not { } region) return;
            texture = region.Texture;
            source = region.Source;
            frame = region.Frame;
        }
        else
        {
            texture = _dot ??= MakeDot();
            source = new Rectangle(0, 0, DotSize, DotSize);
        }
        foreach (ref readonly var p in system.Particles)
        {
            var side = p.Size * view.PixelsPerUnit;
            if (side < 0.01f) continue;
            var at = view.ToScreen(p.Position);
            // Both sides are equal whatever the sprite's proportions, and the pivot is the middle,
            // so particles turn about their centre.
            var (size, origin) = frame.Place(new Vector2(side), new Vector2(side * 0.5f));
            Raylib.DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), origin, -p.Rotation, Colours.ToRaylib(p.Colour));
        }
    }

    // A white disc that fades towards its rim.
    private static unsafe Texture2D MakeDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        var centre = (DotSize - 1) * 0.5f;
        for (var y = 0; y < DotSize; y++)
            for (var x = 0; x < DotSize; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (DotSize * 0.5f);
                var alpha = Math.Clamp(1f - d, 0f, 1f);
                // The gain keeps the middle solid up to d of about 0.545; beyond that the squared
                // value falls off softly: d = 0.8 gives 0.44 and a stored alpha of 49.
                alpha = MathF.Min(1f, alpha * 2.2f);
                var i = (y * DotSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * alpha * 255f);
            }
        // The image only borrows this managed array, so it must stay pinned until the upload
        // returns and must not go to UnloadImage.
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = DotSize, Height = DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        if (_dot is { } dot) Raylib.UnloadTexture(dot);
        _dot = null;
    }
}
