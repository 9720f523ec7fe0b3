using Salon.Engine.Tweening;

namespace Salon.Engine.Tests.Tweening;

/// <summary>Shorthands for the tween tests.</summary>
internal static class TweenFixtures
{
    public static Tween? Run(this HeadlessHost host, TweenRequest request) => host.World.Tweens.Run(request);

    /// <summary>Frames run until the tween is done (the frame it arrives counts), or -1 if not within max.</summary>
    public static int FramesUntilDone(this HeadlessHost host, Tween tween, int max = 100_000)
    {
        for (var frame = 1; frame <= max; frame++)
        {
            host.RunFrame();
            if (tween.IsDone) return frame;
        }
        return -1;
    }
}
