using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Score;

namespace Salon.Game.Scenes;

/// <summary>
/// The price of a studio thing not bought yet, on a little gold plate beside it: its label shows the number of
/// coins; once the thing is bought (or when it is free) the tag is hidden.
/// </summary>
public sealed class Price_Tag : Component
{
    public Studio? studio;

    /// <summary>The thing's name in the purchases ("backdrop_3", "sticker_7").</summary>
    public string item = "";

    public int price;

    /// <summary>Shows the price; optional.</summary>
    public TextLabel? label;

    protected override void OnActivate()
    {
        studio?.Join(this);
        Refresh();
    }

    public void Refresh()
    {
        if (label != null) label.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var owned = StudioPurchases.Owns(World, item, price);
        foreach (var child in Object.Children) child.SetActive(!owned);
        if (Object.Get<SpriteRenderer>() is { } plate) plate.Enabled = !owned;
    }
}
