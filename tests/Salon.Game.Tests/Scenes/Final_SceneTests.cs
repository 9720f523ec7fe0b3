/*
 * Checks the closing presentation that a Final_Scene runs on the message Final_Scene_Process, and
 * the dismissal of its prompt on Not_Rate_Me. The constructor builds a holder with the parts that
 * a bare run uses, and WithEverything adds the burst templates, their spots and the prompt. A test
 * sends the message to the holder and then steps the host itself, so time moves only as frames are
 * run. Watch does this frame by frame and records when each thing was first seen, while other
 * tests run stretches of seconds and look at the state in between.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Game.Scenes;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The presentation on a small scene: templates named burst1..burst4 (detached, as a scene file hands them over),
/// the seven small-burst spots along y = 3, the prompt at scale 0. Times are frames of 1/60 s counted from the
/// start of the routine.
/// </summary>
public class Final_SceneTests
{
    private const float Frame = 1f / 60f;

    private readonly GameFixture _f = new();
    private readonly SceneObject _holder = new("Final");
    private readonly Final_Scene _scene = new();

    /// <summary>
    /// The parts are hung under the holder and assigned to the fields before it is attached to the
    /// world, so the component finds them when it becomes active. The one frame at the end lets
    /// activation finish, which is what the layout test looks at.
    /// </summary>
    public Final_SceneTests()
    {
        _scene.Old_Process = Child("Old_Process");
        _scene.Ui_Process = Child("Ui_Process");
        _scene.character = Child("character", new Vector3(-10, 0, 0));
        _scene.character_position1 = Child("character_position1", new Vector3(-5, 0, 0));
        _scene.character_position2 = Child("character_position2", new Vector3(0, -1, 0));
        _scene.yahwithclapping = Silent(Child("yah"), "sounds/yah");
        _scene.goodjob = Silent(Child("goodjob"), "sounds/goodjob");
        _holder.Add(_scene);
        _f.World.Attach(_holder);
        _f.Host.RunFrame();
    }

    /// <summary>
    /// With PlayOnCreation off, IsPlaying can turn true only because the presentation played the
    /// source. The clip lasts 0.5 s, about 30 frames, so looking once a frame cannot miss it.
    /// </summary>
    private static AudioSource Silent(SceneObject on, string clip)
    {
        var source = new AudioSource { Clip = new AudioClip(clip, 0.5f), PlayOnCreation = false };
        on.Add(source);
        return source;
    }

    private SceneObject Child(string name, Vector3 position = default)
    {
        // Before the holder is attached a plain object is enough, since it enters the world
        // together with its parent. Afterwards the world has to create it, which is the case for
        // the spots and the prompt from WithEverything.
        var child = _holder.World is null ? new SceneObject(name) : _f.World.CreateObject(name);
        child.SetParent(_holder);
        // Set after parenting, so the value is relative to the holder. The holder stays at the
        // origin, which lets tests compare these numbers with world positions.
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>
    /// Call it before sending the start message. The four templates are never attached to the
    /// world, so a root with a burst name can only be a copy that the presentation made.
    /// </summary>
    private void WithEverything()
    {
        _scene.Particles1 = new SceneObject("burst1");
        _scene.Particles2 = new SceneObject("burst2");
        _scene.Particles3 = new SceneObject("burst3");
        _scene.Particles4 = new SceneObject("burst4");
        _scene.Particles4_position1 = Child("spot1", new Vector3(1, 3, 0));
        _scene.Particles4_position2 = Child("spot2", new Vector3(2, 3, 0));
        _scene.Particles4_position3 = Child("spot3", new Vector3(3, 3, 0));
        _scene.Particles4_position4 = Child("spot4", new Vector3(4, 3, 0));
        _scene.Particles4_position5 = Child("spot5", new Vector3(5, 3, 0));
        _scene.Particles4_position6 = Child("spot6", new Vector3(6, 3, 0));
        _scene.Particles4_position7 = Child("spot7", new Vector3(7, 3, 0));
        _scene.rate_us_popup = Child("rate_us_popup");
        _scene.rate_us_popup.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Counts root objects only, so a copy placed under a parent would not be included.
    /// </summary>
    private int Copies(string name) => _f.Roots(name).Count;

    private Vector3 Character => _scene.character!.Transform.Position;

    /// <summary>Runs the presentation from a start by name, noting the first frame each thing is seen.</summary>
    private Dictionary<string, float> Watch(float seconds)
    {
        var seen = new Dictionary<string, float>();
        // TryAdd keeps the earliest time and ignores later sightings, so a condition that holds
        // for many frames still gives its first frame.
        void Note(string what, bool now, float t) { if (now) seen.TryAdd(what, t); }

        _holder.Send("Final_Scene_Process");
        // Looked at before any frame has run, so the swap has to happen while the message is being
        // handled to be noted at 0.
        Note("layouts swapped", !_scene.Old_Process!.ActiveSelf && _scene.Ui_Process!.ActiveSelf, 0f);
        for (var frame = 1; frame * Frame <= seconds; frame++)
        {
            _f.Host.RunFrame();
            var t = frame * Frame;
            // The comparison is exact, so position2 is noted only once the move has landed on its
            // target, not when it is merely close.
            Note("at position1", Character == new Vector3(-5, 0, 0), t);
            Note("at position2", Character == new Vector3(0, -1, 0), t);
            Note("cheer", _scene.yahwithclapping!.IsPlaying, t);
            Note("praise", _scene.goodjob!.IsPlaying, t);
            foreach (var burst in new[] { "burst1", "burst2", "burst3" }) Note(burst, Copies(burst) == 1, t);
            // Each count must be seen on its own. If two copies appeared in the same frame, the
            // number between would never be noted and the timeline test would report it as never
            // seen.
            for (var k = 1; k <= 7; k++) Note($"burst4 #{k}", Copies("burst4") == k, t);
            if (_scene.rate_us_popup is { } popup)
            {
                Note("prompt growing", popup.Transform.LocalScale.X > 0f, t);
                Note("prompt full", popup.Transform.LocalScale == Vector3.One, t);
            }
        }
        return seen;
    }

    [Fact]
    public void Activation_shows_the_working_layout_and_hides_the_presentation()
    {
        Assert.True(_scene.Old_Process!.ActiveSelf);
        Assert.False(_scene.Ui_Process!.ActiveSelf);
    }

    [Fact]
    public void The_presentation_keeps_its_timeline_to_the_prompt()
    {
        // Seven seconds leave half a second after the last expected event, the full prompt at 6.5
        // s.
        WithEverything();
        var seen = Watch(7f);

        // The character arrives at 1.1 s and the praise follows one second later. The small bursts
        // then come every 0.2 s, so the seventh is due at 2.1 + 7 × 0.2 = 3.5 s. The prompt starts
        // a second after that and grows for two seconds.
        var expected = new (string What, float At)[]
        {
            ("layouts swapped", 0f), ("at position1", Frame), ("at position2", 1.1f), ("cheer", 1.1f),
            ("burst1", 1.1f), ("burst2", 1.1f), ("praise", 2.1f), ("burst3", 2.1f),
            ("burst4 #1", 2.3f), ("burst4 #2", 2.5f), ("burst4 #3", 2.7f), ("burst4 #4", 2.9f),
            ("burst4 #5", 3.1f), ("burst4 #6", 3.3f), ("burst4 #7", 3.5f),
            ("prompt growing", 4.5f), ("prompt full", 6.5f),
        };
        foreach (var (what, at) in expected)
        {
            Assert.True(seen.TryGetValue(what, out var t), $"never saw: {what}");
            // One and a half frames is 0.025 s, which absorbs a step falling on the neighbouring
            // frame but not one that is two frames off.
            Assert.True(Math.Abs(t - at) <= 1.5f * Frame, $"{what}: expected at {at} s, seen at {t} s");
        }

        // The copies are compared in the order of the roots, so this checks that spot 1 is served
        // first and spot 7 last.
        Assert.Equal(Enumerable.Range(1, 7).Select(x => new Vector3(x, 3, 0)),
            _f.Roots("burst4").Select(b => b.Transform.Position));
        // Assert.All passes on an empty list, but the timeline above has already shown one copy of
        // each of these bursts.
        Assert.All(_f.Roots("burst1").Concat(_f.Roots("burst2")).Concat(_f.Roots("burst3")),
            b => Assert.Equal(new Vector3(0, -1, 0), b.Transform.Position));
        Assert.True(_scene.Ui_Process!.ActiveSelf);
        Assert.False(_scene.Old_Process!.ActiveSelf);
    }

    [Fact]
    public void Without_templates_or_prompt_it_still_swaps_moves_and_plays_both_sounds_a_second_apart()
    {
        // Four seconds reach beyond 3.5 s, when the last small burst would have come, so missing
        // templates have had every chance to cause an error.
        var seen = Watch(4f);

        Assert.Equal(0f, seen["layouts swapped"]);
        Assert.Equal(new Vector3(0, -1, 0), Character);
        // Only the gap between the sounds is checked, from 0.975 to 1.025 s. Reading the keys
        // directly also fails the test if either sound was never heard.
        Assert.InRange(seen["praise"] - seen["cheer"], 1f - 1.5f * Frame, 1f + 1.5f * Frame);
        Assert.DoesNotContain(seen.Keys, k => k.StartsWith("burst"));
        Assert.Empty(_f.Host.LogLines.Errors);
    }

    [Fact]
    public void Every_position_is_read_when_its_step_runs()
    {
        WithEverything();
        _holder.Send("Final_Scene_Process");
        _f.Host.RunSeconds(0.5); // the character is on its way to where position2 was at 0.1 s
        // The move already under way keeps its old target (0, -1, 0), whereas burst1 is placed at
        // 1.1 s and so takes the new position. Spot 7 is likewise changed long before its turn at
        // 3.5 s.
        _scene.character_position2!.Transform.Position = new Vector3(0, 2, 0);
        _scene.Particles4_position7!.Transform.Position = new Vector3(-7, -3, 0);
        // Brings the total to 3.7 s, just past the seventh small burst.
        _f.Host.RunSeconds(3.2);

        Assert.Equal(new Vector3(0, -1, 0), Character);
        Assert.Equal(new Vector3(0, 2, 0), _f.Roots("burst1").Single().Transform.Position);
        Assert.Equal(new Vector3(-7, -3, 0), _f.Roots("burst4").Last().Transform.Position);
    }

    [Fact]
    public void Started_twice_it_runs_twice_with_its_own_waits_and_the_prompt_comes_up_each_time()
    {
        WithEverything();
        _holder.Send("Final_Scene_Process");
        _f.Host.RunSeconds(0.5);
        _holder.Send("Final_Scene_Process");
        _f.Host.RunSeconds(0.8); // 1.3 s: the first has cheered (1.1 s), the second not yet (1.6 s)
        Assert.Equal(1, Copies("burst1"));
        _f.Host.RunSeconds(0.4); // 1.7 s
        Assert.Equal(2, Copies("burst1"));
        // The second run started at 0.5 s, so its prompt is full at 7.0 s, half a second before
        // this point.
        _f.Host.RunSeconds(5.8); // 7.5 s: both have burst seven times and their prompts have come up
        Assert.Equal(2, Copies("burst1"));
        Assert.Equal(14, Copies("burst4"));
        Assert.Equal(Vector3.One, _scene.rate_us_popup!.Transform.LocalScale);

        // Back to zero, since otherwise the scale left by the earlier runs would satisfy the last
        // assertion without a third run doing anything.
        _scene.rate_us_popup!.Transform.LocalScale = Vector3.Zero;
        _holder.Send("Final_Scene_Process");
        _f.Host.RunSeconds(7);
        Assert.Equal(Vector3.One, _scene.rate_us_popup.Transform.LocalScale);
    }

    [Fact]
    public void Not_Rate_Me_bounces_the_prompt_away_in_a_second_and_nobody_answers_its_message()
    {
        WithEverything();
        _scene.rate_us_popup!.Transform.LocalScale = Vector3.One;
        _holder.Send("Not_Rate_Me");
        _f.Host.RunSeconds(0.5);
        Assert.InRange(_scene.rate_us_popup.Transform.LocalScale.X, 0.01f, 0.99f);
        // Together with the first half second this is 1.05 s, just over the length of the
        // shrinking, so the scale must be exactly zero and no tween may be left on the prompt.
        _f.Host.RunSeconds(0.55);
        Assert.Equal(Vector3.Zero, _scene.rate_us_popup.Transform.LocalScale);
        Assert.False(_f.World.Tweens.IsTweening(_scene.rate_us_popup));
        Assert.Empty(_f.Host.LogLines.Errors);
    }

    [Fact]
    public void The_presentation_stops_when_its_scene_is_unloaded()
    {
        var holders = new List<Final_Scene>();
        // The scene is built in a factory of its own because the holder from the constructor was
        // attached directly to the world and belongs to no numbered scene that could be unloaded.
        _f.AddScene(5, () =>
        {
            var root = new SceneObject("Final");
            var scene = new Final_Scene { Particles1 = new SceneObject("burst1"), Particles4 = new SceneObject("burst4") };
            foreach (var name in new[] { "Old_Process", "Ui_Process", "character", "character_position1", "character_position2" })
                new SceneObject(name).SetParent(root);
            scene.Old_Process = root.FindChild("Old_Process");
            scene.Ui_Process = root.FindChild("Ui_Process");
            scene.character = root.FindChild("character");
            scene.character_position1 = root.FindChild("character_position1");
            scene.character_position2 = root.FindChild("character_position2");
            scene.yahwithclapping = Silent(root, "sounds/yah");
            scene.goodjob = Silent(root, "sounds/goodjob");
            root.Add(scene);
            holders.Add(scene);
            return [root];
        });
        _f.AddScene(6, () => [new SceneObject("elsewhere")]);
        Assert.True(_f.World.StartScene(5));
        _f.Host.RunFrame();

        _f.World.Find("Final")!.Send("Final_Scene_Process");
        // At 0.5 s the routine is still waiting for the arrival at 1.1 s, so nothing has burst or
        // sounded yet.
        _f.Host.RunSeconds(0.5);
        _f.World.LoadScene(6);
        // Long enough for a surviving routine to reach the cheer at 1.1 s and all the small bursts
        // up to 3.5 s, which is what the empty lists below rule out.
        _f.Host.RunSeconds(4);

        Assert.Empty(_f.Roots("burst1"));
        Assert.Empty(_f.Roots("burst4"));
        Assert.False(_f.World.Sound.IsPlaying("sounds/yah"));
        Assert.Empty(_f.Host.LogLines.Errors);
    }
}
