using System.Numerics;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Tools;

/// <summary>The skincare scene from its file, with its real sprites, played by a pointer script.</summary>
public class SkincarePlaythroughTests
{
    private static HeadlessHost Load(float frameStep = 1f / 60f)
    {
        var host = GameHost.Start(3, frameStep);
        return host;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)] // a slow machine: the window caps a frame at 0.1 s
    public void Dragging_the_three_tools_onto_the_face_parks_each_and_brings_the_next_button_home(float frameStep)
    {
        var host = Load(frameStep);
        var world = host.World;
        var next = world.Find("next")!;
        host.RunFrame();
        Assert.Equal(10f, next.Transform.Position.X);

        host.RunScript(PointerScript.Load(Path.Combine(AppContext.BaseDirectory, "Scripts", "skincare.txt")));

        Assert.Empty(host.LogLines.Errors);
        Assert.Equal(3, host.LogLines.Debug.Count(l => l == "testtttt"));
        foreach (var (tool, home) in new[] { ("cleanser", new Vector3(5.4f, 2.2f, 0)), ("toner", new Vector3(5.4f, -0.3f, 0)), ("cream", new Vector3(5.4f, -2.8f, 0)) })
        {
            var obj = world.Find(tool)!;
            Assert.Null(obj.Get<Drag_Latest>());
            Assert.True(Vector3.Distance(home, obj.Transform.Position) < 1e-3f, $"{tool} is at {obj.Transform.Position}");
            var z = obj.Transform.LocalEuler.Z;
            Assert.True(z < 0.01f || z > 359.99f, $"{tool} is turned {obj.Transform.LocalEuler}");
        }
        Assert.True(Vector3.Distance(new Vector3(3.1f, -4.0f, 0), next.Transform.Position) < 1e-3f, $"next is at {next.Transform.Position}");
        // and pulses there, between its own scale 0.7 and 0.76
        var pulse = next.Transform.LocalScale.X;
        Assert.True(pulse >= 0.7f - 1e-4f && pulse <= 0.76f + 1e-4f && world.Tweens.IsTweening(next), $"next is scaled {next.Transform.LocalScale}");
        // Each pour washed the layer before it away: tired skin under the foam, foam under the mist, mist under the cream.
        foreach (var layer in new[] { "Girl/face_tired", "Girl/foam", "Girl/mist" })
            Assert.False(world.Roots.First(r => r.Name == "Girl").FindChild(layer["Girl/".Length..])!.ActiveSelf, layer);
        Assert.Equal("tools/cream", world.Find("cream")!.Get<SpriteRenderer>()!.Sprite!.Path);
        Assert.DoesNotContain(world.Sound.Voices, v => v.Loop && v.Clip.Path.StartsWith("sounds/work_"));
        Assert.Equal(Vector3.One, world.Find("cream_dabs")!.Transform.LocalScale);
    }

    [Fact]
    public void The_arrow_points_at_each_tool_from_beside_it_never_from_over_the_tool_above()
    {
        var host = Load();
        var arrow = host.World.Find("Arrow")!;
        host.RunSeconds(1);
        AssertBeside(arrow, host.World.Find("cleanser")!);

        // the cleanser on her face and let go: the arrow waits beside the toner, under the cleanser
        host.RunScript(PointerScript.Parse("at 0.1 down 1029 202\nat 0.2 glide 640 260 0.3\nat 2.5 up\nat 3.5 quit"));
        host.RunSeconds(4);
        AssertBeside(arrow, host.World.Find("toner")!);
    }

    /// <summary>Turned on its side at the tool's height, left of it, bobbing toward it.</summary>
    private static void AssertBeside(Salon.Engine.Core.SceneObject arrow, Salon.Engine.Core.SceneObject tool)
    {
        Assert.Equal(90f, arrow.Transform.LocalEuler.Z, 0.01f);
        Assert.Equal(tool.Transform.Position.Y, arrow.Transform.Position.Y, 0.01f);
        Assert.InRange(tool.Transform.Position.X - arrow.Transform.Position.X, 1.0f, 1.3f);
    }

    [Fact]
    public void A_tool_let_go_before_its_spot_goes_back_to_its_shelf()
    {
        var host = Load();
        host.RunScript(PointerScript.Parse("at 0.5 down 1029 202\nat 0.6 glide 880 90 0.3\nat 1.2 up\nat 2.0 quit"));
        var cleanser = host.World.Find("cleanser")!;
        Assert.NotNull(cleanser.Get<Drag_Latest>());
        Assert.Equal(new Vector3(5.4f, 2.2f, 0), cleanser.Transform.Position);
        Assert.False(host.World.Sound.IsPlaying("sounds/work_foam"));
    }
}
