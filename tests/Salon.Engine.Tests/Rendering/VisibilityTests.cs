/*
 * Checks when the components of an object are told that its renderer has come into or left the
 * camera's view. Scene sets up a camera, a sprite one unit square and a Watcher that notes each
 * hook with the frame number. The tests move or switch things between frames, run frames and
 * compare the journal. Visibility is settled while a frame runs, so a change is heard in the next
 * frame, and the first frame has number 1.
 */
using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

public class VisibilityTests
{
    private sealed class Watcher : Component, IVisibilityHooks
    {
        /// <summary>
        /// Every watcher has its own list, so two watchers on one object can be told apart.
        /// </summary>
        public readonly List<string> Journal = new();
        public void OnBecameVisible() => Journal.Add($"visible@{World.Time.FrameCount}");
        public void OnBecameInvisible() => Journal.Add($"invisible@{World.Time.FrameCount}");
    }

    /// <summary>Switches its sprite off when it leaves the view and on when it comes back, as a scene utility does.</summary>
    private sealed class SwitchOffWhenGone : Component, IVisibilityHooks
    {
        public void OnBecameVisible() => Object.Get<SpriteRenderer>()!.Enabled = true;
        public void OnBecameInvisible() => Object.Get<SpriteRenderer>()!.Enabled = false;
    }

    private static (HeadlessHost host, SceneObject obj, SpriteRenderer renderer, Watcher watcher) Scene(Vector3 at)
    {
        var host = TestWorlds.Host();
        host.World.CreateObject("Main Camera").Add<Camera>(); // 1280 x 720: the view is x in (-8.9, 8.9), y in (-5, 5)
        var obj = host.World.CreateObject("dirt");
        obj.Transform.LocalPosition = at;
        var renderer = (SpriteRenderer)obj.Add(new SpriteRenderer { Sprite = new Sprite("dirt/spot", new Vector2(100, 100)) });
        var watcher = obj.Add<Watcher>();
        return (host, obj, renderer, watcher);
    }

    [Fact]
    public void Coming_into_and_leaving_the_view_call_the_hooks_once_each()
    {
        var (host, obj, renderer, watcher) = Scene(new Vector3(0, 0, 0));
        host.RunFrames(2);
        Assert.Equal(["visible@1"], watcher.Journal);
        Assert.True(renderer.IsVisible);

        // The view ends at x = 5 * 16 / 9, about 8.89, and the sprite reaches 0.5 to each side. At
        // 9.4 its left edge is at 8.9 and out of view; at 9.3 it is at 8.8 and in view.
        obj.Transform.LocalPosition = new Vector3(9.4f, 0, 0); // left edge touches the view's right edge: out
        // The second frame shows that the hook is not repeated while nothing changes: there is an
        // entry for frame 3 and none for frame 4.
        host.RunFrames(2);
        obj.Transform.LocalPosition = new Vector3(9.3f, 0, 0); // a sliver in view
        host.RunFrame();
        obj.Transform.LocalPosition = new Vector3(0, -20, 0);
        host.RunFrame();
        Assert.Equal(["visible@1", "invisible@3", "visible@5", "invisible@6"], watcher.Journal);
    }

    [Fact]
    public void Nothing_is_visible_without_a_camera_or_a_sprite_and_a_renderer_out_of_view_starts_quiet()
    {
        var (host, obj, renderer, watcher) = Scene(new Vector3(30, 0, 0));
        // A renderer that was never in view gets no invisible call, because only a change is
        // reported.
        host.RunFrames(2);
        Assert.Empty(watcher.Journal);

        obj.Transform.LocalPosition = Vector3.Zero;
        renderer.Sprite = null;
        host.RunFrame();
        Assert.Empty(watcher.Journal);

        renderer.Sprite = new Sprite("dirt/spot", new Vector2(100, 100));
        // This is the world's only camera, so the sprite at the origin now has nothing to be seen
        // by.
        host.World.MainCamera!.Enabled = false;
        host.RunFrame();
        Assert.Empty(watcher.Journal);
    }

    [Fact]
    public void A_disabled_renderer_gets_no_hooks_and_stays_off_when_its_object_comes_back()
    {
        var (host, obj, renderer, watcher) = Scene(new Vector3(0, 0, 0));
        obj.Add<SwitchOffWhenGone>();
        host.RunFrame();
        obj.Transform.LocalPosition = new Vector3(0, 30, 0);
        // Leaving the view calls OnBecameInvisible in this frame, and that hook switches the
        // renderer off.
        host.RunFrame();
        Assert.False(renderer.Enabled);

        obj.Transform.LocalPosition = Vector3.Zero;
        host.RunFrames(3);
        // A disabled renderer is not tested against the view, so OnBecameVisible does not come and
        // the component that would switch it on again is not called.
        Assert.False(renderer.Enabled);
        Assert.Equal(["visible@1", "invisible@2"], watcher.Journal);
    }

    [Fact]
    public void A_renderer_enabled_again_in_view_becomes_visible_again()
    {
        var (host, _, renderer, watcher) = Scene(new Vector3(0, 0, 0));
        host.RunFrame();
        renderer.Enabled = false;
        host.RunFrame();
        renderer.Enabled = true;
        host.RunFrame();
        // Switching the renderer off brings no invisible call in frame 2, yet it clears the
        // visible state, so frame 3 reports it as newly visible.
        Assert.Equal(["visible@1", "visible@3"], watcher.Journal);
    }

    [Fact]
    public void Only_live_components_of_the_object_hear_the_hooks()
    {
        var (host, obj, _, watcher) = Scene(new Vector3(0, 0, 0));
        // The watcher is disabled before the first frame, so it misses the call that the second
        // watcher on the same object gets.
        watcher.Enabled = false;
        var other = obj.Add<Watcher>();
        host.RunFrame();
        Assert.Empty(watcher.Journal);
        Assert.Equal(["visible@1"], other.Journal);
    }
}
