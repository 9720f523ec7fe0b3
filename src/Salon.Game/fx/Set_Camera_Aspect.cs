using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game.Fx;

/// <summary>Forces the main camera to a 2:3 upright view for the rest of the scene.</summary>
[ForcesCameraAspect(Aspect)]
public sealed class Set_Camera_Aspect : Component
{
    public const float Aspect = 0.6666667f;

    protected override void OnActivate() => World.MainCamera!.ForcedAspect = Aspect;
}
