using Raylib_cs;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;

namespace Salon.Desktop.Drawing.Masks;

/// <summary>
/// Draws the sprites that meet masks: through the baked pictures of every mask group that reaches them, shown
/// only inside or only outside. A sprite shown inside masks that no mask reaches is not drawn at all.
/// </summary>
public sealed class MaskedSpriteDrawer(SpriteDrawer sprites, MaskBaker baker) : IDisposable
{
    private readonly MaskShader _shader = new();
    private readonly List<MaskGroup> _reaching = new();
    private readonly Texture2D[] _pictures = new Texture2D[MaskShader.MaxMasks];

    public void Draw(World world, in WorldView view, SpriteRenderer sprite)
    {
        world.Masks.Reaching(sprite, _reaching);
        var count = 0;
        for (var i = 0; i < _reaching.Count && count < _pictures.Length; i++)
            if (baker.PictureOf(_reaching[i]) is { } picture) _pictures[count++] = picture;
        var inside = sprite.Masking == MaskMode.ShowInside;
        if (count == 0)
        {
            if (!inside) sprites.Draw(view, sprite);
            return;
        }
        _shader.Begin(_pictures.AsSpan(0, count), inside);
        sprites.Draw(view, sprite);
        _shader.End();
    }

    public void Dispose() => _shader.Dispose();
}
