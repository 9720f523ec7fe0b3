/*
 * Shows that World.DrawAhead activates waiting components and draws once while frame count and
 * time stay at 0. A component and a backend write to one shared journal, so the order of
 * activation, drawing and frames can be read from a single list.
 */
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Core;

public class DrawAheadTests
{
    private sealed class Journaled(List<string> journal) : Component, IEveryFrame
    {
        protected internal override void OnActivate() => journal.Add("activate");

        public void OnFrame() => journal.Add($"frame {World.Time.FrameCount}");
    }

    private sealed class DrawSpy(List<string> journal) : IBackend
    {
        public void Draw(World world) => journal.Add($"draw {world.Time.FrameCount} at {world.Time.Now}");
    }

    [Fact]
    public void Drawing_ahead_starts_the_waiting_components_and_draws_without_running_a_frame()
    {
        var journal = new List<string>();
        var host = TestWorlds.Host();
        host.World.Backend = new DrawSpy(journal);
        new Journaled(journal).AddTo(host.World.CreateObject("a"));

        host.World.DrawAhead();
        Assert.Equal(new[] { "activate", "draw 0 at 0" }, journal);

        // The first frame then runs as it would have: the component is not started again.
        host.RunFrame();
        Assert.Equal(new[] { "activate", "draw 0 at 0", "frame 1" }, journal.Take(3));
        // Activation may appear only as the first entry; a second one would mean the frame had
        // started the component again.
        Assert.DoesNotContain("activate", journal.Skip(1));
    }
}
