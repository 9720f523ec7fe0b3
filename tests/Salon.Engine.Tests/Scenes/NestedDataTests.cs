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
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Scenes", "Fixtures", name);

    private sealed class Library : IAssetLibrary
    {
        public Sprite? Sprite(string path) => path.StartsWith("ball/") ? new Sprite(path, new Vector2(100, 100)) : null;
        public AudioClip? Clip(string path) => null;
    }

    [Fact]
    public void An_animator_clip_from_a_file_poses_its_object_and_calls_its_event_at_the_key_time()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        host.World.FailFast = true;
        var roots = YamlSceneSource.FromFile(Fixture("animated_ball.yaml"), SceneFixtures.Registry(), null).Build(host.World);
        var ball = roots[0];
        host.World.Attach(ball);

        var clip = Assert.Single(ball.Get<Animator>()!.Clips);
        Assert.Equal(("idle", 2f, true), (clip.Name, clip.Length, clip.Loop));
        Assert.Equal([AnimatedProperty.Scale, AnimatedProperty.Rotation], clip.Tracks.Select(t => t.Property));
        Assert.Equal(new AnimationKey(1f, 1.08f, 1.08f, 1f), clip.Tracks[0].Keys[1]);
        Assert.Equal(new Vector3(0, 1, 0), ball.Transform.LocalPosition);

        var poses = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            host.RunFrame();
            if (i % 2 == 1) poses.Add($"{host.World.Time.Now:0.0}: {ball.Transform.LocalScale.X:0.00} {ball.Transform.LocalEuler.Z:0.0}");
        }

        // Scale and turn blend between keys and start over after 2 seconds; the event comes once per round.
        Assert.Equal(["0.5: 1.04 6.0", "1.0: 1.08 0.0", "1.5: 1.04 354.0", "2.0: 1.00 0.0", "2.5: 1.04 6.0", "3.0: 1.08 0.0"], poses);
        Assert.Equal(new Vector3(0, 1, 0), ball.Transform.LocalPosition);
        Assert.Equal(["8 at 1.00", "8 at 3.00"], ball.Get<BeatCounter>()!.Peaks);
    }
}
