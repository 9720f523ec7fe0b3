using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Which of a frame's bottom layers stand still: the longest run of plain sprites at the back of the draw list
/// that were drawn the same way (same renderer, picture, pose, colour and flips, the same view) for the last
/// <see cref="SettleFrames"/> frames. The window keeps those layers as one picture and draws it in their place,
/// so the salon, the chair and the girl cost one screen of fill instead of one for every layer.
/// </summary>
public sealed class StillLayers
{
    /// <summary>Frames a layer must stand still before it is kept in the picture: a moving layer is never worth it.</summary>
    public const int SettleFrames = 3;

    /// <summary>
    /// Fewer layers than this are drawn as they are. One is enough: the picture is copied without blending, by its
    /// nearest pixel, which costs less than drawing a background over the whole window.
    /// </summary>
    public const int MinLayers = 1;

    private readonly List<Layer> _layers = new();
    private ViewKey _view;
    private int _kept;

    /// <summary>What the picture depends on besides the layers: the window, the viewport and the camera.</summary>
    public readonly record struct ViewKey(Vector2 Screen, Vector2 Origin, Vector2 Size, Vector3 Camera);

    private readonly record struct Layer(SpriteRenderer Renderer, Sprite? Sprite, object? Region, Matrix4x4 Pose, Colour Colour, bool FlipX, bool FlipY)
    {
        public int StillFor { get; init; }
    }

    /// <summary>How many layers the kept picture holds; 0 when there is none.</summary>
    public int Kept => _kept;

    /// <summary>
    /// Notes this frame's draw list and says how many of its first items the picture should hold: 0 when the
    /// bottom layers are on the move. <paramref name="regionOf"/> gives the picture a sprite is drawn from.
    /// </summary>
    public int Update(IReadOnlyList<Renderer> items, in ViewKey view, Func<Sprite, object?> regionOf)
    {
        var sameView = view == _view;
        _view = view;
        var still = 0;
        var i = 0;
        for (; i < items.Count; i++)
        {
            if (items[i] is not SpriteRenderer { Masking: MaskMode.None } sprite) break;
            var layer = new Layer(sprite, sprite.Sprite, sprite.Sprite is { } s ? regionOf(s) : null, sprite.Transform.WorldMatrix,
                sprite.Colour, sprite.FlipX, sprite.FlipY);
            var same = sameView && i < _layers.Count && _layers[i] with { StillFor = 0 } == layer;
            if (!same && i < _kept) _kept = 0;
            layer = layer with { StillFor = same ? _layers[i].StillFor + 1 : 0 };
            if (i < _layers.Count) _layers[i] = layer;
            else _layers.Add(layer);
            if (layer.StillFor < SettleFrames || still < i) continue;
            still = i + 1;
        }
        if (i < _layers.Count) _layers.RemoveRange(i, _layers.Count - i);
        if (i < _kept) _kept = 0;
        // A layer that moved ends the run: the picture may not hold what is drawn over a moving layer.
        return still >= MinLayers ? still : 0;
    }

    /// <summary>Whether the kept picture holds exactly <paramref name="layers"/> layers as they are now.</summary>
    public bool Holds(int layers) => _kept == layers;

    /// <summary>The picture now holds the first <paramref name="layers"/> layers (0: it is gone).</summary>
    public void Keep(int layers) => _kept = layers;

    /// <summary>Something a kept layer shows has changed: the picture must be drawn again before it is used.</summary>
    public void Forget() => _kept = 0;
}
