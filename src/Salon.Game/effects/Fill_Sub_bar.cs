using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Effects;

/// <summary>Fills a row of UI images with the numbered sprites 0, 1, 2 and so on when the row is created.</summary>
public sealed class Fill_Sub_bar : Component
{
    public string folder_Name = "";

    /// <summary>How many children have been filled.</summary>
    public int j;

    protected override void OnCreate()
    {
        j = 0;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (string.IsNullOrEmpty(folder_Name)) continue;
            j++;
            ImageOf(children[i]).Sprite = World.Assets.Sprite(folder_Name + "/" + i);
        }
    }

    private Image ImageOf(SceneObject obj) =>
        obj.Get<Image>() ?? throw new InvalidOperationException($"{this}: '{obj.Path}' has no UI image to fill");
}
