using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>How the painting tools leave a dot: a copy of the dot template under the paint parent, where it was dropped.</summary>
internal static class PaintDot
{
    public static void Drop(World world, SceneObject template, Vector3 at, List<SceneObject> paintParents)
    {
        var dot = world.Copy(template, at);
        dot.SetParent(paintParents[0].Children[0], keepWorldPose: true);
    }
}
