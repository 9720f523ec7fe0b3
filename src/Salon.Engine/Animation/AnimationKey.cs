using System.Numerics;

namespace Salon.Engine.Animation;

/// <summary>A value at a time in seconds from the start of the clip.</summary>
public readonly record struct AnimationKey(float Time, Vector4 Value)
{
    public AnimationKey(float time, float x, float y = 0f, float z = 0f, float w = 0f) : this(time, new Vector4(x, y, z, w)) { }
}
