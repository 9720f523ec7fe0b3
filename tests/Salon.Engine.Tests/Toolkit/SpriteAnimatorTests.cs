using System.Numerics;
using Salon.Engine.Rendering;
using Salon.Engine.Toolkit;

namespace Salon.Engine.Tests.Toolkit;

public class SpriteAnimatorTests
{
    private static readonly Sprite[] Frames = Enumerable.Range(0, 3).Select(i => new Sprite($"fx/spark_{i}", new Vector2(10, 10))).ToArray();

    private static (HeadlessHost, SpriteAnimator, SpriteRenderer) Scene(bool loop)
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        host.World.FailFast = true;
        var obj = host.World.CreateObject("spark");
        var renderer = obj.Add<SpriteRenderer>();
        var animator = obj.Add<SpriteAnimator>();
        animator.Clips.Add(new SpriteClip { Name = "spark", Frames = Frames.ToList<Sprite?>(), FramesPerSecond = 10, Loop = loop });
        host.RunFrame();
        return (host, animator, renderer);
    }

    [Fact]
    public void A_looping_clip_steps_through_its_frames_and_stopping_holds_the_frame()
    {
        var (host, animator, renderer) = Scene(loop: true);
        Assert.Null(renderer.Sprite); // nothing plays until asked

        animator.Play("spark");
        Assert.Same(Frames[0], renderer.Sprite);
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            host.RunFrame();
            seen.Add(renderer.Sprite!.Path[^1..]);
        }
        Assert.Equal(new[] { "0", "1", "1", "2", "2", "0", "0", "1" }, seen);

        animator.Stop();
        host.RunFrames(10);
        Assert.Same(Frames[1], renderer.Sprite);
        Assert.False(animator.IsPlaying);

        animator.Play();
        host.RunFrames(2);
        Assert.Same(Frames[2], renderer.Sprite);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_on_its_last_frame()
    {
        var (host, animator, renderer) = Scene(loop: false);
        animator.Play();

        host.RunFrames(20);

        Assert.Same(Frames[2], renderer.Sprite);
        Assert.False(animator.IsPlaying);
    }
}
