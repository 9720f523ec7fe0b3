using System.Numerics;
using Salon.Desktop.Hosting;

namespace Salon.Desktop.Tests;

public class ButtonQueueTests
{
    // Each case: the events that came before each frame ("d" press, "u" release), the window's own state at each
    // frame (D down, . up), and the states the game must get, one a frame.
    [Theory]
    [InlineData("du|||", "....", "D...")]           // a tap between two frames: press, then release next frame
    [InlineData("dudu||||", ".....", "D.D..")]      // a double tap within one frame
    [InlineData("d||u|", "DD..", "DD..")]           // an ordinary press and release
    [InlineData("u|d|", ".D", ".D")]                // a release while up changes nothing
    [InlineData("||", "D..", "D..")]                // no events: the window's state holds
    [InlineData("du|du|", "...", "D.D")]            // taps in two frames running, each seen whole
    public void Every_press_and_release_reaches_the_game_one_change_a_frame(string events, string window, string expected)
    {
        var queue = new ButtonQueue();
        var frames = events.Split('|');
        var got = "";
        for (var f = 0; f < expected.Length; f++)
        {
            foreach (var c in f < frames.Length ? frames[f] : "") queue.Add(new ButtonEvent(c == 'd', Vector2.Zero));
            got += queue.Next(window[f] == 'D').Down ? 'D' : '.';
        }
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_tap_is_delivered_where_it_happened_even_if_the_pointer_has_moved_on()
    {
        var queue = new ButtonQueue();
        queue.Add(new ButtonEvent(true, new Vector2(10, 20)));
        queue.Add(new ButtonEvent(false, new Vector2(12, 21)));
        Assert.Equal((true, new Vector2(10, 20)), queue.Next(false));
        Assert.Equal((false, new Vector2(12, 21)), queue.Next(false));
        Assert.Equal((false, (Vector2?)null), queue.Next(false));
    }
}
