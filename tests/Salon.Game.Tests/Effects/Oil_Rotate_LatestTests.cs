/*
 * Follows a tool that tilts, pours by bringing its spots to full size, tilts back and then calls
 * the controller. Oil builds the scene with the tool disabled, and enabling it starts the
 * sequence, so times count from there. The tests compare an immediate pour with a tweened one, and
 * check the sounds and the cases in which the controller is never called.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class Oil_Rotate_LatestTests
{
    /// <summary>
    /// Common_function is called by name. The fixture sets no function name on the tool, so this
    /// must match the tool's default.
    /// </summary>
    private sealed class Controller : Component
    {
        public List<double> Calls = new();
        public void Common_function() => Calls.Add(World.Time.Now);
    }

    private static (GameFixture f, Oil_Rotate_Latest oil, Controller controller, SceneObject[] spots) Oil(int directTween, int spots, int scriptNumber = 0)
    {
        var f = new GameFixture();
        var target = f.World.CreateObject("controller");
        var controller = target.Add<Controller>();
        var things = Enumerable.Range(0, spots).Select(i =>
        {
            var s = f.World.CreateObject($"spot{i}");
            // Starting at zero, a scale of one shows that the spot was poured on.
            s.Transform.LocalScale = Vector3.Zero;
            return s;
        }).ToArray();
        var tool = f.World.CreateObject("oil");
        // A directTween of 1 makes the spots full size at once and 0 lets them grow. The two index
        // values are arbitrary marks to be found again in the shared record.
        var oil = new Oil_Rotate_Latest
        {
            Enabled = false, targetObject = target, things_scale = things, direct_tween = directTween,
            index_array = 3, Enable_Drag_Index = 4, ScriptNumber = scriptNumber,
        };
        tool.Add(oil);
        f.Host.RunFrame();
        return (f, oil, controller, things);
    }

    [Fact]
    public void With_the_defaults_the_tool_tilts_pours_at_once_tilts_back_and_tells_the_controller()
    {
        var (f, oil, controller, spots) = Oil(directTween: 1, spots: 1);
        oil.Enabled = true;
        // No frame has run since the tool was enabled, so the record is written during the
        // enabling itself.
        Assert.Equal(3, f.Record.index_array);
        Assert.Equal(4, f.Record.Enable_Drag_Index);
        Assert.Equal("Common_Drag_Enable", f.Record.oil_rotate_function2);
        // After two seconds the first tilt is over and the spot is full, but the controller has
        // heard nothing: it is called only after the tilt back, which ends within the next 2.05
        // seconds.
        f.Host.RunSeconds(2.0);
        Assert.Equal(Vector3.One, spots[0].Transform.LocalScale);
        Assert.Empty(controller.Calls);
        f.Host.RunSeconds(2.05);
        Assert.Single(controller.Calls);
        Assert.Equal(0f, oil.Transform.LocalEuler.Z, 2);
    }

    [Fact]
    public void A_tweened_pour_with_two_spots_ends_the_pour_twice_but_tilts_back_once()
    {
        var (f, oil, controller, spots) = Oil(directTween: 0, spots: 2);
        oil.voice_Sound = new Salon.Engine.Audio.AudioClip("sounds/voice_yay", 0.75f);
        oil.Enabled = true;
        f.Host.RunSeconds(2 + 3.5);
        Assert.All(spots, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
        // The end of the pour runs once for each spot that finishes growing, so two spots give two
        // voices.
        Assert.Equal(2, f.World.Sound.Voices.Count(v => v.Clip.Path == "sounds/voice_yay"));
        // Both growths end in the same frame; the second tilt back is the same request as the first, which
        // the tween engine drops, so the controller hears the end once.
        f.Host.RunSeconds(2.1);
        Assert.Single(controller.Calls);
    }

    [Fact]
    public void The_pour_sound_stops_when_the_pour_ends_and_the_voice_plays_on()
    {
        var (f, oil, _, _) = Oil(directTween: 0, spots: 1);
        // At 10 seconds this clip outlasts the whole run, so when it falls silent it was stopped
        // and did not run out.
        oil.sound_tool = new Salon.Engine.Audio.AudioClip("sounds/work_foam", 10f);
        oil.voice_Sound = new Salon.Engine.Audio.AudioClip("sounds/voice_yay", 0.75f);
        oil.Enabled = true;
        // Just past the two-second tilt, so the pour has begun; 3.5 seconds later it has ended.
        f.Host.RunSeconds(2.1);
        Assert.True(f.World.Sound.IsPlaying("sounds/work_foam"));
        f.Host.RunSeconds(3.5);
        Assert.False(f.World.Sound.IsPlaying("sounds/work_foam"));
        Assert.True(f.World.Sound.IsPlaying("sounds/voice_yay"));
    }

    /// <summary>
    /// With no spots there is no growth whose end could start the tilt back. With script number 1
    /// the sequence ends in the logged line instead of the call.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "")]
    [InlineData(1, 1, 1, "Script Number is out Of Range............")]
    public void No_spots_or_a_wrong_script_number_leave_the_controller_waiting(int directTween, int spots, int scriptNumber, string line)
    {
        var (f, oil, controller, _) = Oil(directTween, spots, scriptNumber);
        oil.Enabled = true;
        // Longer than the 7.6 seconds in which the tweened run above reaches the controller, so a
        // late call would be noticed.
        f.Host.RunSeconds(8);
        Assert.Empty(controller.Calls);
        if (line != "") Assert.Contains(line, f.Host.LogLines.Debug);
    }
}
