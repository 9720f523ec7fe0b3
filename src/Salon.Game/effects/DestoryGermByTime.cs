using Salon.Engine.Core;

namespace Salon.Game.Effects;

/// <summary>Removes a germ a designer-set time after it first becomes active.</summary>
public sealed class DestoryGermByTime : Component
{
    public float destory_object_by_time = 15f;

    protected override void OnActivate() => World.Remove(Object, destory_object_by_time);
}
