using System.Numerics;
using Raylib_cs;
using Salon.Engine.Core;
using Salon.Engine.Rendering.Masking;

namespace Salon.Desktop.Drawing.Masks;

/// <summary>
/// One screen-sized mask picture per mask group. Masks are drawn into it once, as they arrive; the whole picture
/// is drawn again only when a baked mask changed or went, or the view moved or was resized. A frame therefore
/// costs the same with one mark on the face or eighteen thousand.
/// </summary>
public sealed class MaskBaker(SpriteTextures textures) : IDisposable
{
    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color Solid = new(255, 255, 255, 255);

    private readonly Dictionary<MaskGroup, Baked> _baked = new(ReferenceEqualityComparer.Instance);
    private readonly List<MaskGroup> _gone = new();
    private ViewKey _view;
    private int _frame;

    private sealed class Baked(RenderTexture2D picture)
    {
        public RenderTexture2D Picture = picture;
        public int SeenFrame;
    }

    private readonly record struct ViewKey(Vector2 Screen, Vector2 Origin, Vector2 Size, Vector3 Camera);

    /// <summary>Brings every group's picture up to date; call before the world is drawn.</summary>
    public void Bake(World world, in WorldView view)
    {
        _frame++;
        var (origin, size) = view.Camera.Viewport;
        var key = new ViewKey(world.ScreenSize, origin, size, view.Camera.Transform.Position);
        var moved = key != _view;
        _view = key;
        var groups = world.Masks.Groups;
        for (var i = 0; i < groups.Count; i++) Bake(groups[i], view, key.Screen, moved);
        DropGone();
    }

    /// <summary>The group's picture, or null when it has none yet.</summary>
    public Texture2D? PictureOf(MaskGroup group) => _baked.TryGetValue(group, out var baked) ? baked.Picture.Texture : null;

    private void Bake(MaskGroup group, in WorldView view, Vector2 screen, bool moved)
    {
        var width = Math.Max(1, (int)screen.X);
        var height = Math.Max(1, (int)screen.Y);
        if (!_baked.TryGetValue(group, out var baked))
        {
            baked = new Baked(ColourTarget.Load(width, height));
            _baked[group] = baked;
            moved = true;
        }
        else if (baked.Picture.Texture.Width != width || baked.Picture.Texture.Height != height)
        {
            Raylib.UnloadRenderTexture(baked.Picture);
            baked.Picture = ColourTarget.Load(width, height);
            moved = true;
        }
        baked.SeenFrame = _frame;

        var all = group.TakeArrivals(out var from) | moved;
        if (all) from = 0;
        var masks = group.Masks;
        if (!all && from >= masks.Count) return;
        Raylib.BeginTextureMode(baked.Picture);
        if (all) Raylib.ClearBackground(Clear);
        // Coverage adds up as one over the other, so the order of the marks does not matter.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = from; i < masks.Count; i++) Stamp(view, masks[i]);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void Stamp(in WorldView view, MaskRenderer mask)
    {
        if (mask.Sprite is not { } sprite || textures.Region(sprite) is not { } region) return;
        var m = mask.Transform.WorldMatrix;
        var (angle, scaleX, scaleY) = WorldView.Pose(m);
        var w = sprite.Size.X * scaleX * view.PixelsPerUnit;
        var h = sprite.Size.Y * MathF.Abs(scaleY) * view.PixelsPerUnit;
        if (w < 0.01f || h < 0.01f) return;
        var source = region.Source;
        var pivotY = 1f - sprite.Pivot.Y;
        if (scaleY < 0)
        {
            source.Height = -source.Height;
            pivotY = sprite.Pivot.Y;
        }
        var (size, origin) = region.Frame.Place(new Vector2(w, h), new Vector2(sprite.Pivot.X * w, pivotY * h), flipY: scaleY < 0);
        var at = view.ToScreen(m.Translation);
        Raylib.DrawTexturePro(region.Texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), origin,
            WorldView.ScreenDegrees(angle), Solid);
    }

    private void DropGone()
    {
        foreach (var (group, baked) in _baked)
            if (baked.SeenFrame != _frame) _gone.Add(group);
        foreach (var group in _gone)
        {
            Raylib.UnloadRenderTexture(_baked[group].Picture);
            _baked.Remove(group);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var baked in _baked.Values) Raylib.UnloadRenderTexture(baked.Picture);
        _baked.Clear();
    }
}
