using Raylib_cs;
using Salon.Desktop.Drawing.Masks;
using Salon.Desktop.Hosting;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;
using Salon.Engine.Scenes;
using Salon.Engine.UI;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Draws the world into the Raylib window: the camera's background, the world's draw list (sprites, lines, text,
/// particles) inside the camera's viewport, the rest of the window in the same colour, then the UI over all of it. The host
/// opens and closes the frame around the world's frame.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private static readonly Color NoCamera = new(0, 0, 0, 255);
    private readonly SpriteTextures _textures;
    private readonly SpriteDrawer _sprites;
    private readonly ParticleDrawer _particles;
    private readonly UiDrawer _ui;
    private readonly GameFont _font;
    private readonly TextDrawer _text;
    private readonly UiDrawList _uiList = new();
    private readonly MaskBaker _maskBaker;
    private readonly MaskedSpriteDrawer _maskedSprites;
    private readonly StillLayers _still = new();
    private readonly Func<Sprite, object?> _regionOf;
    private RenderTexture2D? _stillPicture;

    /// <summary>OpenGL's blend factors and equation for drawing the still picture as it is, without blending.</summary>
    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    public RaylibBackend(ResourceLibrary? library, Log log)
    {
        NativeHeap.Configure();
        _textures = new SpriteTextures(library);
        _textures.WarmUp();
        _sprites = new SpriteDrawer(_textures);
        _particles = new ParticleDrawer(_textures);
        _font = GameFont.Load(library?.Root, log);
        _text = new TextDrawer(_font);
        _ui = new UiDrawer(_textures, _text);
        _maskBaker = new MaskBaker(_textures);
        _maskedSprites = new MaskedSpriteDrawer(_sprites, _maskBaker);
        _regionOf = sprite => _textures.Region(sprite);
    }

    public SpriteTextures Textures => _textures;

    /// <summary>Where the frame's time goes, when the frame log asks (the window benchmark).</summary>
    public FrameSections? Sections { get; set; }

    /// <summary>Framebuffer pixels per screen pixel (above 1 on a high-DPI screen).</summary>
    public float DpiScale { get; set; } = 1f;

    public void Draw(World world)
    {
        // Art is rasterised at the size it is drawn: world art for the camera, UI art for the canvas (design view
        // reference pixels).
        var uiScale = world.ScreenSize.Y / DesignView.Size.Y;
        var worldScale = world.MainCamera is { } main ? 1f / main.UnitsPerPixel / Sprite.PixelsPerUnit : uiScale;
        Sections?.Mark(FrameSections.Part.Update);
        _textures.BeginFrame(worldScale * DpiScale, uiScale * DpiScale, world.CurrentScene);
        if (_textures.Settled) _textures.GiveBackUnheld(SceneSprites.Of(world.Roots));
        _font.BeginFrame(uiScale * DpiScale);
        Sections?.Mark(FrameSections.Part.Textures);
        var items = world.MainCamera is null ? null : world.DrawList.Build();
        var ui = _uiList.Refresh(world);
        PrepareArt(items, ui);
        Sections?.Mark(FrameSections.Part.Art);

        if (world.MainCamera is { } camera)
        {
            var view = new WorldView(camera);
            _maskBaker.Bake(world, view);
            var (origin, size) = camera.Viewport;
            var still = StillLayersOf(world, camera, items!);
            if (still > 0) DrawStill(world, camera, view, items!, still);
            else Clear(camera);
            BeginViewport(origin, size);
            for (var i = still; i < items!.Count; i++)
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
        else
        {
            Clear(null);
        }

        for (var i = 0; i < ui.Count; i++) _ui.Draw(ui[i]);
        Sections?.Mark(FrameSections.Part.Draw);
    }

    private static void BeginViewport(System.Numerics.Vector2 origin, System.Numerics.Vector2 size) =>
        Raylib.BeginScissorMode((int)origin.X, (int)origin.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));

    /// <summary>How many of the bottom layers are drawn from the still picture (not on a high-DPI screen, where it would be blurred).</summary>
    private int StillLayersOf(World world, Camera camera, IReadOnlyList<Renderer> items)
    {
        if (DpiScale != 1f) return 0;
        var (origin, size) = camera.Viewport;
        return _still.Update(items, new StillLayers.ViewKey(world.ScreenSize, origin, size, camera.Transform.Position), _regionOf);
    }

    /// <summary>
    /// The background colour and the still layers, from their picture, drawn again first when they have changed;
    /// the picture is copied as it is, pixel for pixel, with no blending.
    /// </summary>
    private void DrawStill(World world, Camera camera, in WorldView view, IReadOnlyList<Renderer> items, int still)
    {
        var (width, height) = ((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
        if (_stillPicture is not { } picture || picture.Texture.Width != width || picture.Texture.Height != height)
        {
            if (_stillPicture is { } old) Raylib.UnloadRenderTexture(old);
            picture = ColourTarget.Load(width, height);
            _stillPicture = picture;
            _still.Forget();
        }
        if (!_still.Holds(still))
        {
            Raylib.BeginTextureMode(picture);
            Clear(camera);
            var (origin, size) = camera.Viewport;
            BeginViewport(origin, size);
            for (var i = 0; i < still; i++) _sprites.Draw(view, (SpriteRenderer)items[i]);
            Raylib.EndScissorMode();
            Raylib.EndTextureMode();
            _still.Keep(still);
        }
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTextureRec(picture.Texture, new Rectangle(0, 0, width, -height), System.Numerics.Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Waits for what drawing has started in the background and is needed on screen at once: the font's glyphs.</summary>
    public void FinishLoading() => _font.WaitForGlyphs();

    public void SceneAhead(SceneEntry entry, IReadOnlyList<SceneObject> objects)
    {
        foreach (var (sprite, use) in SceneSprites.Of(objects)) _textures.Prepare(sprite, use, entry.Index);
    }

    /// <summary>Every sprite of the frame, so that art seen for the first time is rasterised together, before drawing.</summary>
    private void PrepareArt(IReadOnlyList<Renderer>? items, IReadOnlyList<UiDrawItem> ui)
    {
        if (items != null)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] is SpriteRenderer { Sprite: { } sprite }) _textures.Want(sprite);
                else if (items[i] is ParticleRenderer { System.Sprite: { } dot }) _textures.Want(dot);
            }
        }
        for (var i = 0; i < ui.Count; i++)
            if (ui[i].Graphic is Salon.Engine.UI.Image { Sprite: { } sprite }) _textures.Want(sprite, ArtUse.Ui);
        _textures.RasterizeNeeded();
    }

    /// <summary>
    /// The whole window in the camera's background colour: where a forced aspect or an odd window shape leaves
    /// room beside the view, a child sees the scene's own soft colour there rather than black bars.
    /// </summary>
    private static void Clear(Camera? camera) =>
        Raylib.ClearBackground(camera is null ? NoCamera : Colours.ToRaylib(camera.Background));

    /// <summary>What has been drawn this frame, read back as RGB.</summary>
    public unsafe ScreenCapture? Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return RgbOf(image, bottomRowFirst: false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The request's subjects drawn on their own into a texture of its size and read back as RGB. A sprite shown
    /// only inside masks is left out, one shown outside them is drawn whole: masks are baked for the screen.
    /// </summary>
    public unsafe ScreenCapture? Picture(World world, PictureRequest request)
    {
        if (world.MainCamera is not { } camera || request.Width <= 0 || request.Height <= 0) return null;
        var items = world.PictureList.Build(request.Shows);
        PrepareArt(items, []);
        Rlgl.DrawRenderBatchActive();
        var target = ColourTarget.Load(request.Width, request.Height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Colours.ToRaylib(request.Background));
            var view = new WorldView(camera, request);
            for (var i = 0; i < items.Count; i++)
            {
                switch (items[i])
                {
                    case SpriteRenderer { Masking: MaskMode.ShowInside }: break;
                    case SpriteRenderer sprite: _sprites.Draw(view, sprite); break;
                    case LineRenderer line: LineDrawer.Draw(view, line); break;
                    case TextLabel text: _text.DrawLabel(view, text); break;
                    case ParticleRenderer particles: _particles.Draw(view, particles); break;
                }
            }
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Render textures are stored bottom row first.
                return RgbOf(image, bottomRowFirst: true);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// A picture read back from the renderer. Raylib's own conversion to RGB goes through a float for every channel
    /// of every pixel (32 MB and most of a frame for a photo), so the RGBA is copied as it is, and turned into RGB
    /// where the capture's pixels are first used (in the background, where the photo is encoded).
    /// </summary>
    private static unsafe ScreenCapture RgbOf(Raylib_cs.Image image, bool bottomRowFirst)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            if (bottomRowFirst) Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var converted = new byte[image.Width * image.Height * 3];
            new ReadOnlySpan<byte>(image.Data, converted.Length).CopyTo(converted);
            return new ScreenCapture(image.Width, image.Height, converted);
        }
        var (w, h) = (image.Width, image.Height);
        return ScreenCapture.FromRgba(w, h, new ReadOnlySpan<byte>(image.Data, w * h * 4).ToArray(), bottomRowFirst);
    }

    public void Dispose()
    {
        if (_stillPicture is { } picture) Raylib.UnloadRenderTexture(picture);
        _maskedSprites.Dispose();
        _maskBaker.Dispose();
        _particles.Dispose();
        _textures.Dispose();
        _font.Dispose();
    }
}
