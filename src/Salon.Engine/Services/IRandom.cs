namespace Salon.Engine.Services;

/// <summary>The game's source of random numbers; seeded, so that a scripted run repeats itself.</summary>
public interface IRandom
{
    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>An int in [min, max).</summary>
    int Range(int min, int max);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
