/*
 * Checks where mask marks let sprites show, and how marks are gathered into groups that a window
 * can bake bit by bit. Layer adds a sprite with a masking mode, MarkAt adds a mark that reaches
 * sprites by layer name or by a range of sorting orders, and Masks.Shows answers for one sprite at
 * one point. The baking test plays the window's part, calling TakeArrivals and then BakeAll in
 * each round. The last two tests read scenes from YAML, one to swap them and one to run the scene
 * checker over them.
 */
using System.Numerics;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;
using Salon.Engine.Scenes;
using Salon.Engine.Tests.Scenes;

namespace Salon.Engine.Tests.Rendering;

public class MaskTests
{
    private static readonly Sprite Mark = new("fx/mark", new Vector2(100, 100)); // one unit square

    private static SpriteRenderer Layer(HeadlessHost host, string name, int order, MaskMode mode, string layer = "")
    {
        var obj = host.World.CreateObject(name);
        return (SpriteRenderer)obj.Add(new SpriteRenderer { Sprite = new Sprite("girl/face", new Vector2(600, 600)), SortingOrder = order, Masking = mode, MaskLayer = layer });
    }

    /// <summary>
    /// With an empty layer the mark goes by the range from..to. The position is set before the
    /// renderer is added, so the mark joins its group already in place.
    /// </summary>
    private static MaskRenderer MarkAt(HeadlessHost host, float x, float y, string layer = "", int from = 0, int to = 0, SceneObject? parent = null)
    {
        var obj = host.World.CreateObject("mark", parent);
        obj.Transform.Position = new Vector3(x, y, 0);
        return (MaskRenderer)obj.Add(new MaskRenderer { Sprite = Mark, Layer = layer, FromOrder = from, ToOrder = to });
    }

    [Fact]
    public void Marks_hide_a_layer_shown_outside_them_and_reveal_one_shown_inside_by_layer_or_by_sorting_range()
    {
        var host = TestWorlds.Host();
        var dirt = Layer(host, "dirt", 4, MaskMode.ShowOutside, layer: "dirt");
        var paint = Layer(host, "paint", 6, MaskMode.ShowInside);
        var face = Layer(host, "face", 5, MaskMode.None);
        MarkAt(host, 0, 0, layer: "dirt");
        // The range 6 to 7 takes in paint at 6 but neither face at 5 nor dirt at 4, which is why
        // dirt still shows under this mark.
        MarkAt(host, 2, 0, from: 6, to: 7);
        var masks = host.World.Masks;

        // (point, dirt shows, paint shows)
        (Vector2 At, bool Dirt, bool Paint)[] cases =
        [
            (new(0, 0), false, false),
            (new(0.49f, -0.49f), false, false),
            (new(0.5f, 0), true, false), // an edge is outside
            (new(2, 0.3f), true, true),
            (new(-2, 0), true, false),
        ];
        foreach (var (at, dirtShows, paintShows) in cases)
        {
            Assert.True(dirtShows == masks.Shows(dirt, at), $"dirt at {at}");
            Assert.True(paintShows == masks.Shows(paint, at), $"paint at {at}");
            Assert.True(masks.Shows(face, at));
        }
        // Marks are grouped by what they reach: one group for layer "dirt" and one for the range 6
        // to 7.
        Assert.Equal(2, masks.Groups.Count);
    }

    [Fact]
    public void Several_groups_that_reach_one_sprite_act_together_and_a_group_goes_with_its_last_mark()
    {
        var host = TestWorlds.Host();
        var dirt = Layer(host, "dirt", 4, MaskMode.ShowOutside, layer: "dirt");
        var byLayer = MarkAt(host, 0, 0, layer: "dirt");
        // Having a mask layer does not keep dirt out of range marks: its sorting order 4 lies in 0
        // to 10, so this mark hides it too.
        var byRange = MarkAt(host, 3, 0, from: 0, to: 10);
        var masks = host.World.Masks;
        Assert.False(masks.Shows(dirt, new Vector2(0, 0)));
        Assert.False(masks.Shows(dirt, new Vector2(3, 0)));

        // A removed mark leaves its group when the next frame runs, whereas the disabled mark
        // further down is gone at once.
        host.World.Remove(byRange.Object);
        host.RunFrame();
        Assert.True(masks.Shows(dirt, new Vector2(3, 0)));
        Assert.Single(masks.Groups);

        byLayer.Enabled = false;
        Assert.Empty(masks.Groups);
        Assert.True(masks.Shows(dirt, Vector2.Zero));
        // Shown only inside masks, with none about: not shown anywhere.
        Assert.False(masks.Shows(Layer(host, "paint", 6, MaskMode.ShowInside), Vector2.Zero));
    }

    [Fact]
    public void New_marks_are_baked_as_they_arrive_and_only_a_change_to_a_baked_one_bakes_the_group_again()
    {
        var host = TestWorlds.Host();
        var parent = host.World.CreateObject("marks");
        // The template is made outside the world, so it is not a mark itself and the group starts
        // with just the three copies.
        var template = new SceneObject("wipe");
        template.Add(new MaskRenderer { Sprite = Mark, Layer = "dirt" });
        for (var i = 0; i < 3; i++) host.World.Copy(template, new Vector3(i, 0, 0), parent);
        var group = Assert.Single(host.World.Masks.Groups);

        // True means that the whole group has to be drawn from index 0. False means that what is
        // baked still holds and only the marks from the given index on are new.
        Assert.True(group.TakeArrivals(out var from)); // the first look draws everything
        Assert.Equal(0, from);
        BakeAll(group);
        // Each round adds one mark behind those already baked, so the first new index runs from 3
        // to 7 and the group ends with eight.
        for (var frame = 0; frame < 5; frame++)
        {
            host.World.Copy(template, new Vector3(frame, 1, 0), parent);
            host.RunFrame();
            Assert.False(group.TakeArrivals(out from));
            Assert.Equal(3 + frame, from);
            BakeAll(group);
        }
        // The first full drawing does not count as a rebake, nor do the arrivals.
        Assert.Equal(0, group.Rebakes);

        // Two baked marks are moved before the group is asked again, and together they cost one
        // rebake.
        group.Masks[2].Transform.LocalPosition += Vector3.UnitX;
        group.Masks[3].Transform.LocalPosition += Vector3.UnitX;
        Assert.True(group.TakeArrivals(out _));
        Assert.Equal(1, group.Rebakes);
        BakeAll(group);

        parent.Transform.LocalPosition = new Vector3(0, 2, 0); // every mark moves with its parent
        // A removal and a move of all the marks again add up to a single rebake, and eight marks
        // become seven.
        host.World.Remove(group.Masks[0].Object);
        host.RunFrame();
        Assert.True(group.TakeArrivals(out _));
        Assert.Equal(2, group.Rebakes);
        Assert.Equal(7, group.Masks.Count);
    }

    // The window reads each mark's pose as it bakes it; so does this.
    private static void BakeAll(MaskGroup group)
    {
        // Only the read counts and the matrix is thrown away, so this line must not be dropped as
        // unused.
        foreach (var mask in group.Masks) _ = mask.Transform.WorldMatrix;
    }

    [Fact]
    public void A_scene_load_takes_the_marks_with_it()
    {
        var host = TestWorlds.Host();
        var registry = new ComponentRegistry();
        // The mark has no sprite and is counted all the same. Scene 1 is empty, so a mark found
        // after the load could only be left over from this scene.
        host.World.Scenes.Add(0, "a", YamlSceneSource.FromText("""
            objects:
              - name: dirt
                components: [SpriteRenderer: { Masking: ShowOutside, MaskLayer: dirt }]
              - name: mark
                components: [MaskRenderer: { Layer: dirt }]
            """, "a.yaml", registry));
        host.World.Scenes.Add(1, "b", YamlSceneSource.FromText("objects: []", "b.yaml", registry));
        Assert.True(host.World.StartScene(0));
        host.RunFrame();
        Assert.Equal(1, host.World.Masks.Count);
        // The switch is complete only after the next frame, so the frame must run before the
        // counts are read.
        host.World.LoadScene(1);
        host.RunFrame();
        Assert.Equal(0, host.World.Masks.Count);
        Assert.Empty(host.World.Masks.Groups);
    }

    [Fact]
    public void The_check_reports_a_mask_that_reaches_no_sprite_meeting_masks()
    {
        // Three marks are set up. The one in paint covers orders 2 to 3 and reaches face, which
        // shows inside masks, so it is no error. The one in backwards has a range that holds
        // nothing. The template's mark aims at layer dirt, whose only sprite sets no Masking.
        using var assets = new TempAssets()
            .Write("scenes/scenes.yaml", "scenes:\n  - { index: 0, name: Wipe, file: wipe.yaml }\n")
            .Write("templates/wipe_mark.yaml", "components: [MaskRenderer: { Layer: dirt }]\n")
            .Write("scenes/wipe.yaml", """
                objects:
                  - name: face
                    components: [SpriteRenderer: { SortingOrder: 3, Masking: ShowInside }]
                  - name: dirt
                    components: [SpriteRenderer: { SortingOrder: 4, MaskLayer: dirt }]
                  - name: sponge
                    components: [FieldZoo: { fixed_Particles: { template: wipe_mark } }]
                  - name: paint
                    components: [MaskRenderer: { FromOrder: 2, ToOrder: 3 }]
                  - name: backwards
                    components: [MaskRenderer: { FromOrder: 5, ToOrder: 4 }]
                """);
        var errors = new SceneChecker(assets.Folders, SceneFixtures.Registry()).Check().Select(e => e.ToString()).ToList();

        // Line and column count from 1 and point at the component's name. The template's error is
        // given at its place in the template, followed by the scene that copies it.
        Assert.Equal(
        [
            "assets/scenes/wipe.yaml:11:18: object 'backwards': MaskRenderer reaches no layer: Layer is empty and FromOrder 5 is above ToOrder 4",
            "assets/templates/wipe_mark.yaml:1:14: object 'wipe_mark': MaskRenderer acts on mask layer 'dirt', and no sprite there meets masks (SpriteRenderer.Masking) (copied into assets/scenes/wipe.yaml)",
        ], errors);
    }
}
