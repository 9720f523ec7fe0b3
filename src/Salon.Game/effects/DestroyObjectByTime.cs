using Salon.Engine.Core;

namespace Salon.Game.Effects;

/// <summary>Removes its object a designer-set time after it first becomes active.</summary>
public sealed class DestroyObjectByTime : Component
{
    public float destory_object_by_time = 5f;

    protected override void OnActivate() => World.Remove(Object, destory_object_by_time);
}
