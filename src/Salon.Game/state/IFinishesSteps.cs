namespace Salon.Game.State;

/// <summary>
/// A component that finishes steps of its scene (a kind of makeup, a tool's job, a choice put on her) and counts
/// them, so that her face can gasp with delight at each one (<see cref="Scenes.FaceReactions"/>).
/// </summary>
public interface IFinishesSteps
{
    int StepsFinished { get; }
}
