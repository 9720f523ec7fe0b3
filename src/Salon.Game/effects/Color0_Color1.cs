using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;

namespace Salon.Game.Effects;

/// <summary>
/// Sets or fades the alpha of a finished layer once, then removes itself. The fade covers the object and
/// everything under it; the immediate set whitens the object's own sprite.
/// </summary>
public sealed class Color0_Color1 : Component
{
    public int direct1_tween0 = 1;
    public float Tween_time;
    public float Tween_delay;
    public float alpha;

    protected override void OnActivate()
    {
        if (direct1_tween0 == 1)
        {
            var renderer = Object.Get<SpriteRenderer>()
                ?? throw new InvalidOperationException($"{this}: '{Object.Path}' has no sprite renderer to colour");
            renderer.Colour = Colour.White.WithAlpha(alpha);
            Destory_Complete();
            return;
        }
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Alpha,
            ToAlpha = alpha,
            Time = Tween_time,
            Delay = Tween_delay,
            Ease = Ease.Linear,
            Message = nameof(Destory_Complete),
            MessageTarget = Object,
        });
    }

    /// <summary>The fade's completion: the effect is done, so it goes.</summary>
    public void Destory_Complete() => Object.Remove(this);
}
