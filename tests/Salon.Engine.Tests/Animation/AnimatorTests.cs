/*
 * Runs Animator on a headless host with a fixed frame step of 0.1 s and checks events, state
 * changes, keyed tracks, pausing and looping. Scene puts an Animator and a Calls component on one
 * object; the animator calls the methods named in a clip's events, and Calls records each with the
 * game time. Expected times are therefore those of the frame that passed an event, not the event's
 * own time.
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Writes each call with the game time it came at.</summary>
    private sealed class Calls : Component
    {
        public List<string> Got = new();
        /// <summary>
        /// When set, Round_2 plays another state on this animator, from inside the animator's own
        /// event call.
        /// </summary>
        public Animator? Switch;
        /// <summary>
        /// Two decimals in the invariant culture, so the expected strings hold on any machine and
        /// float rounding does not show.
        /// </summary>
        private string Now => World.Time.Now.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        public void Round_1() => Got.Add($"Round_1 {Now}");
        public void Set_Layer_Func() => Got.Add($"Set_Layer_Func {Now}");
        public void Bella() => Got.Add($"Bella {Now}");
        public void Take(int n) => Got.Add($"Take {n} {Now}");
        public void Round_2()
        {
            Got.Add($"Round_2 {Now}");
            Switch?.Play("round2");
        }
    }

    private static (HeadlessHost Host, Animator Animator, Calls Calls) Scene(params AnimationClip[] clips)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        // Play_by_name_restarts_at_the_named_state_and_an_unknown_name_is_logged turns this off
        // again, as it provokes an error on purpose.
        host.World.FailFast = true;
        var girls = host.World.CreateObject("Girls");
        var calls = girls.Add<Calls>();
        var animator = girls.Add<Animator>();
        // No test calls Play to begin: the first clip in the list starts by itself.
        animator.Clips.AddRange(clips);
        return (host, animator, calls);
    }

    /// <summary>
    /// The method is looked up by name on the animator's object, so the name must match a method of
    /// Calls; the argument, when given, is passed to it.
    /// </summary>
    private static AnimationEvent Event(float time, string method, object? argument = null) => new() { Time = time, Method = method, Argument = argument };

    [Fact]
    public void Events_fire_in_the_frame_that_passes_their_time_in_order()
    {
        var clip = new AnimationClip
        {
            Name = "Girls_Selection_Anime",
            Length = 1f,
            Events =
            {
                Event(0.45f, "Bella"),
                Event(0f, "Round_1"),
                Event(0.42f, "Set_Layer_Func"), // two in one frame: by time
                Event(0.45f, "Take", 7),         // same time as Bella: list order
                Event(1f, "Round_1"),
            },
        };
        var (host, _, calls) = Scene(clip);

        host.RunFrames(12);

        // The event at 0 fires in the first frame, which is already at 0.10. Those at 0.42 and
        // 0.45 both fall between 0.4 and 0.5. Frames 11 and 12 add nothing, since the clip has
        // ended and does not loop.
        Assert.Equal(new[] { "Round_1 0.10", "Set_Layer_Func 0.50", "Bella 0.50", "Take 7 0.50", "Round_1 1.00" }, calls.Got);
    }

    [Fact]
    public void Playing_a_state_from_an_event_switches_mid_clip()
    {
        var first = new AnimationClip
        {
            Name = "Girls_Selection_Anime",
            Length = 2f,
            Events = { Event(0.25f, "Round_2"), Event(0.25f, "Bella"), Event(1f, "Bella") },
        };
        var second = new AnimationClip
        {
            Name = "round2",
            Length = 1f,
            Tracks = { new AnimationTrack { Property = AnimatedProperty.Position, Keys = { new(0f, 0f), new(1f, 10f) } } },
            Events = { Event(0f, "Set_Layer_Func"), Event(0.3f, "Take", 2) },
        };
        var (host, animator, calls) = Scene(first, second);
        calls.Switch = animator;

        // The third frame reaches 0.3 and passes 0.25, so Round_2 switches the state while Bella,
        // at the same time, is still waiting.
        host.RunFrames(3);
        Assert.Equal("round2", animator.CurrentState);
        Assert.Equal(0f, animator.Transform.LocalPosition.X);

        host.RunFrames(3);
        // The rest of the old clip's events are dropped; the new one starts from 0.
        Assert.Equal(new[] { "Round_2 0.30", "Set_Layer_Func 0.40", "Take 2 0.60" }, calls.Got);
        // Three frames after the switch the new clip is at 0.3 s of 1 s, so X is 0.3 * 10 = 3.
        Assert.Equal(3f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Play_by_name_restarts_at_the_named_state_and_an_unknown_name_is_logged()
    {
        var idle = new AnimationClip { Name = "idle", Loop = true, Length = 1f };
        var wave = new AnimationClip
        {
            Name = "girl_2_anime",
            Length = 1f,
            Tracks = { new AnimationTrack { Property = AnimatedProperty.Scale, Keys = { new(0f, 1f, 1f, 1f), new(0.5f, 2f, 2f, 1f) } } },
        };
        var (host, animator, _) = Scene(idle, wave);
        // The unknown state name below has to end up in the log for this test to check it.
        host.World.FailFast = false;
        host.RunFrames(5);
        Assert.Equal("idle", animator.CurrentState);

        animator.Play("girl_2_anime");
        host.RunFrames(2);
        // The scale goes from 1 to 2 in 0.5 s: 1 + 0.2 / 0.5 = 1.4. The 0.5 s spent in idle do not
        // carry over.
        Assert.Equal(1.4f, animator.Transform.LocalScale.X, 4); // 0.2 s into the wave

        animator.Play("round9");
        // An unknown name leaves the current state as it was.
        Assert.Equal("girl_2_anime", animator.CurrentState);
        Assert.Contains(host.LogLines.Lines, l => l.Line.Contains("no state 'round9'"));
    }

    [Fact]
    public void Tracks_key_the_pose_colour_order_and_activity_of_children()
    {
        var clip = new AnimationClip
        {
            Name = "show",
            Length = 1f,
            Tracks =
            {
                new AnimationTrack { Path = "girl_1", Property = AnimatedProperty.Position, Keys = { new(0f, 0f), new(1f, 4f, 2f) } },
                new AnimationTrack { Path = "girl_1", Property = AnimatedProperty.Rotation, Keys = { new(0f, 0f, 0f, 0f), new(1f, 0f, 0f, 90f) } },
                new AnimationTrack { Path = "girl_1", Property = AnimatedProperty.Colour, Keys = { new(0f, 1f, 1f, 1f, 0f), new(1f, 1f, 1f, 1f, 1f) } },
                new AnimationTrack { Path = "girl_1", Property = AnimatedProperty.SortingOrder, Keys = { new(0f, 3f), new(0.5f, 5f) } },
                new AnimationTrack { Path = "lilly", Property = AnimatedProperty.Active, Keys = { new(0f, 0f), new(0.7f, 1f) } },
            },
        };
        var (host, animator, _) = Scene(clip);
        // The tracks find their targets by child name, so these names must equal the Path values
        // above. Both children are there before the first frame runs.
        var girl = host.World.CreateObject("girl_1", animator.Object).Add<SpriteRenderer>();
        var lilly = host.World.CreateObject("lilly", animator.Object);

        host.RunFrames(5); // the animator advances from its first frame: 0.5 s
        // Halfway through the clip, position, rotation and alpha are halfway between their keys.
        Assert.Equal(2f, girl.Transform.LocalPosition.X, 4);
        Assert.Equal(1f, girl.Transform.LocalPosition.Y, 4);
        Assert.Equal(45f, girl.Transform.LocalEuler.Z, 3);
        Assert.Equal(0.5f, girl.Colour.A, 3);
        // The key at 0.5 s counts as soon as its time is reached.
        Assert.Equal(5, girl.SortingOrder);
        // Activity is not blended: at 0.5 s a straight line between the keys would give about
        // 0.71, yet the child stays off until the key at 0.7 s.
        Assert.False(lilly.ActiveSelf);

        host.RunFrames(3);
        Assert.True(lilly.ActiveSelf);
    }

    [Fact]
    public void Disabling_pauses_and_enabling_resumes_where_it_was()
    {
        var clip = new AnimationClip { Name = "oil", Length = 1f, Events = { Event(0.55f, "Bella") } };
        var (host, animator, calls) = Scene(clip);
        host.RunFrames(4);
        animator.Enabled = false;
        host.RunFrames(10);
        Assert.Empty(calls.Got);
        // Ten frames passed while disabled, but the clip's time stood still.
        Assert.Equal(0.4f, animator.StateTime, 3);

        animator.Enabled = true;
        host.RunFrames(3);
        // Game time is 1.4 when the clip resumes at 0.4. The second frame after that takes the
        // clip to 0.6, past 0.55, at game time 1.60.
        Assert.Equal(new[] { "Bella 1.60" }, calls.Got);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_round()
    {
        var clip = new AnimationClip { Name = "bob", Length = 0.5f, Loop = true, Events = { Event(0f, "Bella"), Event(0.5f, "Round_1") } };
        var (host, animator, calls) = Scene(clip);
        animator.Speed = 2f; // 0.2 s of clip a frame

        host.RunFrames(6); // clip time 1.2: two whole rounds and the start of a third

        // The end of the clip is passed at 0.5 and 1.0.
        Assert.Equal(2, calls.Got.Count(c => c.StartsWith("Round_1")));
        // The start is passed at 0, 0.5 and 1.0, so an event at 0 fires again on each wrap.
        Assert.Equal(3, calls.Got.Count(c => c.StartsWith("Bella")));
        Assert.True(animator.IsPlaying);
    }
}
