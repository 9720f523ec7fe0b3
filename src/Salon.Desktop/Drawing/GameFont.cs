using System.Numerics;
using Raylib_cs;
using Salon.Engine.Logging;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>
/// The game's rounded font on the GPU: its glyphs rasterised into one mipmapped texture at a line height that suits
/// the window (72 px on a 720 px high window: the largest text, the coin counter's, is about 68 px), and drawn scaled
/// from it, each glyph a tinted quad. The glyphs are rasterised in the background: text shows once they are ready,
/// and after a large change of the window's scale the old glyphs are drawn at the new size until the new ones are
/// ready, so a resize does not stall a frame.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>How far a text's outline reaches past its letters, in font units (the pen is 116).</summary>
    public const float OutlineWidth = 56f;

    public const string ResourceFile = "fonts/rounded.json";

    private const float BaseLineHeight = 72f;
    private const float MaxLineHeight = 320f;

    private readonly StrokeFont? _font;
    private readonly Log _log;
    private GlyphAtlas? _atlas;
    private Texture2D _texture;
    private float _lineHeight;
    private Task<(GlyphAtlas Atlas, RgbaPicture Mipmapped)>? _coming;
    private float _comingHeight;
    private bool _failed;

    public GameFont(StrokeFont? font, Log log)
    {
        _font = font;
        _log = log;
    }

    /// <summary>The font under a Resources folder; a font that cannot be read is logged and its text is not drawn.</summary>
    public static GameFont Load(string? resources, Log log)
    {
        if (resources is null) return new GameFont(null, log);
        var file = Path.Combine(resources, ResourceFile);
        try
        {
            return new GameFont(StrokeFont.Load(file), log);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"The font cannot be read from {file}: {e.Message}; text is not drawn");
            return new GameFont(null, log);
        }
    }

    public bool IsReady => _atlas != null;

    /// <param name="scale">Framebuffer pixels per reference pixel of the 1280x720 canvas.</param>
    public void BeginFrame(float scale)
    {
        if (_font is null || _failed) return;
        if (_coming is { IsCompleted: true } done) Swap(done);
        var wanted = Math.Clamp(BaseLineHeight * scale, 24f, MaxLineHeight);
        if (Close(_coming != null ? _comingHeight : _lineHeight, wanted)) return;
        var font = _font;
        _comingHeight = wanted;
        _coming = Task.Run(() =>
        {
            var atlas = GlyphAtlas.Rasterize(font, wanted, OutlineWidth);
            return (atlas, MipChain.Of(atlas.Picture));
        });
    }

    /// <summary>Waits for the glyphs being rasterised and puts them in place (a host that warms up before showing its window).</summary>
    public void WaitForGlyphs()
    {
        if (_coming is not { } coming) return;
        Task.WaitAny(coming);
        Swap(coming);
    }

    private static bool Close(float height, float wanted) => height > 0 && wanted / height is > 0.8f and < 1.25f;

    /// <summary>Puts the glyphs that have finished rasterising in the place of the old ones.</summary>
    private void Swap(Task<(GlyphAtlas Atlas, RgbaPicture Mipmapped)> done)
    {
        _coming = null;
        try
        {
            var (atlas, mipmapped) = done.GetAwaiter().GetResult();
            Unload();
            _texture = Upload(mipmapped);
            _atlas = atlas.WithoutPixels();
            _lineHeight = _comingHeight;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            Unload();
            _failed = true;
            _log.Error($"The font's glyphs cannot be rasterised: {e.Message}; text is not drawn");
        }
    }

    /// <summary>Width in pixels of one line of text whose lines are <paramref name="size"/> pixels tall.</summary>
    public float Width(ReadOnlySpan<char> line, float size) => _font?.Width(line, size) ?? 0f;

    /// <summary>
    /// One line of text, its top-left corner <paramref name="offset"/> from the anchor, turned about the anchor:
    /// the letters, or with <paramref name="rim"/> the wider rims that go behind them.
    /// </summary>
    public void DrawLine(ReadOnlySpan<char> line, Vector2 anchor, Vector2 offset, float size, float degrees, Color tint, bool rim)
    {
        if (_font is null || _atlas is null) return;
        var unit = size / _font.LineHeight;     // screen pixels per font unit
        var texel = unit / _atlas.Scale;        // screen pixels per atlas pixel
        var baseline = offset.Y + _font.Ascent * unit;
        var pen = 0f;
        foreach (var c in line)
        {
            var glyph = _font.Glyph(c);
            if (_atlas.Place(glyph.Character) is { } p)
            {
                var source = rim ? new Rectangle(p.RimX, p.RimY, p.Width, p.Height) : new Rectangle(p.FillX, p.FillY, p.Width, p.Height);
                var corner = new Vector2(offset.X + pen * unit + p.Left * texel, baseline + p.Top * texel);
                var dest = new Rectangle(anchor.X, anchor.Y, p.Width * texel, p.Height * texel);
                Raylib.DrawTexturePro(_texture, source, dest, -corner, degrees, tint);
            }
            pen += glyph.Advance;
        }
    }

    private static Texture2D Upload(RgbaPicture picture)
    {
        // Small text is drawn from a much larger atlas: the mipmaps (made with the glyphs) keep it smooth instead of grainy.
        var texture = picture.ToTexture();
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private void Unload()
    {
        if (_atlas != null) Raylib.UnloadTexture(_texture);
        _atlas = null;
        _texture = default;
        _lineHeight = 0f;
    }

    public void Dispose()
    {
        try
        {
            _coming?.Wait();
        }
        catch (AggregateException)
        {
            // The glyphs that failed are not needed any more.
        }
        Unload();
    }
}
