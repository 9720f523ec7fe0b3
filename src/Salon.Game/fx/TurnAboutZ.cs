using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Fx;

/// <summary>Turns an object at once about its own z axis, on top of the rotation it has.</summary>
internal static class TurnAboutZ
{
    // Objects turn about z first, then x, then y, so the z angle is the turn about the object's own z axis.
    public static void By(Transform transform, float degrees) =>
        transform.LocalEuler += new Vector3(0f, 0f, degrees);
}
