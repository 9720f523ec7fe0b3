using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The dress she wears, on the standing girl's dress picture, and her <see cref="Shoes"/>: the record's shape and
/// pattern, tinted with its paints, shown at activation and again whenever the record changes, in every scene she
/// stands in. A shape or pattern the game lacks is dropped from the record first (<see cref="Dresses.DropUnknown"/>).
/// </summary>
public sealed class DressLook : Component, IEveryFrame
{
    public SpriteRenderer? Shoes;

    private (int Shape, int Pattern, Colour? Dress, Colour? Shoes)? _shown;

    protected override void OnActivate()
    {
        Dresses.DropUnknown(World);
        Show();
    }

    public void OnFrame()
    {
        if (Recorded() != _shown) Show();
    }

    private static (int, int, Colour?, Colour?) Recorded()
    {
        var record = GameManager.Instance;
        return (record.dress_shape, record.dress_pattern, record.dress_colour, record.shoe_colour);
    }

    private void Show()
    {
        var record = GameManager.Instance;
        _shown = Recorded();
        if (!Dresses.HasShape(record.dress_shape) || !Dresses.HasPattern(record.dress_pattern)) Dresses.DropUnknown(World);
        var (dress, shoes) = Dresses.Paints(record);
        if (Object.Get<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = World.Assets.Sprite(Dresses.Picture(record.dress_shape, record.dress_pattern));
            picture.Colour = dress with { A = picture.Colour.A };
        }
        if (Shoes != null) Shoes.Colour = shoes with { A = Shoes.Colour.A };
    }
}
