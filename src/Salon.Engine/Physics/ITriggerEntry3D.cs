namespace Salon.Engine.Physics;

/// <summary>
/// Opt-in: called on each live component of an object when one of its 3D boxes begins to overlap another 3D box and
/// at least one of the two is a trigger. Once per overlap begin; <paramref name="other"/> is the other object's box.
/// </summary>
public interface ITriggerEntry3D
{
    void OnTriggerEntry3D(BoxCollider3D other);
}
