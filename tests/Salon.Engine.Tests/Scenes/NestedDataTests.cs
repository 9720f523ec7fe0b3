/*
 * Checks that data nested inside a component's fields (clips with tracks, keys and frames, trigger
 * entries) arrives from YAML as working objects. Three tests build a scene, attach its root to the
 * world, and then run frames or send clicks to see the data take effect. The last one only reads
 * broken text through SceneFixtures.ErrorsOf and compares the reported line and field path.
 * Expected lines and times are worked out from the YAML text and the host's frame step, so a
 * change to either moves them.
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.Scenes;

public class NestedDataTests
{
    /// <summary>
    /// Knows only paths that begin with "ball/" and answers null for the others, which lets one
    /// clip mix pictures that are found with one that is not.
    /// </summary>
    private sealed class Library : IAssetLibrary
    {
        public Sprite? Sprite(string path) => path.StartsWith("ball/") ? new Sprite(path, new Vector2(100, 100)) : null;
        public AudioClip? Clip(string path) => null;
    }

    [Fact]
    public void An_animator_clip_from_a_file_poses_its_object_and_calls_its_event_at_the_key_time()
    {
        // Twelve frames of 0.25 s make 3 seconds, one and a half rounds of the 2-second clip, so
        // the run covers the loop's restart and a second event.
        var host = new HeadlessHost(frameStep: 0.25f);
        host.World.FailFast = true;
        var roots = YamlSceneSource.FromFile(SceneFixtures.Fixture("animated_ball.yaml"), SceneFixtures.Registry(), null).Build(host.World).Roots;
        var ball = roots[0];
        host.World.Attach(ball);

        var clip = Assert.Single(ball.Get<Animator>()!.Clips);
        Assert.Equal(("idle", 2f, true), (clip.Name, clip.Length, clip.Loop));
        Assert.Equal([AnimatedProperty.Scale, AnimatedProperty.Rotation], clip.Tracks.Select(t => t.Property));
        Assert.Equal(new AnimationKey(1f, 1.08f, 1.08f, 1f), clip.Tracks[0].Keys[1]);
        // Neither track drives Position, so the place given in the file must hold; it is checked
        // here and again after the run.
        Assert.Equal(new Vector3(0, 1, 0), ball.Transform.LocalPosition);

        var poses = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            host.RunFrame();
            // Odd values of i fall on each half second: i = 1 comes after two frames, at 0.5.
            // There the scale is halfway from 1 to 1.08, that is 1.04. A turn of -6 degrees reads
            // as 354, since the angle is given within one full turn.
            if (i % 2 == 1) poses.Add($"{host.World.Time.Now:0.0}: {ball.Transform.LocalScale.X:0.00} {ball.Transform.LocalEuler.Z:0.0}");
        }

        // Scale and turn blend between keys and start over after 2 seconds; the event comes once per round.
        Assert.Equal(["0.5: 1.04 6.0", "1.0: 1.08 0.0", "1.5: 1.04 354.0", "2.0: 1.00 0.0", "2.5: 1.04 6.0", "3.0: 1.08 0.0"], poses);
        Assert.Equal(new Vector3(0, 1, 0), ball.Transform.LocalPosition);
        // The event sits at 1 second into the clip, so the second round, which starts at 2
        // seconds, sends it at 3.
        Assert.Equal(["8 at 1.00", "8 at 3.00"], ball.Get<BeatCounter>()!.Peaks);
    }

    [Fact]
    public void A_sprite_clip_from_a_file_holds_its_frames_and_shows_them_in_turn()
    {
        var host = new HeadlessHost(frameStep: 0.125f);
        host.World.FailFast = true;
        // The library goes in before the scene is built, because the clip must already hold its
        // sprites when it is checked below, before any frame has run.
        host.World.Assets = new Library();
        var roots = SceneFixtures.Build(host.World, """
            objects:
              - name: sparkle
                components:
                  - SpriteRenderer
                  - SpriteAnimator:
                      PlayOnActivate: true
                      Clips:
                        - Name: twinkle
                          FramesPerSecond: 4
                          Loop: false
                          Frames: [{ sprite: ball/a }, { sprite: ball/b }, { sprite: fx/missing }]
            """);
        host.World.Attach(roots[0]);
        var renderer = roots[0].Get<SpriteRenderer>()!;
        var clip = Assert.Single(roots[0].Get<SpriteAnimator>()!.Clips);
        // The picture that was not found keeps its place as a null entry. If it were dropped, the
        // clip would be one picture shorter and the blank quarter second at the end would be lost.
        Assert.Equal(["ball/a", "ball/b", null], clip.Frames.Select(f => f?.Path));

        var shown = new List<string?>();
        // Six frames of 0.125 s last 0.75 s, just enough for three pictures at 4 per second.
        for (var i = 0; i < 6; i++)
        {
            host.RunFrame();
            shown.Add(renderer.Sprite?.Path);
        }
        // Each picture stays a quarter second (two frames of 0.125 s); a frame the library lacks shows nothing.
        Assert.Equal(["ball/a", "ball/a", "ball/b", "ball/b", null, null], shown);
    }

    [Fact]
    public void Trigger_entries_and_button_wiring_reach_their_targets_and_copies_aim_at_their_own_children()
    {
        var host = TestWorlds.Host();
        var roots = SceneFixtures.Build(host.World, """
            objects:
              - name: panel
                components:
                  - EventTrigger:
                      Triggers:
                        - { Kind: PointerDown, Target: { object: panel/lamp }, Message: Ping }
                  - Button: { Target: { object: panel/lamp }, Message: Ping }
                children:
                  - name: lamp
                    components: [Recorder: { Label: lamp }]
            """);
        var panel = roots[0];
        host.World.Attach(panel);
        // The copy is taken while the wiring still points at panel/lamp, so its references have to
        // be turned towards its own lamp for the checks at the end to pass.
        var copy = host.World.Copy(panel, Vector3.Zero);
        var lamp = panel.FindChild("lamp")!.Get<Recorder>()!;
        var copiedLamp = copy.FindChild("lamp")!;

        panel.Get<EventTrigger>()!.Handle(new UiEvent { Kind = UiEventKind.PointerDown });
        panel.Get<Button>()!.Click();
        // One ping comes through the trigger entry and one through the button. A count of two
        // shows that both routes reached the original lamp.
        Assert.Equal(2, lamp.Journal.Count(j => j == "lamp.ping"));

        // The entry itself must be a new object, not just its target: with one entry shared by
        // both panels, aiming it at the copied lamp would take it away from the original.
        var copiedEntry = Assert.Single(copy.Get<EventTrigger>()!.Triggers);
        Assert.Same(copiedLamp, copiedEntry.Target);
        Assert.NotSame(panel.Get<EventTrigger>()!.Triggers[0], copiedEntry);
        Assert.Same(copiedLamp, copy.Get<Button>()!.Target);
    }

    private const string Clip = "objects:\n  - name: girl\n    components:\n      - Animator:\n          Clips:\n            - Name: hop\n";

    // One fault deep inside a clip: the error names the line and the whole way down to the field.
    public static TheoryData<string, int, string, string> Faults => new()
    {
        { Clip + "              Tracks:\n                - Property: Scale\n                - Property: Position\n                  Keys:\n                    - { Time: soon, Value: [1, 1] }\n",
            11, "Animator.Clips[0].Tracks[1].Keys[0].Time", "expected a number, found 'soon'" },
        { Clip + "              Tracks:\n                - Property: Position\n                  Keys: { Time: 1 }\n",
            9, "Animator.Clips[0].Tracks[0].Keys", "expected a list, found a mapping" },
        { Clip + "              Tracks:\n                - property: Scale\n",
            8, "Animator.Clips[0].Tracks[0].property", "AnimationTrack has no field 'property' (did you mean 'Property'?)" },
        { Clip + "              Events:\n                - { Time: 1, Method: Bella, Colour: red }\n",
            8, "Animator.Clips[0].Events[0].Colour", "AnimationEvent has no field 'Colour'" },
        { Clip + "              Tracks:\n                - Property: Size\n",
            8, "Animator.Clips[0].Tracks[0].Property", "expected one of Position, Rotation" },
        { Clip + "              Tracks:\n                - Property: Scale\n                  Keys: [{ Time: 0, Value: [1, 2, 3, 4, 5] }]\n",
            9, "Animator.Clips[0].Tracks[0].Keys[0].Value", "expected a number or [x, y, z, w]" },
        { Clip + "              Tracks: [Scale]\n",
            7, "Animator.Clips[0].Tracks[0]", "expected a mapping of the fields of AnimationTrack, found 'Scale'" },
        { "objects:\n  - name: a\n    components:\n      - EventTrigger:\n          Triggers:\n            - Target: { object: a/nothing }\n",
            6, "EventTrigger.Triggers[0].Target", "no object at path 'a/nothing'" },
        { "objects:\n  - name: a\n    components:\n      - EventTrigger:\n          Triggers:\n            - Callback: Hello\n",
            6, "EventTrigger.Triggers[0].Callback", "cannot be set from a scene file" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_inside_nested_data_names_its_line_and_field_path(string yaml, int line, string field, string message)
    {
        // One fault must give exactly one error, with no follow-up complaints from the levels
        // around it.
        var error = Assert.Single(SceneFixtures.ErrorsOf(yaml));
        Assert.Equal(line, error.Line);
        // The object's name follows from how the text begins: cases built on Clip use girl, the
        // others a. A new case has to keep to one of these.
        Assert.Equal(yaml.StartsWith(Clip) ? "girl" : "a", error.ObjectPath);
        Assert.Equal(field, error.Field);
        Assert.Contains(message, error.Message);
    }
}
