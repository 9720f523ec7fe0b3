/*
 * Checks that a bar's cells get numbered sprites from a folder as soon as the bar is attached to
 * the world. The two fill components are run through the same test, with RecordingAssets supplying
 * the known paths.
 */
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class Fill_Sub_barTests
{
    /// <summary>
    /// Fill_Sub_bar numbers from 0 and Fill_Sub_bar1 from 1, yet j ends at 3 for both because it
    /// counts the cells filled. An empty folder name leaves the old sprites and a j of 0.
    /// </summary>
    public static TheoryData<Component, string[], int> Rows => new()
    {
        { new Fill_Sub_bar { folder_Name = "lipstick" }, ["lipstick/0", "lipstick/1", "lipstick/2"], 3 },
        { new Fill_Sub_bar1 { folder_Name = "lipstick" }, ["lipstick/1", "lipstick/2", "lipstick/3"], 3 },
        { new Fill_Sub_bar { folder_Name = "" }, ["old", "old", "old"], 0 },
        { new Fill_Sub_bar1 { folder_Name = "" }, ["old", "old", "old"], 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_is_filled_with_numbered_sprites_when_it_is_created(Component fill, string[] shown, int filled)
    {
        var f = new GameFixture();
        f.World.Assets = new RecordingAssets("lipstick/0", "lipstick/1", "lipstick/2", "lipstick/3");
        var row = new SceneObject("bar");
        row.Add(fill);
        for (var i = 0; i < 3; i++)
        {
            var cell = new SceneObject($"cell{i}");
            cell.Add(new Image { Sprite = new Salon.Engine.Rendering.Sprite("old", new(10, 10)) });
            cell.SetParent(row);
        }
        // The cells must be in place by now, since the filling happens during this call.
        f.World.Attach(row);

        // Already filled when the row comes in, before any frame or activation.
        Assert.False(fill.IsActivated);
        Assert.Equal(shown, row.Children.Select(c => c.Get<Image>()!.Sprite!.Path));
        Assert.Equal(filled, fill is Fill_Sub_bar bar ? bar.j : ((Fill_Sub_bar1)fill).j);
    }
}
