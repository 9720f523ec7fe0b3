/*
 * Adds to the object's local Z angle each frame.
 */
using Salon.Engine.Core;

namespace Salon.Game.demo;

/// <summary>Turns its object slowly.</summary>
public sealed class DemoSpin : Component, IEveryFrame
{
    public float DegreesPerSecond = 30f;

    public void OnFrame()
    {
        var e = Transform.LocalEuler;
        // Scaled by frame time: at 30, a 0.5 s frame adds 15 degrees.
        Transform.LocalEuler = e with { Z = e.Z + DegreesPerSecond * World.Time.Delta };
    }
}
