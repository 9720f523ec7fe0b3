/*
 * Derives the sprite's alpha from the world clock each frame, storing no phase.
 */
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.demo;

/// <summary>Fades its sprite in and out.</summary>
public sealed class DemoPulse : Component, IEveryFrame
{
    public float Period = 2f;

    public void OnFrame()
    {
        if (Object.Get<SpriteRenderer>() is not { } renderer) return;
        var phase = (float)(World.Time.Now % Period / Period);
        // Cosine takes alpha from 1 at phase 0 to 0.1 at 0.5.
        renderer.Colour = renderer.Colour.WithAlpha(0.55f + 0.45f * MathF.Cos(phase * MathF.Tau));
    }
}
