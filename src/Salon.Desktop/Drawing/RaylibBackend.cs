using Raylib_cs;
using Salon.Desktop.Drawing.Masks;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;
using Salon.Engine.UI;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Draws the world into the Raylib window: the camera's background, the world's draw list (sprites, lines, text,
/// particles) inside the camera's viewport with black bars outside it, then the UI over all of it. The host
/// opens and closes the frame around the world's frame.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private static readonly Color Letterbox = new(0, 0, 0, 255);
    private readonly SpriteTextures _textures;
    private readonly SpriteDrawer _sprites;
    private readonly ParticleDrawer _particles;
    private readonly UiDrawer _ui;
    private readonly GameFont _font;
    private readonly TextDrawer _text;
    private readonly UiDrawList _uiList = new();
    private readonly MaskBaker _maskBaker;
    private readonly MaskedSpriteDrawer _maskedSprites;

    public RaylibBackend(ResourceLibrary? library, Log log)
    {
        _textures = new SpriteTextures(library);
        _sprites = new SpriteDrawer(_textures);
        _particles = new ParticleDrawer(_textures);
        _font = GameFont.Load(library?.Root, log);
        _text = new TextDrawer(_font);
        _ui = new UiDrawer(_textures, _text);
        _maskBaker = new MaskBaker(_textures);
        _maskedSprites = new MaskedSpriteDrawer(_sprites, _maskBaker);
    }

    public SpriteTextures Textures => _textures;

    /// <summary>Framebuffer pixels per screen pixel (above 1 on a high-DPI screen).</summary>
    public float DpiScale { get; set; } = 1f;

    public void Draw(World world)
    {
        Raylib.ClearBackground(Letterbox);
        // Art is rasterised sharp enough for the world's view and for the UI canvas (1280x720 reference pixels).
        var uiScale = world.ScreenSize.Y / Canvas.DefaultReferenceSize.Y;
        var worldScale = world.MainCamera is { } main ? 1f / main.UnitsPerPixel / Sprite.PixelsPerUnit : 0f;
        _textures.BeginFrame(MathF.Max(uiScale, worldScale) * DpiScale, world.CurrentScene);
        _font.BeginFrame(uiScale * DpiScale);
        if (world.MainCamera is { } camera)
        {
            var view = new WorldView(camera);
            _maskBaker.Bake(world, view);
            var (origin, size) = camera.Viewport;
            Raylib.DrawRectangleV(origin, size, Colours.ToRaylib(camera.Background));
            Raylib.BeginScissorMode((int)origin.X, (int)origin.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
            var items = world.DrawList.Build();
            for (var i = 0; i < items.Count; i++)
            {
                switch (items[i])
                {
                    case SpriteRenderer { Masking: not MaskMode.None } masked: _maskedSprites.Draw(world, view, masked); break;
                    case SpriteRenderer sprite: _sprites.Draw(view, sprite); break;
                    case LineRenderer line: LineDrawer.Draw(view, line); break;
                    case TextLabel text: _text.DrawLabel(view, text); break;
                    case ParticleRenderer particles: _particles.Draw(view, particles); break;
                }
            }
            Raylib.EndScissorMode();
        }

        var ui = _uiList.Refresh(world);
        for (var i = 0; i < ui.Count; i++) _ui.Draw(ui[i]);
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

    public void Dispose()
    {
        _maskedSprites.Dispose();
        _maskBaker.Dispose();
        _particles.Dispose();
        _textures.Dispose();
        _font.Dispose();
    }
}
