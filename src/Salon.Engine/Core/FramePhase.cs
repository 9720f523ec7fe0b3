namespace Salon.Engine.Core;

/// <summary>The phases of one frame, in the order the world runs them.</summary>
public enum FramePhase
{
    Idle,
    Input,
    EveryFrame,
    Tweens,
    Scheduled,
    Physics,
    Draw,
    EndOfFrame,
    Removals,
    SceneLoad,
}
