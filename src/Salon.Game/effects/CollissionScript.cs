using System.Globalization;
using Salon.Engine.Core;
using Salon.Engine.Physics;

namespace Salon.Game.Effects;

/// <summary>
/// A tool's 3D trigger that takes away every piece it touches: the piece is removed with a burst of particles
/// and counted, with a second burst at milestone counts. Completion is reached only by message.
/// </summary>
public sealed class CollissionScript : Component, ITriggerEntry3D
{
    public SceneObject? Particles;
    public SceneObject? Particles1;
    public int CollisionCounterLimit;
    public int ScriptNumber = 1;
    public int collisionCounter;

    /// <summary>The parent of the pieces; the paint tool points it at the chosen paint style's pieces.</summary>
    public SceneObject? check_component;

    protected override void OnActivate() => collisionCounter = 0;

    public void OnTriggerEntry3D(BoxCollider3D other)
    {
        World.Log.Debug("test");
        if (PieceTest.IsPiece(check_component, other))
        {
            var piece = other.Object;
            var position = piece.Transform.Position;
            if (Particles != null) PieceParticles.Spawn(World, Particles, position);
            World.Remove(piece);
            collisionCounter++;
            if (IsMilestone(collisionCounter) && Particles1 != null) PieceParticles.Spawn(World, Particles1, position);
        }
        World.Log.Debug(collisionCounter.ToString(CultureInfo.InvariantCulture));
    }

    private bool IsMilestone(int count) => count == CollisionCounterLimit || count == 200 || count == 300;

    public void Process_Complete()
    {
        switch (ScriptNumber)
        {
            case 0 or 1 or 4:
                if (Object.Get<Drag>() is { } drag) Object.Remove(drag);
                break;
            case 2 or 3:
                break;
            default:
                World.Log.Debug("Script Number is out Of Range............");
                break;
        }
    }
}
