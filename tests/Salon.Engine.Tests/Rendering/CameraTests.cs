/*
 * Checks the camera's arithmetic: how the screen's shape sets aspect and viewport, how points map
 * between screen and world, which camera is the main one, and how much of a line segment a camera
 * can draw. CameraOn sets the world's screen size and adds a camera, and the tests then read its
 * properties directly without running a frame. Screen y grows downwards and world y upwards, so
 * the viewport's origin is the top-left corner of the view.
 */
using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera CameraOn(World world, Vector2 screen, Vector3 position = default)
    {
        world.ScreenSize = screen;
        var obj = world.CreateObject("Main Camera");
        obj.Transform.LocalPosition = position;
        return obj.Add<Camera>();
    }

    /// <summary>
    /// The aspect is held between 4:3 and 2:1, and what the viewport leaves over is split evenly.
    /// At 2520 x 1080 the viewport is 2160 wide, leaving 180 on each side; at 800 x 800 it is 600
    /// high, leaving 100 above and below.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Shapes => new()
    {
        // screen width, height, expected aspect, viewport x, viewport y
        { 1024, 768, 4f / 3f, 0, 0 },
        { 1280, 720, 16f / 9f, 0, 0 },
        { 1440, 720, 2f, 0, 0 },
        { 2520, 1080, 2f, 180, 0 },   // 21:9: bars left and right
        { 800, 800, 4f / 3f, 0, 100 }, // 1:1: bars above and below
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_view_is_ten_units_high_and_its_width_follows_the_screen_within_limits(float w, float h, float aspect, float ox, float oy)
    {
        var world = TestWorlds.Host().World;
        var camera = CameraOn(world, new Vector2(w, h), new Vector3(2, 1, -10));
        Assert.Equal(aspect, camera.Aspect, 4);
        Assert.Equal(10f * aspect, camera.ViewWidth, 4);
        var (origin, size) = camera.Viewport;
        Assert.Equal(new Vector2(ox, oy), origin);
        Assert.Equal(aspect, size.X / size.Y, 3);

        // The viewport's corners are the view's corners; its centre is the camera's position.
        var topLeft = camera.ScreenToWorld(origin, depth: 0f);
        Assert.Equal(2 - camera.ViewWidth / 2, topLeft.X, 3);
        Assert.Equal(1 + 5f, topLeft.Y, 3);
        Assert.Equal(0f, topLeft.Z);
        var centre = camera.ScreenToWorld(new Vector2(w / 2, h / 2), depth: 3f);
        Assert.Equal(new Vector3(2, 1, 3), centre);

        // In the last two shapes the screen corners lie in the bars, so the conversion has to
        // carry on past the viewport's edge without clamping.
        foreach (var screen in new[] { new Vector2(0, 0), new Vector2(w * 0.3f, h * 0.8f), new Vector2(w, h), new Vector2(17, 451) })
        {
            var back = camera.WorldToScreen(camera.ScreenToWorld(screen, 5f));
            Assert.True(Vector2.Distance(screen, back) < 1e-2f, $"{screen} came back as {back}");
        }
        // The way back passes no depth, so this round trip also needs the default depth to be 0,
        // the point's own z.
        var point = new Vector3(-1.25f, 3.5f, 0f);
        var again = camera.ScreenToWorld(camera.WorldToScreen(point));
        Assert.True(Vector3.Distance(point, again) < 1e-4f, $"{point} came back as {again}");
    }

    [Fact]
    public void A_forced_aspect_gets_an_undistorted_viewport_and_follows_nothing_else()
    {
        var world = TestWorlds.Host().World;
        var camera = CameraOn(world, new Vector2(1280, 720));
        // This value is below the 4:3 limit and must be kept as it is. The viewport is then 720 *
        // 2/3 = 480 pixels wide and starts at (1280 - 480) / 2 = 400.
        camera.ForcedAspect = 0.6666667f;
        Assert.Equal(0.6666667f, camera.Aspect);
        var (origin, size) = camera.Viewport;
        Assert.Equal(720f, size.Y);
        Assert.Equal(480f, size.X, 2);
        Assert.Equal(400f, origin.X, 2);
        // One pixel covers the same distance across as the camera reports: 6.667 / 480 and 10 /
        // 720 are both about 0.0139.
        Assert.Equal(camera.UnitsPerPixel, camera.ViewWidth / size.X, 5);

        world.ScreenSize = new Vector2(1024, 768);
        Assert.Equal(0.6666667f, camera.Aspect);
        var edge = camera.ScreenToWorld(camera.Viewport.Origin + new Vector2(camera.Viewport.Size.X, 0));
        Assert.Equal(camera.ViewWidth / 2, edge.X, 3);
    }

    [Fact]
    public void The_main_camera_is_the_first_live_one()
    {
        var world = TestWorlds.Host().World;
        Assert.Null(world.MainCamera);
        var first = CameraOn(world, new Vector2(1280, 720));
        var second = world.CreateObject("second").Add<Camera>();
        Assert.Same(first, world.MainCamera);
        // Disabling the first camera passes the role on at the next read, with no frame in
        // between.
        first.Enabled = false;
        Assert.Same(second, world.MainCamera);
    }

    [Fact]
    public void A_wire_end_far_behind_the_camera_is_cut_off()
    {
        var world = TestWorlds.Host().World;
        var camera = CameraOn(world, new Vector2(1280, 720), new Vector3(0, 0, -10));
        var line = world.CreateObject("wire").Add(new LineRenderer { Points = [new Vector3(1, 1, -15000), new Vector3(3, 1, 0)] }) as LineRenderer;

        // The camera sits at z -10 and looks towards larger z. Cut at that depth, the segment
        // would start at x = 3 - 2 * 10 / 15000, about 2.9987, which is well within the 0.01
        // allowed below.
        Assert.True(line!.TryGetDrawnSegment(0, camera, out var from, out var to));
        Assert.Equal(new Vector3(3, 1, 0), to);
        Assert.True(to.X - from.X < 0.01f, $"only a sliver too thin to see is in range, got {from}");

        // With both ends behind the camera nothing is left to draw, so the call returns false
        // instead of giving an empty segment.
        line.Points[0] = new Vector3(1, 1, -15000);
        line.Points[1] = new Vector3(3, 1, -20000);
        Assert.False(line.TryGetDrawnSegment(0, camera, out _, out _));

        line.SetPoint(0, new Vector3(1, 1, 0));
        line.SetPoint(1, new Vector3(3, 1, 0));
        // A segment wholly in range comes back with its ends unchanged.
        Assert.True(line.TryGetDrawnSegment(0, camera, out from, out to));
        Assert.Equal((new Vector3(1, 1, 0), new Vector3(3, 1, 0)), (from, to));
    }
}
