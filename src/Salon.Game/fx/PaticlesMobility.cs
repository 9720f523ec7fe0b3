using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Fx;

/// <summary>
/// Keeps a particle emitter on the pointer, turned about z to face back along the way it came, so the particles
/// trail behind the finger. Runs at the physics rate.
/// </summary>
public sealed class PaticlesMobility : Component, IPhysicsStep
{
    private static readonly Vector3 WorldForward = new(0f, 0f, 1f);

    public void OnPhysicsStep()
    {
        var camera = World.MainCamera;
        if (camera == null) return;

        var p = camera.ScreenToWorld(World.Input.PointerPosition, 0f);
        var d = Transform.Position - p;
        Transform.Rotation = LookRotation(d, WorldForward);
        Transform.Euler = new Vector3(0f, 0f, Transform.Euler.Z);
        Transform.Position = p;
    }

    /// <summary>
    /// The rotation that turns the object's z axis along <paramref name="forward"/> and its y axis as close to
    /// <paramref name="upHint"/> as that allows. No direction (or one along the hint) gives no turn about z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upHint)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var right = Vector3.Cross(upHint, z);
        if (right.LengthSquared() < 1e-12f)
            return z.Z >= 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var x = Vector3.Normalize(right);
        var y = Vector3.Cross(z, x);
        // Rows are the images of the object's own axes.
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
