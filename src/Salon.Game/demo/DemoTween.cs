using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Demo;

/// <summary>Starts one tween on its object when it becomes active: a move, scale, turn or fade, looping as set.</summary>
public sealed class DemoTween : Component
{
    public TweenKind Kind = TweenKind.Move;
    public Vector3 To;
    public float ToAlpha;
    public int Turns = 1;
    public float Time = 1f;
    public bool Local = true;
    public LoopMode Loop = LoopMode.PingPong;
    public Ease Ease = Ease.OutSine;

    protected override void OnActivate() => World.Tweens.Run(new TweenRequest
    {
        Target = Object,
        Kind = Kind,
        To = To,
        ToAlpha = ToAlpha,
        Turns = Turns,
        Time = Time,
        Local = Local,
        Loop = Loop,
        Ease = Ease,
    });
}
