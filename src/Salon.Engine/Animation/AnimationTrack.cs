using System.Numerics;

namespace Salon.Engine.Animation;

/// <summary>The keys of one property of one object: the animator's own (empty path) or a descendant by path.</summary>
public sealed class AnimationTrack
{
    public string Path = "";

    public AnimatedProperty Property;

    /// <summary>Keys in time order.</summary>
    public List<AnimationKey> Keys = new();

    public bool IsStepped => Property is AnimatedProperty.SortingOrder or AnimatedProperty.Active;

    public float LastTime => Keys.Count == 0 ? 0f : Keys[^1].Time;

    /// <summary>The value at a time: held before the first key and after the last.</summary>
    public Vector4 Sample(float time)
    {
        if (Keys.Count == 0) return Vector4.Zero;
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time >= b.Time) continue;
            var a = Keys[i - 1];
            if (IsStepped || b.Time <= a.Time) return a.Value;
            return Vector4.Lerp(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
        }
        return Keys[^1].Value;
    }
}
