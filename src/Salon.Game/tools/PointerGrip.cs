using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>
/// How a held tool sits on the pointer. A tool with a working point (a pencil's tip, a spray's nozzle, a sponge's
/// middle) glides in a few frames from where it was grabbed until that point is under the pointer, and stays
/// so: a child with a mouse looks at the pointer, and the tool works there. A tool without one keeps the offset
/// it was grabbed at.
/// </summary>
internal struct PointerGrip
{
    /// <summary>How long the glide from the grab to the working point takes.</summary>
    public const float GlideSeconds = 0.1f;

    private Vector3 _glideLeft;
    private float _glided;

    /// <summary>The working point minus the tool's position, as it was at the press; zero without a working point.</summary>
    public Vector3 Tip { get; private set; }

    /// <summary>
    /// The offset (tool position minus pointer) that keeps the working point under the pointer, or the grab
    /// offset without one. Either keeps the tool's own depth.
    /// </summary>
    public Vector3 Take(Transform tool, Vector3 pointer, Vector2? workingPoint)
    {
        var grab = tool.Position - pointer;
        _glided = GlideSeconds;
        _glideLeft = Vector3.Zero;
        Tip = Vector3.Zero;
        if (workingPoint is not { } local) return grab;
        var tip = tool.TransformPoint(new Vector3(local, 0f)) - tool.Position;
        Tip = new Vector3(tip.X, tip.Y, 0f);
        var offset = new Vector3(-tip.X, -tip.Y, grab.Z);
        _glideLeft = grab - offset;
        _glided = 0f;
        return offset;
    }

    /// <summary>Where the tool goes this frame: the pointer plus <paramref name="offset"/>, and what is left of the glide.</summary>
    public Vector3 Follow(Vector3 pointer, Vector3 offset, float delta)
    {
        if (_glided >= GlideSeconds) return pointer + offset;
        _glided = MathF.Min(GlideSeconds, _glided + MathF.Max(0f, delta));
        var left = 1f - _glided / GlideSeconds;
        return pointer + offset + _glideLeft * (left * left);
    }

    /// <summary>Whether the tool is still on its way from the grab to the working point.</summary>
    public readonly bool Gliding => _glided < GlideSeconds;

    /// <summary>Where the working point is while the tool stands at <paramref name="position"/>.</summary>
    public readonly Vector2 WorkPoint(Vector3 position) => new(position.X + Tip.X, position.Y + Tip.Y);
}
