/*
 * Checks loading scenes and copying objects. Scenes are registered with an index, a name and a
 * CodeScene whose function builds the root objects. StartScene enters one at once, while LoadScene
 * only asks for it and the change comes at the end of the frame. A load that fails logs an error
 * and leaves the current scene in place; objects marked with KeepAcrossScenes outlive a load that
 * succeeds. The last test follows Copy through a tree whose components refer to each other.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Core;

public class SceneTests
{
    private static SceneObject Named(string name) => new(name);

    [Fact]
    public void Scenes_load_by_index_and_by_name_at_the_end_of_the_frame()
    {
        var host = TestWorlds.Host();
        var world = host.World;
        world.Scenes.Add(0, "Loading", new CodeScene(_ => new[] { Named("logo") }));
        world.Scenes.Add(8, "Scene8", new CodeScene(_ => new[] { Named("hair") }));
        Assert.True(world.StartScene(0));
        Assert.NotNull(world.Find("logo"));

        world.LoadScene("Scene8");
        // The request alone changes nothing; the old scene stays until the frame has ended.
        Assert.NotNull(world.Find("logo"));
        host.RunFrame();
        Assert.Null(world.Find("logo"));
        Assert.NotNull(world.Find("hair"));
        // The index is the number given to Add and not the place in the list, where this scene is
        // second.
        Assert.Equal(8, world.CurrentScene!.Index);

        world.LoadScene(0);
        host.RunFrame();
        Assert.Equal("Loading", world.CurrentScene!.Name);
    }

    [Fact]
    public void A_survivor_put_under_a_scene_object_goes_back_to_the_top_level_whole_when_the_scene_goes()
    {
        var host = TestWorlds.Host();
        var world = host.World;
        world.Scenes.Add(0, "Loading", new CodeScene(_ => new[] { Named("logo") }));
        world.Scenes.Add(11, "TryOn", new CodeScene(_ =>
        {
            var canvas = Named("Canvas");
            canvas.Transform.LocalPosition = new Vector3(2, -8, 0);
            canvas.Transform.LocalScale = new Vector3(0.05f, 0.05f, 1);
            var frame = Named("frame");
            frame.SetParent(canvas, keepWorldPose: false);
            return new[] { canvas };
        }));
        world.StartScene(11);
        var girl = world.CreateObject("girl");
        world.CreateObject("hair").SetParent(girl);
        world.KeepAcrossScenes(girl);
        // The survivor now hangs two levels deep under an object that belongs to the scene, so
        // unloading the canvas would take it along if it were not detached first.
        girl.SetParent(world.Find("frame"), keepWorldPose: false);
        girl.Transform.LocalPosition = new Vector3(-16.8f, 380.5f, 0);
        girl.Transform.LocalScale = new Vector3(20, 20, 1);
        // The canvas scales by 0.05 and sits at (2, -8), so the girl stands at 2 - 0.84 = 1.16 and
        // -8 + 19.025 = 11.025. Her scale in the world is 20 x 0.05 = 1.
        var standing = girl.Transform.Position;

        world.LoadScene(0);
        host.RunFrame();

        Assert.Null(world.Find("Canvas"));
        // Back at the top level, her local pose has to take over what the canvas contributed, or
        // she would jump to (-16.8, 380.5) at 20 times the size. Her own child stays with her.
        Assert.Null(girl.Parent);
        Assert.False(girl.IsRemoved);
        Assert.Same(girl, world.Find("girl"));
        Assert.NotNull(world.Find("hair"));
        Assert.True(Vector3.Distance(standing, girl.Transform.Position) < 1e-4f, $"{standing} {girl.Transform.Position}");
        Assert.True(Vector3.Distance(Vector3.One, girl.Transform.LossyScale) < 1e-4f, $"{girl.Transform.LossyScale}");

        world.LoadScene(11);
        host.RunFrame();
        Assert.Same(girl, world.Find("girl"));
    }

    /// <summary>
    /// A null name selects loading by index; in the row with a name the index is not used.
    /// </summary>
    [Theory]
    [InlineData(12, null, "Scene index 12 is not in the scene list")]
    [InlineData(-1, "Scene9", "Scene 'Scene9' is not in the scene list")]
    public void An_unknown_scene_logs_one_error_and_keeps_the_current_scene(int index, string? name, string error)
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Add(0, "Loading", new CodeScene(_ => new[] { Named("logo") }));
        world.StartScene(0);
        if (name is null) world.LoadScene(index);
        else world.LoadScene(name);
        // The second frame shows that a failed request is dropped and not tried again, which would
        // log a second error.
        host.RunFrames(2);
        Assert.Equal(new[] { error }, host.LogLines.Errors);
        Assert.NotNull(world.Find("logo"));
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_not_entered()
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Add(0, "Loading", new CodeScene(_ => new[] { Named("logo") }));
        // The builder runs when the scene is loaded, not when it is added, so registering a broken
        // scene does no harm until then.
        world.Scenes.Add(1, "Broken", new CodeScene(_ => throw new SceneLoadException("menu.yaml:3: unknown component 'Nope'")));
        world.StartScene(0);
        world.LoadScene(1);
        host.RunFrame();
        Assert.Equal("Loading", world.CurrentScene!.Name);
        Assert.NotNull(world.Find("logo"));
        Assert.Contains("unknown component 'Nope'", Assert.Single(host.LogLines.Errors));
    }

    /// <summary>
    /// Has one field for each kind of value that Copy must treat: an object, a component and a
    /// transform inside the tree, an object outside it, a list that mixes both, and a plain number.
    /// </summary>
    private sealed class Linker : Component
    {
        public SceneObject? Target;
        public Linker? Partner;
        public SceneObject? Outside;
        public List<SceneObject> Items = new();
        public Transform? Home;
        public int Count;
    }

    [Fact]
    public void A_copy_is_a_whole_tree_at_a_position_with_no_rotation_and_references_point_to_the_copies()
    {
        var host = TestWorlds.Host();
        var world = host.World;
        var outside = world.CreateObject("outside");

        var template = Named("coin");
        template.Transform.LocalEuler = new Vector3(0, 0, 45);
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = Named("shine");
        child.SetParent(template, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var rootLink = new Linker { Outside = outside, Count = 7 }.AddTo(template);
        var childLink = new Linker().AddTo(child);
        rootLink.Target = child;
        rootLink.Partner = childLink;
        rootLink.Items.Add(child);
        rootLink.Items.Add(outside);
        rootLink.Home = child.Transform;

        var copy = world.Copy(template, new Vector3(3, 4, 0));
        var copyChild = copy.FindChild("shine")!;
        var link = copy.Get<Linker>()!;

        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
        // The template's 45 degrees are dropped, but its scale is kept. The child's offset of 1 is
        // doubled, so it lands at 3 + 2 = 5 on the x axis; with the rotation kept it would be at
        // about (4.41, 5.41).
        Assert.Equal(Vector3.Zero, copy.Transform.LocalEuler);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(new Vector3(5, 4, 0), copyChild.Transform.Position);
        Assert.Same(copyChild, link.Target);
        Assert.Same(copyChild.Get<Linker>(), link.Partner);
        Assert.Same(outside, link.Outside);
        // References into the tree are turned to the copies, those leading out of it stay as they
        // are. The list itself must be a new one, or a change through the copy would alter the
        // template.
        Assert.Equal(new[] { copyChild, outside }, link.Items);
        Assert.NotSame(rootLink.Items, link.Items);
        Assert.Same(copyChild.Transform, link.Home);
        Assert.Equal(7, link.Count);
        // The template was never attached to a world, and copying neither attaches it nor
        // redirects its own references.
        Assert.Null(template.World);
        Assert.Same(child, rootLink.Target);
    }
}
