namespace Salon.Engine.Tweening;

/// <summary>What a tween animates. An object runs at most one tween of each kind at a time.</summary>
public enum TweenKind
{
    Move,
    MovePath,
    Scale,
    RotateTo,
    RotateTurns,
    Colour,
    Alpha,
    Shake,
    Value,
}
