using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Game.Scenes;

/// <summary>
/// The dress takes the palette's colour: while the scene's paint picture ("paint_image") is there, this sprite
/// has its colour; once that scene has gone, the dress keeps the last one.
/// </summary>
public sealed class PaintFollower : Component, IEveryFrame
{
    private Image? _paint;
    private SpriteRenderer? _sprite;

    protected override void OnActivate()
    {
        _paint = World.Find(Scene9.PaintImage)?.Get<Image>();
        _sprite = Object.Get<SpriteRenderer>();
    }

    public void OnFrame()
    {
        if (_paint is null || _sprite is null) return;
        if (_paint.IsRemoved) _paint = null;
        else _sprite.Colour = _paint.Colour;
    }
}
