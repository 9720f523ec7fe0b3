using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Tweening;

/// <summary>
/// One call to the tween engine: what to animate on which object, to what, and how. Unset timing means 1 s, no
/// delay, ease-out-expo (linear for colour and alpha) and no loop. A speed, when given, decides the duration
/// from the distance to the target and overrides <see cref="Time"/>.
/// </summary>
public sealed class TweenRequest
{
    public required SceneObject Target { get; init; }

    public required TweenKind Kind { get; init; }

    /// <summary>Move and scale target, rotate-to target angles (Euler degrees), shake strength per axis.</summary>
    public Vector3 To { get; init; }

    /// <summary>Move, rotate or shake in the parent's space instead of the world's.</summary>
    public bool Local { get; init; }

    /// <summary>Path moves: the name of a path in <see cref="World.Paths"/>.</summary>
    public string? PathName { get; init; }

    /// <summary>Full turns about z for <see cref="TweenKind.RotateTurns"/>; negative turns clockwise.</summary>
    public int Turns { get; init; }

    public Colour ToColour { get; init; }

    public float ToAlpha { get; init; }

    /// <summary>Value tweens: the value to start from.</summary>
    public float From { get; init; }

    /// <summary>Value tweens: the value to end at.</summary>
    public float ToValue { get; init; }

    /// <summary>Value tweens: receives the value at every update.</summary>
    public Action<float>? OnValue { get; init; }

    /// <summary>Seconds; null lasts 1 s.</summary>
    public float? Time { get; init; }

    /// <summary>World units, scale units or degrees per second; decides the duration when set.</summary>
    public float? Speed { get; init; }

    public float Delay { get; init; }

    /// <summary>Null: ease-out-expo, or linear for colour and alpha tweens.</summary>
    public Ease? Ease { get; init; }

    public LoopMode Loop { get; init; }

    /// <summary>Sent by name to <see cref="MessageTarget"/> when the tween reaches its end.</summary>
    public string? Message { get; init; }

    /// <summary>Where the completion message goes; null sends it to <see cref="Target"/>.</summary>
    public SceneObject? MessageTarget { get; init; }

    internal Ease EffectiveEase => Ease ?? (Kind is TweenKind.Colour or TweenKind.Alpha ? Tweening.Ease.Linear : Tweening.Ease.OutExpo);

    /// <summary>Asks for exactly the same animation as another request.</summary>
    internal bool SameAs(TweenRequest other) =>
        ReferenceEquals(Target, other.Target) && Kind == other.Kind && To == other.To && Local == other.Local
        && PathName == other.PathName && Turns == other.Turns && ToColour == other.ToColour
        && ToAlpha.Equals(other.ToAlpha) && From.Equals(other.From) && ToValue.Equals(other.ToValue)
        && Equals(OnValue, other.OnValue) && Time == other.Time && Speed == other.Speed
        && Delay.Equals(other.Delay) && EffectiveEase == other.EffectiveEase && Loop == other.Loop
        && Message == other.Message && ReferenceEquals(MessageTarget ?? Target, other.MessageTarget ?? other.Target);
}
