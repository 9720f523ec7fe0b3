using System.Numerics;
using Raylib_cs;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using EngineCamera = Salon.Engine.Rendering.Camera;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Draws the world into the Raylib window: the camera's background, the renderers in drawing order, and black
/// bars outside the camera's viewport. The host opens and closes the frame around the world's frame.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private static readonly Color Letterbox = new(0, 0, 0, 255);
    private readonly DrawOrder _order = new();
    private readonly SpriteTextures _textures;

    public RaylibBackend(ResourceLibrary? library) => _textures = new SpriteTextures(library);

    public SpriteTextures Textures => _textures;

    /// <summary>Screen pixels to framebuffer pixels (above 1 on a high-DPI screen).</summary>
    public float DpiScale { get; set; } = 1f;

    public void Draw(World world)
    {
        Raylib.ClearBackground(Letterbox);
        if (world.MainCamera is not { } camera) return;
        var (origin, size) = camera.Viewport;
        var pixelsPerUnit = 1f / camera.UnitsPerPixel;
        _textures.BeginFrame(pixelsPerUnit / Sprite.PixelsPerUnit * DpiScale, world.CurrentScene);

        Raylib.DrawRectangleV(origin, size, ToColor(camera.Background));
        Raylib.BeginScissorMode((int)origin.X, (int)origin.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        var renderers = _order.Collect(world);
        for (var i = 0; i < renderers.Length; i++)
        {
            switch (renderers[i])
            {
                case SpriteRenderer sprite:
                    DrawSprite(camera, pixelsPerUnit, sprite);
                    break;
            }
        }
        Raylib.EndScissorMode();
    }

    private void DrawSprite(EngineCamera camera, float pixelsPerUnit, SpriteRenderer renderer)
    {
        if (!renderer.IsDrawn || _textures.Region(renderer.Sprite!) is not { } region) return;
        var sprite = renderer.Sprite!;
        var m = renderer.Transform.WorldMatrix;
        var scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0) scaleY = -scaleY;
        var angle = MathF.Atan2(m.M12, m.M11);

        var flipX = renderer.FlipX;
        var flipY = renderer.FlipY ^ (scaleY < 0);
        var w = sprite.Size.X * scaleX * pixelsPerUnit;
        var h = sprite.Size.Y * MathF.Abs(scaleY) * pixelsPerUnit;
        if (w < 0.01f || h < 0.01f) return;

        var source = region.Source;
        if (flipX) source.Width = -source.Width;
        if (flipY) source.Height = -source.Height;
        var pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        var pivotY = flipY ? sprite.Pivot.Y : 1f - sprite.Pivot.Y;
        var at = camera.WorldToScreen(m.Translation);
        Raylib.DrawTexturePro(region.Texture, source, new Rectangle(at.X, at.Y, w, h), new Vector2(pivotX * w, pivotY * h),
            -angle * (180f / MathF.PI), ToColor(renderer.Colour));
    }

    /// <summary>What has been drawn this frame, read back as RGB.</summary>
    public unsafe ScreenCapture? Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var bytes = new byte[image.Width * image.Height * 3];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new ScreenCapture(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static Color ToColor(Colour c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose() => _textures.Dispose();
}
