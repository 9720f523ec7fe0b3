using Salon.Engine.Core;

namespace Salon.Engine.Tweening;

/// <summary>Runs the world's tweens once a frame, after the every-frame hooks.</summary>
public sealed class TweenEngine
{
    private readonly World _world;

    internal TweenEngine(World world) => _world = world;

    internal void Update(float delta)
    {
    }

    /// <summary>Stops every tween running on an object.</summary>
    public void StopAll(SceneObject target)
    {
    }
}
