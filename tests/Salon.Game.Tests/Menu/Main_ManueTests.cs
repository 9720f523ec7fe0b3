/*
 * Checks the main menu's entrance, its play button and its store buttons on simulated time, in a
 * menu scene built in code. The nested Menu class builds that scene, starts it and keeps the
 * clock: tests name a moment with RunTo, then compare button positions, the title's scale and the
 * number of burst copies among the world's roots. By default the title is full size about 3.5
 * seconds in, and the three moving buttons land at about 6.5, 9.5 and 12.5. Most expectations sit
 * a tenth of a second either side of such a step, so retiming the entrance means changing these
 * numbers too.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Services;
using Salon.Game.Fx;
using Salon.Game.Menu;

namespace Salon.Game.Tests.Menu;

public class Main_ManueTests
{
    /// <summary>
    /// Both the places the buttons are built at and the places they must end at. The order matters:
    /// the first three land in this order, and the fourth stays put throughout.
    /// </summary>
    private static readonly Vector3[] Home =
    [
        new(0f, -1.5f, 0f),
        new(-3f, -3.5f, 0f),
        new(3f, -3.5f, 0f),
        new(5f, 4f, 0f),
    ];

    /// <summary>
    /// The menu as scene 1 with four buttons, a small title and templates named p1..p4, and the girls' scene as
    /// scene 2 (counting how often it is built).
    /// </summary>
    private sealed class Menu : IDisposable
    {
        public readonly GameFixture F = new();
        /// <summary>
        /// Gives the world a data folder of its own, so a test can write a settings file there; it
        /// is removed when the menu is disposed.
        /// </summary>
        private readonly TempFolder _data = new("salon-menu");
        public int GirlsBuilt;

        public Menu(int buttons = 4, bool girls = true, bool failFast = true)
        {
            // Set before the scene starts, because the failure the two-button test looks for
            // happens on activation. With this off, the failure can be read from the log instead
            // of ending the test.
            F.World.FailFast = failFast;
            F.World.DataFolder = _data.Path;
            F.AddScene(1, () =>
            {
                var title = new SceneObject("title");
                title.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
                title.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
                var controller = new SceneObject("Menu");
                controller.Add(new Main_Manue
                {
                    Particles1 = Template("p1"),
                    Particles2 = Template("p2"),
                    Particles3 = Template("p3"),
                    Particles4 = Template("p4"),
                    Arrays = Home.Take(buttons).Select((p, i) => Button($"button{i}", p)).ToArray(),
                    tempObjectUse = new SceneObject("marker"),
                    title_name = title,
                });
                // The templates and the marker are left out of the roots on purpose: Bursts counts
                // roots by name, so a template in the world would be counted as a burst.
                return [title, .. controller.Get<Main_Manue>()!.Arrays, controller];
            });
            if (girls)
                F.AddScene(2, () =>
                {
                    GirlsBuilt++;
                    return [new SceneObject("girls")];
                });
            // The activation frame that follows is not added to _elapsed, so the menu is one frame
            // older than the time RunTo is given.
            F.World.StartScene(1);
            F.Host.RunFrame(); // activation
        }

        /// <summary>
        /// Looked up afresh at each use, so it works only while the menu is the current scene;
        /// after a change to the girls' scene there is nothing to find.
        /// </summary>
        public Main_Manue Controller => F.World.Find("Menu")!.Get<Main_Manue>()!;

        public SceneObject Title => F.World.Find("title")!;

        public SceneObject Button(int i) => F.World.Find($"button{i}")!;

        /// <summary>
        /// Burst copies keep their template's name and sit at the root, which is how they are told
        /// apart and counted.
        /// </summary>
        public List<SceneObject> Bursts(string template) => F.Roots(template);

        private double _elapsed;

        /// <summary>Runs frames until this many seconds have passed since the menu was entered.</summary>
        public void RunTo(double seconds)
        {
            // Only the difference is run: RunTo(14) followed by RunTo(14.5) runs half a second.
            // Times within a test therefore have to rise.
            F.Host.RunSeconds(seconds - _elapsed);
            _elapsed = seconds;
        }

        private static SceneObject Template(string name)
        {
            var template = new SceneObject(name);
            template.Add(new SpriteRenderer { Sprite = new Sprite(name, new Vector2(10f, 10f)) });
            return template;
        }

        private static SceneObject Button(string name, Vector3 at)
        {
            var button = new SceneObject(name);
            button.Transform.LocalPosition = at;
            return button;
        }

        public void Dispose() => _data.Dispose();
    }

    [Fact]
    public void Activation_drops_a_marker_at_every_button_and_sends_only_the_first_three_away()
    {
        using var m = new Menu();
        var markers = m.Controller.ArrayPosition;
        Assert.Equal(Home, markers.Select(p => p.Transform.Position));
        // Each of the three starts 20 units from home along one axis: the first above (-1.5 + 20 =
        // 18.5), the second to the left (-3 - 20 = -23), the third to the right (3 + 20 = 23).
        Assert.Equal(new Vector3(0f, 18.5f, 0f), m.Button(0).Transform.Position);
        Assert.Equal(new Vector3(-23f, -3.5f, 0f), m.Button(1).Transform.Position);
        Assert.Equal(new Vector3(23f, -3.5f, 0f), m.Button(2).Transform.Position);
        Assert.Equal(Home[3], m.Button(3).Transform.Position);
        Assert.Equal(new Vector3(0.2f, 0.2f, 1f), m.Title.Transform.LocalScale);
    }

    // time, title scale reached 1 and wobbling, buttons home (of the first three), bursts p1+p4 at the title, p3 bursts
    [Theory]
    [InlineData(3.4, false, 0, 0, 0)]
    [InlineData(3.6, true, 0, 1, 0)]
    [InlineData(6.4, true, 0, 1, 0)]
    [InlineData(6.6, true, 1, 1, 1)]
    [InlineData(9.4, true, 1, 1, 1)]
    [InlineData(9.6, true, 2, 1, 2)]
    [InlineData(12.4, true, 2, 1, 2)]
    [InlineData(12.6, true, 3, 1, 3)]
    [InlineData(20.0, true, 3, 1, 3)]
    public void The_entrance_runs_one_step_after_another(double time, bool wobbling, int home, int titleBursts, int landings)
    {
        using var m = new Menu();
        m.RunTo(time);

        Assert.Equal(wobbling, m.Title.Get<JallyEffect>() != null);
        // The scale is compared only while the title grows, since the wobble afterwards carries it
        // to either side of 1.
        if (!wobbling) Assert.True(m.Title.Transform.LocalScale.X < 1f);
        var arrived = Enumerable.Range(0, 3).Count(i => Vector3.Distance(m.Button(i).Transform.Position, Home[i]) < 1e-3f);
        Assert.Equal(home, arrived);
        Assert.Equal(Home[3], m.Button(3).Transform.Position);

        foreach (var name in new[] { "p1", "p4" })
        {
            var bursts = m.Bursts(name);
            Assert.Equal(titleBursts, bursts.Count);
            Assert.All(bursts, b => Assert.Equal(m.Title.Transform.Position, b.Transform.Position));
        }
        var landed = m.Bursts("p3");
        Assert.Equal(landings, landed.Count);
        // Pairing by index also checks the order: the first landing burst belongs to the first
        // button, and so on.
        for (var i = 0; i < landed.Count; i++) Assert.Equal(Home[i], landed[i].Transform.Position);
        Assert.All(m.Bursts("p1").Concat(m.Bursts("p3")).Concat(m.Bursts("p4")),
            b => Assert.Equal(100, b.Get<Renderer>()!.SortingOrder));
        // This burst belongs to the play button, so the entrance alone must not produce one.
        Assert.Empty(m.Bursts("p2"));
    }

    // a tap at this time: the buttons still to land (each lands with a burst there and then)
    [Theory]
    [InlineData(1.0, 3)]  // the title still growing
    [InlineData(5.5, 3)]  // the first button falling
    [InlineData(10.0, 1)] // the last button on its way
    public void A_tap_anywhere_during_the_entrance_finishes_it_at_once_and_nothing_of_it_comes_later(double time, int landing)
    {
        using var m = new Menu();
        m.RunTo(time);
        // Counted before the tap because some buttons may be down already: at 10.0 two have
        // landed, so the tap adds one and the total is three; at 5.5 none has, so it adds all
        // three.
        var landedBefore = m.Bursts("p3").Count;
        m.F.World.Input.MovePointer(new Vector2(5, 5));
        m.F.World.Input.SetPointerDown(true);
        m.RunTo(time + 0.05);

        Assert.False(m.Controller.Entering);
        // Grown, and wobbling about its full size.
        Assert.InRange(m.Title.Transform.LocalScale.X, 0.75f, 1.25f);
        // Exactly one, whether the tap itself starts the wobble (at 1.0) or finds it already
        // running (at 5.5 and 10.0).
        Assert.Single(m.Title.GetAll<JallyEffect>());
        for (var i = 0; i < 4; i++) Assert.Equal(Home[i], m.Button(i).Transform.Position);
        Assert.Equal(landedBefore + landing, m.Bursts("p3").Count);

        // The steps that were still to come do not run again, and a tap now does nothing more.
        m.F.World.Input.SetPointerDown(false);
        // The pointer has to be let go for a few frames, or the next press would be no new tap.
        // The run to 20 then passes the last landing at 12.5, so a step left pending would show as
        // an extra burst or a second wobble.
        m.RunTo(time + 0.2);
        m.F.World.Input.SetPointerDown(true);
        m.RunTo(20);
        for (var i = 0; i < 3; i++) Assert.Equal(Home[i], m.Button(i).Transform.Position);
        Assert.Equal(landedBefore + landing, m.Bursts("p3").Count);
        Assert.Single(m.Title.GetAll<JallyEffect>());
        Assert.Single(m.Bursts("p1"));
        Assert.Empty(m.F.Host.LogLines.Errors);
    }

    [Fact]
    public void Play_during_the_entrance_bursts_where_the_button_is_and_opens_the_girls_two_seconds_later()
    {
        using var m = new Menu();
        m.RunTo(5.5); // the first button is still falling
        var falling = m.Button(0).Transform.Position;
        Assert.NotEqual(Home[0], falling);

        m.Controller.PlayGame();
        // No frame is run in between, so the burst has to be there as soon as PlayGame returns, at
        // the button's place in mid-fall.
        var burst = Assert.Single(m.Bursts("p2"));
        Assert.Equal(falling, burst.Transform.Position);

        // Pressed at 5.5, the change is due at 7.5; the first button lands at 6.5, in between.
        m.RunTo(7.4);
        Assert.Equal(1, m.F.World.CurrentScene!.Index);
        Assert.Single(m.Bursts("p3")); // the entrance goes on meanwhile
        m.RunTo(7.6);
        Assert.Equal(2, m.F.World.CurrentScene!.Index);
        Assert.Equal(1, m.GirlsBuilt);

        // By 15 the landings due at 9.5 and 12.5 would have come, and the burst from 6.5 has gone
        // with the menu scene.
        m.RunTo(15); // the pending steps of the entrance died with the menu
        Assert.Empty(m.Bursts("p3"));
        Assert.Empty(m.F.Host.LogLines.Errors);
    }

    [Fact]
    public void Play_is_not_locked_but_the_first_scene_change_cancels_the_rest()
    {
        using var m = new Menu();
        // The entrance is over by 14. The two presses ask for the girls at 16 and 16.5; the change
        // at 16 drops the second request, so the scene is built once.
        m.RunTo(14);
        m.Controller.PlayGame();
        m.RunTo(14.5);
        m.Controller.PlayGame();
        Assert.Equal(2, m.Bursts("p2").Count);

        m.RunTo(15.9);
        Assert.Equal(1, m.F.World.CurrentScene!.Index);
        m.RunTo(16.1);
        Assert.Equal(2, m.F.World.CurrentScene!.Index);
        m.RunTo(20);
        Assert.Equal(1, m.GirlsBuilt);
        Assert.Empty(m.F.Host.LogLines.Errors);
    }

    [Fact]
    public void Without_the_girls_scene_each_press_stays_in_the_menu_with_an_error_and_its_burst_goes_after_two_seconds()
    {
        using var m = new Menu(girls: false);
        m.RunTo(14);
        m.Controller.PlayGame();
        m.RunTo(14.5);
        m.Controller.PlayGame();

        // burst count, error lines
        (double time, int bursts, int errors)[] timeline = [(15.9, 2, 0), (16.1, 1, 1), (16.6, 0, 2), (20, 0, 2)];
        // Each press has its own two seconds: the one at 14 loses its burst and logs its error at
        // 16, the one at 14.5 at 16.5. The last row shows that nothing is tried again.
        foreach (var (time, bursts, errors) in timeline)
        {
            m.RunTo(time);
            Assert.Equal(bursts, m.Bursts("p2").Count);
            Assert.Equal(errors, m.F.Host.LogLines.Errors.Count(e => e == "Scene index 2 is not in the scene list"));
        }
        Assert.Equal(1, m.F.World.CurrentScene!.Index);
    }

    [Theory]
    [InlineData(nameof(Main_Manue.MoreGame), "https://example.com/maker", 0)]
    [InlineData(nameof(Main_Manue.RateGame), "https://example.com/game", 1)]
    public void The_store_buttons_open_their_page_from_the_settings(string operation, string address, int testLines)
    {
        using var m = new Menu();
        // The file is written after the menu has started, so the settings must be reloaded before
        // the button is pressed.
        File.WriteAllText(Path.Combine(m.F.World.DataFolder, "settings.yaml"),
            "game_store_page: https://example.com/game\nmaker_store_page: https://example.com/maker\n");
        m.F.World.Settings.Reload();
        m.F.Host.RunFrame();

        // Sent by name rather than called, so the method names themselves are under test.
        m.F.World.Find("Menu")!.Send(operation);

        // The world's web service here is a recorder, which lets the test read the requested
        // address; OriginalString compares it exactly as written in the settings.
        Assert.Equal(address, Assert.Single(((WebOpenRecorder)m.F.World.Web).Opened).OriginalString);
        var debug = m.F.Host.LogLines.Debug.ToList();
        Assert.Equal(testLines, debug.Count(l => l == "test"));
        if (testLines > 0)
        {
            Assert.Contains(address, debug[^2]); // the request went out before the line
            Assert.Equal("test", debug[^1]);
        }
    }

    [Fact]
    public void A_menu_with_fewer_than_three_buttons_says_so_and_moves_nothing()
    {
        // Two buttons are one short of the three that the entrance moves.
        using var m = new Menu(buttons: 2, failFast: false);
        m.RunTo(5);

        Assert.Contains(m.F.Host.LogLines.Errors, e => e.Contains("Arrays needs at least three buttons, it has 2"));
        Assert.Equal(Home[0], m.Button(0).Transform.Position);
        // Five seconds is past the time a working entrance needs to grow the title, so the
        // unchanged scale shows that it did not start.
        Assert.Equal(new Vector3(0.2f, 0.2f, 1f), m.Title.Transform.LocalScale);
    }
}
