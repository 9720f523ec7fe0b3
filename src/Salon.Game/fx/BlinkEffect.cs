using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scheduling;

namespace Salon.Game.Fx;

/// <summary>
/// Blinks a sprite without end: hidden, then shown, each for a random 0 to 1 s. Each phase sets the colour to
/// plain white, so any tint goes. The blinking stops for good when the object is deactivated.
/// </summary>
public sealed class BlinkEffect : Component
{
    /// <summary>The wait of the current phase, seconds.</summary>
    public float time;

    protected override void OnActivate() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        var sprite = Object.Get<SpriteRenderer>();
        if (sprite is null) yield break;
        sprite.Colour = Colour.White.WithAlpha(0f);
        time = World.Random.Range(0f, 1f);
        yield return Wait.Seconds(time);
        sprite.Colour = Colour.White;
        time = World.Random.Range(0f, 1f);
        yield return Wait.Seconds(time);
        StartRoutine(Blink());
    }
}
