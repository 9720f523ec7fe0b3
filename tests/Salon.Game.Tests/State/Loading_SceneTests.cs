/*
 * Tests the loading scene, which waits four seconds and then opens the scene index kept in the
 * record. The first tests put a bare Loading_Scene component into hand-made scenes, and the later
 * ones install the game's real scene files to check the bar, the art and the layout. Time moves
 * only through the host's RunFrame, RunFrames and RunSeconds, so the waits are exact and cost no
 * real time. One test starts a whole GameHost to see that returning to this scene does not repeat
 * the start-up work.
 */
using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.UI;
using Salon.Game.Services;
using Salon.Game.State;
using Salon.Game.Tests.Services;

namespace Salon.Game.Tests.State;

public class Loading_SceneTests
{
    [Theory]
    [InlineData(null, 1)] // first launch
    [InlineData(9, 9)]    // after the hair and lens scene
    [InlineData(10, 10)]  // after scene14
    public void The_loading_scene_opens_the_recorded_scene_four_seconds_after_it_starts(int? recorded, int expected)
    {
        var f = new GameFixture();
        f.AddScene(0, () => [Holding(new Loading_Scene())]);
        // Index 1 is listed as well because it is where an untouched record must lead.
        foreach (var index in new[] { 1, 9, 10 }) f.AddScene(index, () => [new SceneObject("content")]);
        // With null the record keeps its starting value, as on a first launch.
        if (recorded is { } r) f.Record.load_scene_number = r;

        Assert.True(f.World.StartScene(0));
        // The two runs end at 3.9 and 4.1 seconds, one on each side of the four-second mark, so
        // opening too early fails as surely as opening too late.
        f.Host.RunSeconds(3.9);
        Assert.Equal(0, f.World.CurrentScene!.Index);
        f.Host.RunSeconds(0.2);
        Assert.Equal(expected, f.World.CurrentScene!.Index);
    }

    [Fact]
    public void A_recorded_index_missing_from_the_list_is_reported_and_the_loading_scene_stays()
    {
        var f = new GameFixture();
        f.AddScene(0, () => [Holding(new Loading_Scene())]);
        // Scene 7 was never added, so the load must fail with an error line and leave scene 0
        // current.
        f.Record.load_scene_number = 7;
        f.World.StartScene(0);
        f.Host.RunSeconds(4.2);
        Assert.Equal(0, f.World.CurrentScene!.Index);
        Assert.Contains("Scene index 7 is not in the scene list", f.Host.LogLines.Errors);
    }

    [Fact]
    public void The_loading_scene_file_fills_its_bar_and_forwards_to_the_recorded_scene()
    {
        var f = new GameFixture();
        SalonGame.Install(f.World, AssetFolders.Locate());
        f.Record.load_scene_number = 3;
        Assert.True(f.World.StartScene(0), string.Join("\n", f.Host.LogLines.Errors));
        var fill = f.World.Find("fill")!.Get<Image>()!;

        f.Host.RunSeconds(2);
        // At two of the four seconds the bar must be at least half full but not finished; the
        // range leaves the exact pace of the filling open.
        Assert.InRange(fill.FillAmount, 0.5f, 0.9f);
        // Brings the total to 3.9 seconds, and the 0.2 below takes it past four.
        f.Host.RunSeconds(1.9);
        Assert.Equal("Loading", f.World.CurrentScene!.Name);
        f.Host.RunSeconds(0.2);
        Assert.Equal(3, f.World.CurrentScene!.Index);
        Assert.Empty(f.Host.LogLines.Errors);
    }

    [Fact]
    public void Every_trip_through_the_loading_scene_keeps_its_first_start_up_so_consent_and_analytics_start_once()
    {
        var consent = new ScriptedConsentService { StatusAfterUpdate = ConsentStatus.Required };
        var analytics = new CountingAnalytics();
        // The prepare step puts the counting services in place before the first scene starts; set
        // any later, the start-up calls could go to other services.
        var host = GameHost.Start(0, prepare: w =>
        {
            GameServices.Of(w).Consent = consent;
            GameServices.Of(w).Analytics = analytics;
        });
        host.RunFrame();
        for (var trip = 0; trip < 3; trip++)
        {
            // Each trip lasts three frames, far short of the four seconds, so the loading scene is
            // entered again and again without moving on.
            host.World.LoadScene(0);
            host.RunFrames(3);
        }

        // Looks for exactly one "update" among the calls; loading and showing the form may add
        // others to the list.
        Assert.Single(consent.Calls, "update");
        Assert.Equal(1, analytics.Checks);
        Assert.Single(host.World.Roots, r => r.Name == "Startup");
    }

    /// <summary>
    /// Answers with a finished task, so only the number of checks matters and nothing has to be
    /// awaited.
    /// </summary>
    private sealed class CountingAnalytics : IAnalyticsService
    {
        public int Checks { get; private set; }

        public AnalyticsApp DefaultInstance { get; } = new("test app");

        public Task<DependencyStatus> CheckAndFixDependenciesAsync()
        {
            Checks++;
            return Task.FromResult(DependencyStatus.Available);
        }
    }

    [Fact]
    public void The_loading_scene_files_hopping_row_shows_a_heart_a_star_and_a_heart_of_its_own()
    {
        var f = new GameFixture();
        var folders = AssetFolders.Locate();
        f.World.Assets = new ResourceLibrary(folders.Resources, f.World.Log);
        SalonGame.Install(f.World, folders);
        Assert.True(f.World.StartScene(0), string.Join("\n", f.Host.LogLines.Errors));
        // Compares the pictures in child order, so the right sprites in the wrong places fail too.
        var dots = f.World.Find("dots")!.Children.Select(d => d.Get<Image>()!.Sprite?.Path);
        Assert.Equal(["loading_dots/0", "loading_dots/1", "loading_dots/2"], dots);
    }

    [Theory]
    [InlineData(1280, 720)]  // 16:9
    [InlineData(960, 720)]   // 4:3
    [InlineData(1440, 720)]  // 2:1
    [InlineData(1920, 1080)]
    public void The_loading_scene_file_is_an_upright_2_to_3_card_with_its_art_and_bar_inside_it(int width, int height)
    {
        var f = new GameFixture();
        var folders = AssetFolders.Locate();
        f.World.Assets = new ResourceLibrary(folders.Resources, f.World.Log);
        // Set before the scene starts, so the card is laid out for this window from its first
        // frame.
        f.World.ScreenSize = new Vector2(width, height);
        SalonGame.Install(f.World, folders);
        Assert.True(f.World.StartScene(0), string.Join("\n", f.Host.LogLines.Errors));
        f.Host.RunFrame();

        var camera = f.World.MainCamera!;
        // The card keeps its shape whatever the window's: at a height of 720 a full-height card is
        // 480 wide, at 1280 as at 960.
        Assert.Equal(2f / 3f, camera.Aspect, 5);
        var (origin, size) = camera.Viewport;
        var view = new ScreenRect(origin.X, origin.Y, size.X, size.Y);
        var pieces = Tree(f.World.Find("Canvas")!).Select(o => o.Get<UiRect>()).OfType<UiRect>().ToList();
        // Without any pieces the loop below would check nothing and still pass.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var r = piece.ScreenRect;
            Assert.True(view.Contains(r.Min) && view.Contains(r.Max), $"{piece.Object.Path} at {r} sticks out of the card {view}");
        }
        // Sprites are measured in world units against the camera's view, whereas the canvas pieces
        // above are measured in screen pixels against its viewport. Sprites that are hidden or
        // have no picture are passed over, as nothing of them can be cut off.
        var shown = camera.ViewBounds;
        foreach (var sprite in f.World.Roots.SelectMany(Tree).Select(o => o.Get<SpriteRenderer>()).OfType<SpriteRenderer>().Where(s => s.Sprite != null && s.Object.ActiveInHierarchy))
        {
            var b = sprite.Bounds;
            Assert.True(b.Min.X >= shown.Min.X && b.Max.X <= shown.Max.X && b.Min.Y >= shown.Min.Y && b.Max.Y <= shown.Max.Y,
                $"{sprite.Object.Path} over x {b.Min.X}..{b.Max.X}, y {b.Min.Y}..{b.Max.Y} is cut by the card's edge");
        }
    }

    /// <summary>
    /// Walks the whole tree, each parent before its children, and includes objects that are
    /// switched off.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>
    /// Called inside the scene's factory, so each load of the scene gets a fresh object and
    /// component.
    /// </summary>
    private static SceneObject Holding(Component component)
    {
        var obj = new SceneObject("Loading");
        obj.Add(component);
        return obj;
    }
}
