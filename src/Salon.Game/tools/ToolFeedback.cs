using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Game.Fx;

namespace Salon.Game.Tools;

/// <summary>
/// What a tool shows and plays while it is held: its working sound and particles, its work marker, and the hint
/// arrow that points from the tool's own spot to where it is wanted. Built from the tool's fields when needed,
/// so a field changed at run time is followed.
/// </summary>
internal readonly struct ToolFeedback(
    AudioSource? workingSound,
    ParticleSystem? shower,
    ParticleSystem? mobility,
    SceneObject? workMarker,
    SceneObject? arrow,
    Transform? arrowSelf,
    Transform? arrowNext)
{
    /// <summary>Picked up: working effects on, the pick burst at the tool, the arrow to where the tool is wanted, the marker shown.</summary>
    public void PickUp(World world, SceneObject? pickBurst, System.Numerics.Vector3 at)
    {
        StartWorking();
        if (pickBurst != null) world.Copy(pickBurst, at);
        if (arrowNext != null) ArrowTo(arrowNext);
        workMarker?.SetActive(true);
    }

    /// <summary>Let go: working effects off, the arrow back at the tool's own spot, the marker hidden.</summary>
    public void LetGo()
    {
        StopWorking();
        ArrowHome();
        workMarker?.SetActive(false);
    }

    /// <summary>Working effects off and the marker hidden, wherever the tool is.</summary>
    public void SwitchOff()
    {
        StopWorking();
        workMarker?.SetActive(false);
    }

    public void ArrowHome()
    {
        if (arrowSelf != null) ArrowTo(arrowSelf);
    }

    /// <summary>Moves the hint arrow to (x, y, 0) and restarts its bob there.</summary>
    public void MoveArrow(float x, float y)
    {
        if (arrow != null) HintArrow.MoveTo(arrow, x, y);
    }

    public void StopWorking()
    {
        workingSound?.Stop();
        shower?.Stop();
        mobility?.Stop();
    }

    private void StartWorking()
    {
        workingSound?.Play();
        shower?.Play();
        mobility?.Play();
    }

    /// <summary>The arrow goes to the spot and takes its turn: a spot turned 90 has it point right, from beside a tool.</summary>
    private void ArrowTo(Transform spot)
    {
        if (arrow != null) HintArrow.MoveTo(arrow, spot.Position.X, spot.Position.Y, spot.Euler.Z);
    }
}
