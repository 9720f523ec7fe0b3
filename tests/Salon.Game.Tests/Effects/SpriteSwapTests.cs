/*
 * Runs the style swapper for SpriteRenderer parts and the one for UI Image parts through the same
 * scenarios, picked by the ui flag. Build makes a part with two children, adds the swapper to its
 * own object, runs one frame to activate it and returns everything in a Swap record. The tests
 * then call Choose and compare four traces of a swap: the paths asked of the library, the sprites
 * now held, the bursts at the scene root and the styles the controller received.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class SpriteSwapTests
{
    /// <summary>
    /// Receives the swapper's report through targetObject. Styles are kept in call order,
    /// duplicates included, so a repeated choice shows as a second entry.
    /// </summary>
    private sealed class Controller : Component
    {
        public List<int> Styles = new();
        public void Common_function(int style) => Styles.Add(style);
    }

    /// <summary>
    /// The component found decides, not its sprite: a renderer whose sprite is null returns null
    /// and does not fall through to the Image, which such an object lacks.
    /// </summary>
    private static Sprite? SpriteOf(SceneObject obj) => obj.Get<SpriteRenderer>() is { } r ? r.Sprite : obj.Get<Image>()!.Sprite;

    private static bool ShowsOf(SceneObject obj) => obj.Get<SpriteRenderer>() is { } r ? r.Enabled : obj.Get<Image>()!.Enabled;

    private sealed record Swap(GameFixture F, RecordingAssets Assets, Component Swapper, SceneObject Part, Controller Controller)
    {
        public void Choose(int style)
        {
            // The two swappers are handled by concrete type; a component of a third type would
            // fail at the cast.
            if (Swapper is Sprite_Change_Best world) world.Sprite_Change(style);
            else ((Sprite_Change_Best1)Swapper).Sprite_Change(style);
        }

        /// <summary>
        /// Counts the copies by name. The templates carry the same names but Build leaves them out
        /// of the world, so they do not add to the number.
        /// </summary>
        public int Bursts => F.World.Roots.Count(r => r.Name is "sparkle" or "stars");
    }

    // A face part with two sub-parts, hidden until the first swap, and two burst templates; the sub-parts'
    // folder is left empty, so their pictures come from "/" and the number.
    private static Swap Build(bool ui, int callStart = 2)
    {
        var f = new GameFixture();
        // Pictures exist for styles 0 and 3 alone; another number, such as 7, gets null from the
        // library.
        var assets = new RecordingAssets("lips/0", "lips/3", "/0", "/3");
        f.World.Assets = assets;
        var part = new SceneObject("lips");
        part.Transform.LocalPosition = new Vector3(1, -2, 0);
        var old = new Sprite("old", new Vector2(10, 10));
        foreach (var obj in new[] { part, new SceneObject("upper"), new SceneObject("lower") })
        {
            // The part starts disabled and its children enabled, so a part that shows later must
            // have been enabled by the swap.
            if (ui) obj.Add(new Image { Sprite = old, Enabled = obj != part });
            else obj.Add(new SpriteRenderer { Sprite = old, Enabled = obj != part });
            if (obj != part) obj.SetParent(part);
        }
        f.World.Attach(part);
        var sparkle = new SceneObject("sparkle");
        var stars = new SceneObject("stars");
        var target = f.World.CreateObject("controller");
        var controller = target.Add<Controller>();
        // The Image swapper is given one template and the renderer swapper two, which is where the
        // 1 and 2 bursts per swap come from.
        Component swapper = ui
            ? new Sprite_Change_Best1 { sprite_change = part, folder_name = "lips", Particles1 = sparkle, call_start1_not2 = callStart, targetObject = target }
            : new Sprite_Change_Best { sprite_change = part, folder_name = "lips", Particles1 = sparkle, Particles = stars, call_start1_not2 = callStart, targetObject = target };
        f.World.CreateObject("style controls").Add(swapper);
        f.Host.RunFrame();
        return new Swap(f, assets, swapper, part, controller);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_style_swaps_the_part_and_its_children_bursts_and_tells_the_controller_every_time(bool ui, int burstsPerSwap)
    {
        var s = Build(ui);
        s.Choose(3);
        Assert.True(ShowsOf(s.Part));
        // Build's default callStart of 2 asks for nothing on activation, so these three lookups
        // belong to this choice alone, the part before its children.
        Assert.Equal(["lips/3", "/3", "/3"], s.Assets.Asked);
        Assert.Equal("lips/3", SpriteOf(s.Part)!.Path);
        Assert.All(s.Part.Children, c => Assert.Equal("/3", SpriteOf(c)!.Path));
        Assert.Equal(burstsPerSwap, s.Bursts);
        // The part has no parent, so its local position (1, -2, 0) is also the world position
        // where the copies must appear.
        Assert.All(s.F.World.Roots.Where(r => r.Name is "sparkle" or "stars"), b => Assert.Equal(new Vector3(1, -2, 0), b.Transform.Position));
        Assert.Equal([3], s.Controller.Styles);

        // The same style again reloads, bursts and tells once more.
        s.Choose(3);
        Assert.Equal(6, s.Assets.Asked.Count);
        // No frame runs between the choices, so the first copies are still there: 2 + 2 for the
        // renderer swapper, 1 + 1 for the Image one.
        Assert.Equal(2 * burstsPerSwap, s.Bursts);
        Assert.Equal([3, 3], s.Controller.Styles);

        // A style with no pictures leaves the part and the sub-parts blank.
        s.Choose(7);
        Assert.Null(SpriteOf(s.Part));
        Assert.All(s.Part.Children, c => Assert.Null(SpriteOf(c)));
        Assert.Equal([3, 3, 7], s.Controller.Styles);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    public void Only_call_start_1_applies_style_0_on_activation(bool ui, int callStart)
    {
        var s = Build(ui, callStart);
        s.F.Host.RunFrames(3);
        if (callStart == 1)
        {
            // One set of lookups after four frames in all, the one in Build and these three, shows
            // that style 0 is applied once and not on each frame.
            Assert.Equal(["lips/0", "/0", "/0"], s.Assets.Asked);
            Assert.Equal([0], s.Controller.Styles);
            Assert.DoesNotContain("not call on start", s.F.Host.LogLines.Debug);
        }
        else
        {
            Assert.Empty(s.Assets.Asked);
            Assert.False(ShowsOf(s.Part));
            Assert.Equal("old", SpriteOf(s.Part)!.Path);
            Assert.Empty(s.Controller.Styles);
            Assert.Single(s.F.Host.LogLines.Debug, l => l == "not call on start");
        }
    }
}
