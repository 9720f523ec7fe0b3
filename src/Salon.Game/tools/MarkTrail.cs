using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;

namespace Salon.Game.Tools;

/// <summary>
/// Where a tool's marks (paint dots, wipe marks) fall along its stroke: one where the stroke starts, then one
/// every <see cref="Spacing"/> along the path between the pointer's samples. A stroke leaves the same marks
/// whether the frames come 15 or 144 times a second, and a tool held still adds none.
/// </summary>
public sealed class MarkTrail
{
    /// <summary>The spacing as a share of the mark's size: close enough for the soft marks to run together.</summary>
    public const float SpacingPerSize = 0.125f;

    /// <summary>The spacing for a template whose picture is not known.</summary>
    public const float DefaultSpacing = 0.1f;

    private readonly List<Vector2> _marks = new();
    private Vector2 _last;
    private bool _going;
    private float _sinceMark;

    public MarkTrail(float spacing) => Spacing = spacing > 0f ? spacing : DefaultSpacing;

    /// <summary>World units between two marks.</summary>
    public float Spacing { get; }

    /// <summary>A trail for marks copied from <paramref name="template"/>: spaced by the size of its picture.</summary>
    public static MarkTrail For(SceneObject? template) => new(template is null ? DefaultSpacing : SizeOf(template) * SpacingPerSize);

    /// <summary>The smaller side of the template's picture in world units (its sprite or mask), 0 without one.</summary>
    public static float SizeOf(SceneObject template)
    {
        var sprite = template.Get<SpriteRenderer>()?.Sprite ?? template.Get<MaskRenderer>()?.Sprite;
        if (sprite is null) return 0f;
        var scale = template.Transform.LossyScale;
        return MathF.Min(MathF.Abs(sprite.Size.X * scale.X), MathF.Abs(sprite.Size.Y * scale.Y));
    }

    /// <summary>The stroke is broken (let go, or out of the working area): the next sample starts a new one.</summary>
    public void Break() => _going = false;

    /// <summary>
    /// The marks from the last sample to <paramref name="to"/>: the start of a stroke is marked, then the path is
    /// marked every <see cref="Spacing"/>, counting on from the last mark. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<Vector2> Follow(Vector2 to)
    {
        _marks.Clear();
        if (!_going)
        {
            _going = true;
            _last = to;
            _sinceMark = 0f;
            _marks.Add(to);
            return _marks;
        }
        var length = Vector2.Distance(_last, to);
        if (length > 0f)
        {
            var along = Spacing - _sinceMark;
            var marked = -1f;
            for (; along <= length; along += Spacing)
            {
                _marks.Add(Vector2.Lerp(_last, to, along / length));
                marked = along;
            }
            _sinceMark = marked < 0f ? _sinceMark + length : length - marked;
        }
        _last = to;
        return _marks;
    }
}
