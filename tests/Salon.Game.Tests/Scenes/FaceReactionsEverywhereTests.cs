using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.Tests.Check;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// Her reactions in every scene after the spa, played from the scenes' own files and pointer scripts: a watch
/// writes down her face's parts every frame, and each reaction is found where the play makes it.
/// </summary>
public class FaceReactionsEverywhereTests
{
    /// <summary>One frame of her face, written down after her reactions have run.</summary>
    private sealed record Frame(string? Eyes, string? Brows, string? Mouth, bool LensesShown, bool TakingPhoto, bool LipstickStep);

    private sealed class FaceWatch : Component, IEveryFrame
    {
        public FaceReactions Reactions = null!;
        public readonly List<Frame> Frames = new();

        public void OnFrame()
        {
            var lens = Reactions.Girl?.FindChild("lens_left") ?? World.Find("lens_left");
            Frames.Add(new Frame(Reactions.Showing(Reactions.eyes), Reactions.Showing("brows"), Reactions.Showing("mouth"),
                lens?.Get<SpriteRenderer>()?.Enabled ?? true, Reactions.photo is { isProcessing: true },
                World.Find("kinds")?.FindChild("lipstick")?.ActiveInHierarchy ?? false));
        }
    }

    private static (HeadlessHost Host, FaceWatch Watch) Start(int scene, Action<World>? prepare = null)
    {
        var host = GameHost.Start(scene, prepare: prepare);
        var reactions = host.World.FindFirst<FaceReactions>()!;
        var watch = host.World.CreateObject("face_watch").Add<FaceWatch>();
        watch.Reactions = reactions;
        return (host, watch);
    }

    private static void Play(HeadlessHost host, string script) =>
        host.RunScript(PointerScript.Parse(script, Path.Combine(AppContext.BaseDirectory, "Scripts")));

    private static string OpenEyes(int scene) => scene is 6 or 7 or 12 ? FaceReactions.EyesOpen : "girl/eye_whites";

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(10)]
    public void She_blinks_every_few_seconds_in_every_scene_and_her_lenses_go_while_her_eyes_are_shut(int scene)
    {
        var (host, watch) = Start(scene);
        host.RunSeconds(12);

        Assert.Empty(host.LogLines.Errors);
        var closed = watch.Frames.Count(f => f.Eyes == FaceReactions.EyesClosed);
        Assert.InRange(closed, 2 * 8, 5 * 10);   // two to five blinks of about nine frames
        Assert.Contains(watch.Frames, f => f.Eyes == OpenEyes(scene));
        if (scene is 8 or 9 or 11 or 10) Assert.All(watch.Frames, f => Assert.Equal(f.Eyes != FaceReactions.EyesClosed, f.LensesShown));
    }

    /// <summary>Each scene's own play up to a moment, and what her face did on the way.</summary>
    public static TheoryData<int, string, bool, bool> Played => new()
    {
        // scene, its script up to a moment, a tool over her face makes her giggle, with her eyes shut
        { 6, "include kitchen.txt\nat 23 quit", true, true },          // the mask brush
        { 7, "include makeup_face.txt\nat 6 quit", true, false },      // the powder brush, her eyes open for it
        { 12, "include makeup_eyes.txt\nat 12 quit", true, false },    // shadow, mascara, lipstick
        { 8, "include scene8.txt\nat 7.4 quit", false, false },        // taps only: a hair, a lens, the shimmer
        { 9, "include accessories.txt\nat 7 quit", true, false },      // the crown and the glasses over her face
        { 11, "include tryon.txt", false, false },                     // taps only: hair styles tried on
    };

    [Theory]
    [MemberData(nameof(Played))]
    public void In_each_scene_she_giggles_at_the_tool_on_her_and_gasps_at_each_finished_step_then_smiles(int scene, string script, bool giggles, bool eyesShut)
    {
        var (host, watch) = Start(scene);
        Play(host, script);
        host.RunSeconds(1);

        Assert.Empty(host.LogLines.Errors);
        var frames = watch.Frames;
        Assert.Contains(frames, f => f is { Mouth: FaceReactions.MouthO, Brows: FaceReactions.BrowsUp });
        Assert.Equal(FaceReactions.MouthSmile, frames[^1].Mouth);
        var giggling = frames.Where(f => f.Mouth == FaceReactions.MouthGiggle).ToList();
        Assert.Equal(giggles, giggling.Count > 0);
        if (giggles) Assert.Equal(eyesShut, giggling.Any(f => f.Eyes == FaceReactions.EyesClosed));
        // the lipstick goes on the smiling lips it is drawn for
        Assert.DoesNotContain(frames, f => f is { LipstickStep: true, Mouth: FaceReactions.MouthGiggle });
        if (scene == 12) Assert.Contains(frames, f => f.LipstickStep);
    }

    [Theory]
    [InlineData(4, "at 0.5 down 1000 245\nat 0.6 glide 640 330 0.5\nat 1.5 glide 700 300 0.3\nat 2.0 up\nat 2.2 quit")]  // the cleaning head
    [InlineData(7, "at 1.5 down 993 432\nat 1.6 glide 640 330 0.5\nat 2.5 glide 700 300 0.3\nat 3.0 up\nat 3.2 quit")]  // the powder brush
    public void A_press_that_only_closes_the_open_settings_panel_holds_no_tool_over_her_face(int scene, string script)
    {
        var (host, watch) = Start(scene);
        host.RunSeconds(0.3);
        host.Tap("hud/settings_corner/settings");
        var settings = host.World.FindPath("hud/settings_corner/settings").Get<Salon.Game.Menu.Setting>()!;
        Assert.False(settings.on_off);
        var before = watch.Frames.Count;

        Play(host, script);

        Assert.True(settings.on_off);   // the press closed the panel
        Assert.DoesNotContain(watch.Frames.Skip(before), f => f.Mouth == FaceReactions.MouthGiggle);
    }

    [Fact]
    public void Each_bite_of_the_cookie_opens_her_mouth()
    {
        var (host, watch) = Start(6);
        Play(host, "include kitchen.txt\nat 23.9 quit");
        var before = watch.Frames.Count;
        Play(host, "at 0.1 down 719 428\nat 0.15 up\nat 0.2 quit");   // a bite, once the cookie has come in
        host.RunSeconds(1);

        Assert.Contains(watch.Frames.Skip(before), f => f.Mouth == FaceReactions.MouthO);
        Assert.Equal(FaceReactions.MouthSmile, watch.Frames[^1].Mouth);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(9)]
    public void A_press_on_the_next_button_makes_her_bounce_and_land_where_she_stood(int scene)
    {
        var (host, watch) = Start(scene);
        host.RunSeconds(scene == 9 ? 4 : 0.5);   // in the accessories she walks in first
        var girl = watch.Reactions.Girl!;
        var rest = girl.Transform.LocalPosition;
        // the accessories' next button waits at its place; elsewhere it is brought in clear of the tools
        if (scene != 9) host.World.Find("next")!.Transform.Position = new System.Numerics.Vector3(5.0f, -3.7f, 0f);
        var highest = 0f;

        // the button leaves after 0.6 s; she is down again before that
        host.Tap("next", frames: 16, everyFrame: () => highest = MathF.Max(highest, girl.Transform.LocalPosition.Y - rest.Y));

        Assert.InRange(highest, 0.2f, 0.26f);
        Assert.False(watch.Reactions.Bouncing);
        Assert.Equal(rest, girl.Transform.LocalPosition);
    }

    [Fact]
    public void In_the_photo_she_beams_and_the_photo_she_keeps_shows_her_beaming_with_her_eyes_open()
    {
        var (host, watch) = Start(10);
        // she would blink all the time
        (watch.Reactions.blink_min, watch.Reactions.blink_max, watch.Reactions.blink_seconds) = (0.05f, 0.05f, 60f);
        Play(host, "include photo.txt\nat 15.0 quit");

        var frames = watch.Frames;
        Assert.Contains(frames, f => f.Mouth == FaceReactions.MouthBeam);
        Assert.Contains(frames, f => f.Mouth == FaceReactions.MouthO);   // the bonus coin
        Assert.DoesNotContain(frames, f => f.Mouth == FaceReactions.MouthSmile);
        var photo = frames.Where(f => f.TakingPhoto).ToList();
        Assert.NotEmpty(photo);
        Assert.All(photo, f => Assert.Equal(("girl/eye_whites", FaceReactions.MouthBeam, true), (f.Eyes, f.Mouth, f.LensesShown)));
        Assert.Contains(frames, f => f is { TakingPhoto: false, Eyes: FaceReactions.EyesClosed });
    }

    [Theory]
    [InlineData("Lilly", 7)]
    [InlineData("Jenny", 10)]
    public void The_picked_girl_reacts_with_her_own_face(string name, int scene)
    {
        var (host, watch) = Start(scene, _ => Salon.Game.State.GameManager.Instance.girl_name = name);
        watch.Reactions.blink_min = watch.Reactions.blink_max = 0.05f;
        host.RunFrames(10);
        Salon.Game.State.GameManager.Instance.coin_score++;
        host.RunFrames(2);

        var girl = watch.Reactions.Girl!;
        string? Picture(string part) => girl.FindChild(part) is { } found ? found.Get<SpriteRenderer>()!.Sprite?.Path : null;
        var own = $"girl_{name.ToLowerInvariant()}/";
        var eyes = scene == 10 ? "look_girl/Scene_10_Object/eye_whites" : "eyes";
        var mouth = scene == 10 ? "look_girl/Girl/mouth" : "mouth";
        Assert.Equal((own + "eyes_closed", own + "mouth_o"), (Picture(eyes), Picture(mouth)));
        Assert.Empty(host.LogLines.Errors);
    }

    [Theory]
    [InlineData("girl_lilly/mouth_beam", "scenes/photo.yaml", "Lilly is shown with 'girl_lilly/mouth_beam' in place of 'girl/mouth_beam'")]
    [InlineData("girl_jenny/eyes_closed", "scenes/accessories.yaml", "Jenny is shown with 'girl_jenny/eyes_closed' in place of 'girl/eyes_closed'")]
    [InlineData("girl/mouth_giggle", "scenes/kitchen.yaml", "FaceReactions shows no sprite 'girl/mouth_giggle'")]
    public void A_face_picture_missing_for_a_girl_is_a_check_finding_in_the_scene_that_shows_it(string missing, string scene, string finding)
    {
        using var copy = new BrokenCopy();
        Assert.Contains(copy.WithoutSprite(missing).Check(), f => f.StartsWith("assets/" + scene, StringComparison.Ordinal) && f.Contains(finding, StringComparison.Ordinal));
    }

    [Fact]
    public void A_part_of_her_face_the_scene_does_not_have_is_a_check_finding()
    {
        using var copy = new BrokenCopy();
        var findings = copy.Replace("scenes/tryon.yaml", "eyes: eye_whites", "eyes: eye_whitez").Check();
        Assert.Contains(findings, f => f.StartsWith("assets/scenes/tryon.yaml:", StringComparison.Ordinal)
            && f.EndsWith("FaceReactions finds no 'eye_whitez' on her: that part of her face cannot react", StringComparison.Ordinal));
    }
}
