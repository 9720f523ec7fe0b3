/*
 * Pins which renderers a world lists for drawing and in what order. The tests build small object
 * trees with the Sprite helper, then read DrawList.Build, mostly as object names, or
 * PictureList.Build for a picture of chosen objects. World.Renderers, the registry of renderers in
 * use, is checked separately as they are switched off, on and copied.
 */
using System.Numerics;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Gives the helper's renderers something to draw; a SpriteRenderer without a sprite is not
    /// listed.
    /// </summary>
    private static readonly Sprite Dot = new("fx/dot", new Vector2(10, 10));

    private static SpriteRenderer Sprite(World world, string name, int order, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        return (SpriteRenderer)obj.Add(new SpriteRenderer { Sprite = Dot, SortingOrder = order });
    }

    /// <summary>
    /// Builds the list anew on each call, so a change made between two calls shows in the second.
    /// </summary>
    private static string[] Names(World world) => world.DrawList.Build().Select(r => r.Object.Name).ToArray();

    [Fact]
    public void Items_go_back_to_front_by_sorting_order_then_in_hierarchy_order()
    {
        var world = TestWorlds.Host().World;
        var girl = Sprite(world, "girl", 0).Object;
        Sprite(world, "tool", 100);
        Sprite(world, "eyes", 0, girl);
        var hair = Sprite(world, "hair", 5, girl).Object;
        // Sorting orders are not inherited: fringe has 0 and so is drawn before its parent hair,
        // which has 5.
        Sprite(world, "fringe", 0, hair);
        Sprite(world, "background", -10);
        Sprite(world, "lips", 0, girl);
        Sprite(world, "table", 0);

        Assert.Equal(["background", "girl", "eyes", "fringe", "lips", "table", "hair", "tool"], Names(world));

        // Moving an object in the tree moves it in the draw order at the next build.
        world.Find("table")!.SetParent(girl);
        // Back at order 0, hair returns to its place in the tree, before its child fringe; table
        // now follows lips as girl's last child.
        hair.Get<SpriteRenderer>()!.SortingOrder = 0;
        Assert.Equal(["background", "girl", "eyes", "hair", "fringe", "lips", "table", "tool"], Names(world));
    }

    [Fact]
    public void A_picture_lists_its_subjects_and_their_descendants_in_draw_order_and_leaves_the_screens_list_alone()
    {
        var world = TestWorlds.Host().World;
        var studio = Sprite(world, "studio", -10).Object;
        var girl = Sprite(world, "girl", 0).Object;
        Sprite(world, "dress", 3, girl);
        // Belongs to studio but has order 350, so it comes after girl and dress: the picture sorts
        // across its subjects, not subject by subject.
        Sprite(world, "sticker", 350, studio);
        Sprite(world, "button", 520);
        Sprite(world, "badge", 1, Sprite(world, "counter", 500).Object);
        var screen = world.DrawList.Build();

        var picture = new PictureRequest(new Vector2(-1, 0), new Vector2(10, 5), 1000, 500, Colour.White, [studio, girl]);
        Assert.Equal(["studio", "girl", "dress", "sticker"], world.PictureList.Build(picture.Shows).Select(r => r.Object.Name));
        // Four pictured sprites plus button, counter and badge make 7; building the picture must
        // not alter the list already held.
        Assert.Equal(7, screen.Count);                          // the screen's list as it was built
        // Ten units across 1000 pixels is 100 pixels a unit. The centre (-1, 0) lands at (500,
        // 250), and the top right corner, (-1 + 5, 2.5), at (1000, 0), so pixel rows count
        // downwards from the top.
        Assert.Equal(new Vector2(500, 250), picture.ToPixels(new Vector3(-1, 0, 0)));
        Assert.Equal(new Vector2(1000, 0), picture.ToPixels(new Vector3(4, 2.5f, 0)));
    }

    [Fact]
    public void Two_renderers_on_one_object_keep_their_order_on_it()
    {
        var world = TestWorlds.Host().World;
        var obj = world.CreateObject("wire");
        // Neither sets a sorting order and both share one place in the tree, so only the order of
        // adding separates them.
        obj.Add(new LineRenderer { Points = [Vector3.Zero, Vector3.One] });
        obj.Add(new TextLabel { Text = "3" });
        var items = world.DrawList.Build();
        Assert.IsType<LineRenderer>(items[0]);
        Assert.IsType<TextLabel>(items[1]);
    }

    [Fact]
    public void Only_what_shows_is_listed()
    {
        var world = TestWorlds.Host().World;
        Sprite(world, "shown", 0);
        Sprite(world, "clear", 0).Colour = Colour.White.WithAlpha(0f);
        Sprite(world, "switched off", 0).Enabled = false;
        Sprite(world, "hidden", 0).Object.SetActive(false);
        world.CreateObject("no sprite").Add<SpriteRenderer>();
        world.CreateObject("no points").Add<LineRenderer>();
        world.CreateObject("no text").Add<TextLabel>();
        // A system that has not played has no particles to show, so its renderer is left out.
        world.CreateObject("stopped").Add(new ParticleSystem { PlayOnCreation = false });
        Sprite(world, "removed", 0);
        world.Remove(world.Find("removed")!);

        // A removed object is still listed until a frame has run; the second check, after
        // RunFrame, no longer finds it.
        Assert.Equal(["shown", "removed"], Names(world));
        world.RunFrame(1f / 60f);
        Assert.Equal(["shown"], Names(world));
    }

    [Fact]
    public void The_registry_follows_renderers_in_and_out_of_life()
    {
        var world = TestWorlds.Host().World;
        var a = Sprite(world, "a", 0);
        var b = Sprite(world, "b", 0);
        var c = Sprite(world, "c", 0);
        a.Enabled = false;
        // Switching off twice must take out one entry only: 3 - 1 = 2.
        a.Enabled = false;
        Assert.Equal(2, world.Renderers.Count);
        a.Enabled = true;
        // Switching off the object, not the renderer, also takes it out: a is back, b is gone, so
        // the count is again 2.
        b.Object.SetActive(false);
        Assert.Equal(2, world.Renderers.Count);
        Assert.Contains(a, world.Renderers);
        Assert.Contains(c, world.Renderers);

        // The copy's renderer registers without a frame being run, which brings the count to 3.
        var copy = world.Copy(c.Object, new Vector3(1, 0, 0));
        Assert.Equal(3, world.Renderers.Count);
        Assert.Contains(copy.Get<SpriteRenderer>()!, world.Renderers);
    }
}
