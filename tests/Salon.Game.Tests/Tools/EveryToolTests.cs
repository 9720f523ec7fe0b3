using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Game.Effects;
using Salon.Game.Panel;
using Salon.Game.Scenes;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Tools;

/// <summary>
/// Every tool of every shipped scene, handled as a child with a mouse would: picked up where it lies, the pointer
/// stroked over the middle of its work, and the work is done there; and every tool that works on her face
/// taken wherever over her face it is let go.
/// </summary>
public class EveryToolTests
{
    private const int Skincare = 3, Germs = 4, Sponge = 5, Kitchen = 6, FaceMakeup = 7, EyesAndLips = 12, Accessories = 9;

    /// <summary>One tool: its scene, the tool, what the pointer strokes over, how it is brought in, and how its work shows.</summary>
    public sealed record ToolCase(int Scene, string Tool, string Work, Action<HeadlessHost> BringIn, Func<World, bool> Done)
    {
        public override string ToString() => $"{Scene} {Tool}";
    }

    public static TheoryData<ToolCase> Tools => new()
    {
        new(Skincare, "cleanser", "Girl/face_area", Step(1), Parked("cleanser")),
        new(Skincare, "toner", "Girl/face_area", Step(2), Parked("toner")),
        new(Skincare, "cream", "Girl/face_area", Step(3), Parked("cream")),
        new(Germs, "cleaning_head", "Girl/dirt/dirt1", Step(1), w => w.FindPath("cleaning_head/work_marker").Get<Collition_Tube>()!.collisionCounter > 0),
        new(Germs, "germ_spray", "Girl/germs/germ2", Step(2), w => w.FindPath("germ_spray/nozzle").Get<CollissionScript>()!.collisionCounter > 0),
        new(Sponge, "sponge", "Girl/grid_area", Step(1), CellsTaken("sponge")),
        new(Sponge, "towel", "Girl/grid_area", Step(2), CellsTaken("towel")),
        new(Kitchen, "plug", "socket_spot", Step(1), _ => GameManager.Instance.drag_couting == 1),
        new(Kitchen, "tray/banana", "Bowl/drop_point", Step(2), PieceDone<Bowl_Ingredients>("tray", "tray/banana")),
        new(Kitchen, "tray/strawberry", "Bowl/drop_point", Step(2), PieceDone<Bowl_Ingredients>("tray", "tray/strawberry")),
        new(Kitchen, "tray/honey", "Bowl/drop_point", Step(2), PieceDone<Bowl_Ingredients>("tray", "tray/honey")),
        new(Kitchen, "brush", "Girl/paint_area", Step(3), Dots("Girl/mask_paint/dots")),
        new(Kitchen, "plate/slice_left", "Girl/eye_place_left", Step(4), PieceDone<Onto_Places>("plate", "plate/slice_left")),
        new(Kitchen, "plate/slice_right", "Girl/eye_place_right", Step(4), PieceDone<Onto_Places>("plate", "plate/slice_right")),
        new(FaceMakeup, "kinds/powder/powder_brush", "Girl/powder_cells", Kind(0, "powder"), CellsTaken("kinds/powder/powder_brush")),
        new(FaceMakeup, "kinds/blush/blush_brush", "Girl/blush_cells", Kind(1, "blush"), CellsTaken("kinds/blush/blush_brush")),
        new(FaceMakeup, "kinds/brow/brow_pencil", "Girl/brow_cells", Kind(2, "brow"), CellsTaken("kinds/brow/brow_pencil")),
        new(FaceMakeup, "kinds/liner/liner_pen", "Girl/liner_cells", Kind(3, "liner"), CellsTaken("kinds/liner/liner_pen")),
        new(FaceMakeup, "kinds/finish/glitter_mist", "Girl/face_area", Finish(4), Parked("kinds/finish/glitter_mist")),
        new(FaceMakeup, "lamp", "lamp_bright", _ => { }, w => w.FindPath("lamp").Get<LampSlider>()!.Brightness > 0),
        new(EyesAndLips, "kinds/shadow/shadow_sponge", "Girl/shadow_cells", Kind(0, "shadow"), CellsTaken("kinds/shadow/shadow_sponge")),
        new(EyesAndLips, "kinds/mascara/mascara_wand", "Girl/mascara_cells", Kind(1, "mascara"), CellsTaken("kinds/mascara/mascara_wand")),
        new(EyesAndLips, "kinds/lipstick/lipstick_tube", "Girl/lipstick_cells", Kind(2, "lipstick"), CellsTaken("kinds/lipstick/lipstick_tube")),
        new(EyesAndLips, "kinds/finish/heart_stamp", "Girl/paint_area", Finish(4), Dots("Girl/paint_styles/hearts", panel: true)),
        new(EyesAndLips, "kinds/finish/star_stamp", "Girl/paint_area", Finish(4), Dots("Girl/paint_styles/stars", panel: true)),
        new(EyesAndLips, "kinds/finish/eraser", "Girl/paint_area", Then(Finish(4), h => Stroke(h, "kinds/finish/heart_stamp", "Girl/paint_area")),
            w => w.FindPath("kinds/finish/eraser/rub").Get<CollissionScript>()!.collisionCounter > 0),
        new(EyesAndLips, "kinds/finish/hand_mirror", "Girl/face_area", Finish(4), Parked("kinds/finish/hand_mirror")),
        new(Accessories, "crown", "MakeUp_Girl/drop_area", Page(0), Worn("crown")),
        new(Accessories, "bow", "MakeUp_Girl/drop_area", Page(0), Worn("bow")),
        new(Accessories, "cat_ears", "MakeUp_Girl/drop_area", Page(0), Worn("cat_ears")),
        new(Accessories, "glasses", "MakeUp_Girl/drop_area", Page(1), Worn("glasses")),
        new(Accessories, "earrings", "MakeUp_Girl/drop_area", Page(1), Worn("earrings")),
        new(Accessories, "necklace", "MakeUp_Girl/drop_area", Page(1), Worn("necklace")),
        new(Accessories, "handbag", "MakeUp_Girl/drop_area", Page(2), Worn("handbag")),
        new(Accessories, "bead_bracelet", "MakeUp_Girl/drop_area", Page(2), Worn("bead_bracelet")),
        new(Accessories, "angel_wings", "MakeUp_Girl/drop_area", Page(2), Worn("angel_wings")),
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void Picked_up_where_it_lies_and_stroked_over_the_middle_of_its_work_the_tool_does_its_work(ToolCase tool)
    {
        var host = GameHost.Start(tool.Scene);
        host.RunFrames(5);
        tool.BringIn(host);
        host.RunSeconds(2);
        Assert.False(tool.Done(host.World), "work done before the stroke");

        Stroke(host, tool.Tool, tool.Work);
        host.RunSeconds(0.5);
        Assert.True(tool.Done(host.World), $"no work done by {tool.Tool}");
        Assert.Empty(host.LogLines.Errors);
    }

    [Theory]
    [MemberData(nameof(Tools))]
    public void A_quick_tap_on_the_tool_picks_it_up_and_puts_it_back_where_it_lay_and_does_no_work(ToolCase tool)
    {
        var host = GameHost.Start(tool.Scene);
        host.RunFrames(5);
        tool.BringIn(host);
        host.RunSeconds(2);
        var before = host.World.FindPath(tool.Tool).Transform.Position;

        var world = host.World;
        world.Input.MovePointer(world.MainCamera!.WorldToScreen(HoldAt(world, tool.Tool)));
        world.Input.SetPointerDown(true);
        host.RunFrame();
        world.Input.SetPointerDown(false);
        host.RunSeconds(HomeGlide.TripSeconds(shake: true) + 0.5);

        var after = host.World.FindPath(tool.Tool).Transform.Position;
        Near(new Vector3(before.X, before.Y, 0), new Vector3(after.X, after.Y, 0));
        Assert.False(tool.Done(host.World), $"{tool.Tool} worked on a quick tap");
        Assert.Empty(host.LogLines.Errors);
    }

    /// <summary>The tools that work on her face and take a place there; their work names the girl, from whom her face is found.</summary>
    public static TheoryData<ToolCase> FaceTools => new()
    {
        new(Skincare, "cleanser", "Girl", Step(1), Parked("cleanser")),
        new(Skincare, "toner", "Girl", Step(2), Parked("toner")),
        new(Skincare, "cream", "Girl", Step(3), Parked("cream")),
        new(FaceMakeup, "kinds/finish/glitter_mist", "Girl", Finish(4), Parked("kinds/finish/glitter_mist")),
        new(EyesAndLips, "kinds/finish/hand_mirror", "Girl", Finish(4), Parked("kinds/finish/hand_mirror")),
    };

    /// <summary>Her forehead, both cheeks, nose and chin, from the middle of her head (the girl's own position).</summary>
    private static readonly Vector2[] FacePoints = [new(0, 2.1f), new(-1.2f, 0), new(1.2f, 0), new(0, 0.6f), new(0, -1.0f)];

    [Theory]
    [MemberData(nameof(FaceTools))]
    public void A_face_tool_let_go_at_any_of_five_points_over_her_face_takes_its_place(ToolCase tool)
    {
        foreach (var point in FacePoints)
        {
            var host = GameHost.Start(tool.Scene);
            host.RunFrames(5);
            tool.BringIn(host);
            host.RunSeconds(2);
            var girl = host.World.FindPath(tool.Work).Transform.Position;
            Drop(host, tool.Tool, new Vector3(girl.X + point.X, girl.Y + point.Y, 0));
            host.RunSeconds(0.5);
            Assert.True(tool.Done(host.World), $"{tool.Tool} let go at {point} of her face did not take");
        }
    }

    // ---- bringing each tool in, as its scene would ----

    /// <summary>The step controller's element <paramref name="index"/> at its place and enabled.</summary>
    private static Action<HeadlessHost> Step(int index) => host =>
    {
        var controller = host.World.FindPath("SceneController").Get<Scene_Latest>()!;
        controller.Arrays[index].Transform.Position = controller.ArrayPosition[index].Transform.Position;
        GameManager.Instance.Enable_Drag_Index = index;
        controller.Common_Drag_Enable();
    };

    /// <summary>The makeup kind <paramref name="kind"/> shown (after <paramref name="step"/> others) and a style chosen.</summary>
    private static Action<HeadlessHost> Kind(int step, string kind) => host =>
    {
        Finish(step)(host);
        host.World.FindPath("kinds/" + kind).Get<Makeup_Kind>()!.Choose(3);
    };

    /// <summary>The makeup scene moved on <paramref name="kinds"/> kinds, each as if finished: to the finishing tools after the last.</summary>
    private static Action<HeadlessHost> Finish(int kinds) => host =>
    {
        var steps = host.World.FindPath("steps").Get<Makeup_Steps>()!;
        for (var i = 0; i < kinds; i++)
        {
            if (host.World.FindPath("kinds").Children[i].Get<Makeup_Kind>() is { } kind) kind.finished = true;
            steps.Next_Kind();
        }
        host.RunFrame();
    };

    /// <summary>The girl walked in and the shelf's tab of page <paramref name="page"/> tapped.</summary>
    private static Action<HeadlessHost> Page(int page) => host =>
    {
        host.RunSeconds(1.5);
        host.Tap($"shelf/tabs/tab_{page}");
    };

    private static Action<HeadlessHost> Then(Action<HeadlessHost> first, Action<HeadlessHost> second) => host =>
    {
        first(host);
        host.RunSeconds(1);
        second(host);
    };

    // ---- how each tool's work shows ----

    /// <summary>In its park pose: its drag component is gone.</summary>
    private static Func<World, bool> Parked(string tool) => w =>
    {
        var obj = w.FindPath(tool);
        return obj.Get<Drag_Latest>() is null && obj.Get<Drag_Latest1>() is null;
    };

    private static Func<World, bool> CellsTaken(string tool) => w => w.FindPath(tool).Get<CollissionScript1>()!.collisionCounter > 0;

    /// <summary>The piece is in: a piece laid on a place moves under it, so it is found by its name.</summary>
    private static Func<World, bool> PieceDone<T>(string plate, string piece) where T : Drag_Pieces =>
        w => w.FindPath(plate).Get<T>()!.IsDone(w.Find(piece.Split('/')[^1])!);

    /// <summary>Paint dots under the dot parent <paramref name="parent"/>, or under its first child when it is a style's panel.</summary>
    private static Func<World, bool> Dots(string parent, bool panel = false) => w =>
    {
        var obj = w.FindPath(parent);
        return (panel ? obj.Children[0] : obj).Children.Count > 0;
    };

    private static Func<World, bool> Worn(string accessory) => w => w.FindPath(accessory).Get<AccessoryDrag>()!.IsWorn;

    // ---- the pointer ----

    /// <summary>Where a child takes hold of a tool: the middle of what she can press on it.</summary>
    private static Vector3 HoldAt(World world, string tool)
    {
        var obj = world.FindPath(tool);
        var box = obj.Components.OfType<Collider2D>().First(c => !c.IsTrigger).Bounds;
        return new Vector3(box.Center.X, box.Center.Y, 0);
    }

    /// <summary>Presses the tool, strokes slowly across the middle of <paramref name="work"/> from its left to its right and back to its middle, and lets go.</summary>
    private static void Stroke(HeadlessHost host, string tool, string work)
    {
        var area = host.World.FindPath(work);
        var centre = area.Get<Renderer>()?.Bounds.Center ?? area.Transform.Position;
        var half = MathF.Min(1.2f, area.Get<Renderer>()?.Bounds.HalfSize.X ?? 0.6f);
        var middle = new Vector3(centre.X, centre.Y, 0);
        Gesture(host, HoldAt(host.World, tool), [middle - new Vector3(half, 0, 0), middle + new Vector3(half, 0, 0), middle]);
    }

    /// <summary>Presses the tool, takes it straight to <paramref name="point"/>, holds it there a moment and lets go.</summary>
    private static void Drop(HeadlessHost host, string tool, Vector3 point) => Gesture(host, HoldAt(host.World, tool), [point], legFrames: 2);

    private static void Gesture(HeadlessHost host, Vector3 press, Vector3[] through, int legFrames = 30)
    {
        var world = host.World;
        var camera = world.MainCamera!;
        world.Input.MovePointer(camera.WorldToScreen(press));
        world.Input.SetPointerDown(true);
        host.RunFrame();
        var from = press;
        foreach (var to in through)
        {
            for (var i = 1; i <= legFrames; i++)
            {
                world.Input.MovePointer(camera.WorldToScreen(Vector3.Lerp(from, to, i / (float)legFrames)));
                host.RunFrame();
            }
            from = to;
        }
        host.RunFrames(15);
        world.Input.SetPointerDown(false);
        host.RunFrame();
    }
}
