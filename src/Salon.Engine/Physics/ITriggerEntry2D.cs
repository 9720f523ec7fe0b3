namespace Salon.Engine.Physics;

/// <summary>
/// Opt-in: called on each live component of an object when one of its 2D colliders begins to overlap another 2D
/// collider and at least one of the two is a trigger. Once per overlap begin; <paramref name="other"/> is the
/// collider of the other object.
/// </summary>
public interface ITriggerEntry2D
{
    void OnTriggerEntry2D(Collider2D other);
}
