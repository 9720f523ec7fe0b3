using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Effects;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Scenes;

/// <summary>The mask kitchen from its file, with its real sprites, played by pointer scripts.</summary>
public class KitchenSceneTests
{
    private const int Kitchen = 6;

    private static HeadlessHost Load(float frameStep = 1f / 60f)
    {
        var host = GameHost.Start(Kitchen, frameStep);
        host.RunFrame();
        return host;
    }

    private static string Script(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", name));

    /// <summary>The kitchen script up to (not including) the line that starts at <paramref name="time"/>, then a quit.</summary>
    private static PointerScript ScriptUntil(string time, double quitAt) =>
        PointerScript.Parse(string.Join("\n", Script("kitchen.txt").Split('\n').TakeWhile(l => !l.StartsWith($"at {time} ")))
                            .Replace("at 30.0 quit", "") + $"\nat {quitAt} quit");

    /// <summary>The object at a path of names from a root, switched on or off.</summary>
    private static SceneObject At(World world, string path)
    {
        var names = path.Split('/');
        var obj = world.Roots.First(r => r.Name == names[0]);
        foreach (var name in names.Skip(1)) obj = obj.Children.First(c => c.Name == name);
        return obj;
    }

    private static float Alpha(World world, string path) => At(world, path).Get<SpriteRenderer>()!.Colour.A;

    [Theory]
    [InlineData(1f / 15f)] // a loaded machine: the brush's dabs still follow its whole stroke
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_scene_script_plugs_in_fills_the_bowl_paints_the_mask_lays_the_slices_and_eats_the_cookie(float frameStep)
    {
        var host = Load(frameStep);
        var world = host.World;
        host.RunScript(PointerScript.Parse(Script("kitchen.txt")));

        Assert.Empty(host.LogLines.Errors);
        // plugged in: the mixer's three lamps are lit and the cord runs to the socket
        foreach (var lamp in new[] { "stove_fire", "stove_fire1", "lighter_fire" })
            Assert.True(At(world, "WireRepairDialog/" + lamp).Get<SpriteRenderer>()!.Enabled, lamp);
        Assert.True(At(world, "socket_plug").ActiveSelf);
        // the wire from the socket goes on from the mixer's cord, with no gap at the counter
        var cord = At(world, "cord").Get<LineRenderer>()!;
        var plugged = At(world, "plugged_wire").Get<LineRenderer>()!;
        Assert.True(At(world, "plugged_wire").ActiveSelf);
        Assert.True(Vector3.Distance(cord.WorldPoint(cord.PointCount - 1), plugged.WorldPoint(0)) < 0.05f,
            $"the cord ends at {cord.WorldPoint(cord.PointCount - 1)}, the plugged wire starts at {plugged.WorldPoint(0)}");
        // the fruit went in, the cards lit up, and the mixed mask fills the bowl
        foreach (var ingredient in new[] { "tray/banana", "tray/strawberry", "tray/honey" })
            Assert.Null(At(world, ingredient).Get<Drag>());
        Assert.All(At(world, "Canvas/recipe").Children, card => Assert.Equal(1f, card.Get<Salon.Engine.UI.Image>()!.Colour.A));
        Assert.Equal(1f, Alpha(world, "Bowl/content_mask"));
        // the mask is on and the brush is home, upright again as it rests (it was still held when the face was covered)
        Assert.Equal(1f, Alpha(world, "Girl/mask"));
        Assert.Null(At(world, "brush").Get<Drag1>());
        Assert.Equal("kitchen/brush", At(world, "brush").Get<SpriteRenderer>()!.Sprite?.Path);
        // both slices lie on the eyes
        foreach (var eye in new[] { "Girl/eye_place_left", "Girl/eye_place_right" })
        {
            var place = At(world, eye);
            var slice = Assert.Single(place.Children);
            Near(new Vector3(place.Transform.Position.X, place.Transform.Position.Y, 0), slice.Transform.Position, slice.Name);
        }
        // five bites, two of them on one spot, and then the cookie is gone
        var bites = world.Roots.Where(r => r.Name == "DepthMask" && r.Transform.Position.Y < 10).ToList();
        Assert.Equal(5, bites.Count);
        Assert.Equal(2, bites.Count(b => Vector3.Distance(b.Transform.Position, bites[0].Transform.Position) < 1e-4f));
        var cookie = At(world, "snack/cookie");
        Assert.Null(cookie.Get<EatScript>());
        Assert.Equal(0f, cookie.Get<SpriteRenderer>()!.Colour.A, 3);
        Assert.All(bites, bite => Assert.Equal(0f, bite.Children.Single(c => c.Name == "crumbs").Get<SpriteRenderer>()!.Colour.A, 3));
        Assert.True(world.Input.CursorVisible);
        // and the next button has bounced in, to open face makeup
        var next = At(world, "next");
        Near(new Vector3(5.75f, -3.7f, 0), next.Transform.Position, "next");
        Assert.Equal(7, next.Get<Salon.Game.State.NextBack_Buttons>()!.sceneNumber);
        Assert.DoesNotContain(world.Sound.Voices, v => v.Loop && v.Clip.Path == "sounds/work_rub");
    }

    [Fact]
    public void A_wire_let_go_beside_the_socket_connects_nothing_and_the_next_try_does()
    {
        var host = Load();
        var world = host.World;
        var lamp = At(world, "WireRepairDialog/stove_fire").Get<SpriteRenderer>()!;
        // from the plug up to the mixer's head instead of the socket
        host.RunScript(PointerScript.Parse("at 0.8 down 1043 500\nat 0.9 glide 900 300 0.5\nat 1.6 up\nat 2.0 quit"));
        Assert.False(lamp.Enabled);
        Assert.False(At(world, "socket_plug").ActiveSelf);
        Assert.Equal(14f, At(world, "tray").Transform.Position.X);   // the fruit step still waits aside
        Assert.All(At(world, "wire").Get<LineRenderer>()!.Points, p => Assert.Equal(Vector3.Zero, p));
        Assert.NotNull(At(world, "plug").Get<Wire_Drag_Latest>());

        host.RunScript(PointerScript.Parse("at 0.1 down 1043 500\nat 0.2 glide 1072 356 0.5\nat 0.9 up\nat 3.0 quit"));
        Assert.True(lamp.Enabled);
        Near(new Vector3(0.7f, -2.55f, 0), At(world, "tray").Transform.Position, "tray");
        Assert.Empty(host.LogLines.Errors);
    }

    [Fact]
    public void Fruit_let_go_outside_the_window_goes_back_to_its_tray_and_can_still_go_into_the_bowl()
    {
        var host = Load();
        var world = host.World;
        host.RunScript(ScriptUntil("4.0", 3.9));
        var banana = At(world, "tray/banana");
        var home = banana.Transform.Position;
        host.RunScript(PointerScript.Parse("at 0.1 down 626 507\nat 0.2 glide -200 800 0.4\nat 0.8 up\nat 1.6 quit"));
        Near(home, banana.Transform.Position, "banana");
        Assert.NotNull(banana.Get<Drag>());
        Assert.True(world.Input.CursorVisible);
        Assert.Equal(0, banana.Get<CollissionScript>()!.collisionCounter);

        host.RunScript(PointerScript.Parse("at 0.1 down 626 507\nat 0.2 glide 859 435 0.6\nat 1.0 up\nat 1.6 quit"));
        Assert.Null(banana.Get<Drag>());
        Assert.True(At(world, "Bowl/content_banana").ActiveSelf);
        Assert.Equal(Vector3.Zero, banana.Transform.LocalScale);
        Assert.Empty(host.LogLines.Errors);
    }

    [Fact]
    public void A_slice_let_go_beside_the_eyes_goes_back_to_its_plate()
    {
        var host = Load();
        var world = host.World;
        host.RunScript(ScriptUntil("18.5", 18.4));
        var slice = At(world, "plate/slice_left");
        var home = slice.Transform.Position;
        host.RunScript(PointerScript.Parse("at 0.1 down 574 523\nat 0.2 glide 400 150 0.4\nat 0.8 up\nat 1.6 quit"));
        Near(home, slice.Transform.Position, "slice");
        Assert.Equal(27, slice.Get<SpriteRenderer>()!.SortingOrder);
        Assert.NotNull(slice.Get<Drag>());
        Assert.Empty(At(world, "Girl/eye_place_left").Children);
        Assert.Empty(host.LogLines.Errors);
    }

    /// <summary>Notes the scenes named ahead, each with how many of the kitchen's later steps were in by then.</summary>
    private sealed class AheadBackend(Func<int> brought) : IBackend
    {
        public readonly List<(string Scene, int Brought)> Seen = new();

        public void Draw(World world) { }

        public void SceneAhead(Salon.Engine.Scenes.SceneEntry entry, IReadOnlyList<SceneObject> objects) => Seen.Add((entry.Name, brought()));
    }

    [Fact]
    public void Face_makeup_is_got_ready_once_the_last_step_comes_in_not_from_the_start()
    {
        AheadBackend? backend = null;
        var host = GameHost.Start(Kitchen, prepare: world => world.Backend = backend =
            new AheadBackend(() => At(world, "SceneController").Get<Step_Sequence>()!.brought));
        host.RunScript(ScriptUntil("24.0", 23.9));

        Assert.Equal([("FaceMakeup", 4)], backend!.Seen.Where(s => s.Scene == "FaceMakeup"));
        Assert.Empty(host.LogLines.Errors);
    }
}
