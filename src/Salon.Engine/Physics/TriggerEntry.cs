namespace Salon.Engine.Physics;

/// <summary>An overlap that began in a physics step, waiting to be reported to both objects.</summary>
internal readonly record struct TriggerEntry(Collider A, Collider B);
