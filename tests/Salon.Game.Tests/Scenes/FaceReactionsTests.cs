/*
 * Plays the germs scene, and once the sponge scene, without a display and compares the pictures on
 * her face parts with the constants of FaceReactions. Germs starts the scene and bundles host,
 * reactions and girl into a Face, whose Part reads what a part shows at that moment. A test then
 * causes something in the world (colliders off, a pointer move, a higher coin_score, a tap) and
 * runs frames before it asserts, because reactions appear only as frames run. The coin count lives
 * in the static GameManager, so tests raise it after the scene has started.
 */
using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.State;
using Salon.Game.Tests.Check;

namespace Salon.Game.Tests.Scenes;

/// <summary>Her reactions in the shipped germs scene: each driven by what happens, each found on her face parts.</summary>
public class FaceReactionsTests
{
    private sealed record Face(HeadlessHost Host, FaceReactions Reactions, SceneObject Girl)
    {
        /// <summary>
        /// Looks the part up on each call, so one Face can be asked again after more frames and
        /// gives the current picture.
        /// </summary>
        public string? Part(string name) => Reactions.Showing(Girl.FindChild(name));
    }

    private static Face Germs(Action<World>? prepare = null)
    {
        var host = GameHost.Start(4, prepare: prepare);
        // Two frames let her reactions settle on a first expression, so a test can assert on her
        // face straight away.
        host.RunFrames(2);
        var girl = host.World.Roots.First(r => r.Name == "Girl");
        return new Face(host, girl.Get<FaceReactions>()!, girl);
    }

    [Fact]
    public void She_frowns_while_dirt_or_germs_are_on_her_and_stops_once_every_piece_is_cleared()
    {
        var face = Germs();
        Assert.Equal(FaceReactions.BrowsFrown, face.Part("brows"));

        // Only the colliders of the pieces are switched off, their sprites stay as they are, so
        // the change of brows rests on the colliders alone.
        foreach (var group in new[] { "dirt", "germs" })
            foreach (var piece in face.Girl.FindChild(group)!.Children)
                foreach (var collider in piece.Components.OfType<Collider>()) collider.Enabled = false;
        face.Host.RunFrames(2);

        Assert.Equal(FaceReactions.BrowsCalm, face.Part("brows"));
    }

    [Fact]
    public void In_the_sponge_scene_she_frowns_at_the_mud_film_until_the_sponge_has_washed_it_away()
    {
        var host = GameHost.Start(5);
        host.RunFrames(2);
        var girl = host.World.Roots.First(r => r.Name == "Girl");
        var reactions = girl.Get<FaceReactions>()!;
        // Without this frown at the start, the last assertion could pass on brows that had never
        // reacted to the mud.
        Assert.Equal(FaceReactions.BrowsFrown, reactions.Showing(girl.FindChild("brows")));

        // the sponge's zigzag over her face, and let go; the towel is still to come
        host.RunScript(PointerScript.Load(Path.Combine(AppContext.BaseDirectory, "Scripts", "sponge.txt")), maxSeconds: 8.5);

        Assert.True(girl.FindChild("face_mud")!.Get<SpriteRenderer>()!.Colour.A < 0.5f, "the mud is still on her");
        // Rules out the frown only: calm brows and raised brows both pass.
        Assert.NotEqual(FaceReactions.BrowsFrown, reactions.Showing(girl.FindChild("brows")));
    }

    [Fact]
    public void She_blinks_every_few_seconds_for_a_moment()
    {
        var face = Germs();
        // Counts frames with shut eyes, not blinks: three blinks of nine frames give 27, within
        // the 16 to 50 allowed.
        var closed = 0;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            face.Host.RunFrame();
            if (face.Part("eyes") == FaceReactions.EyesClosed) closed++;
        }
        // two to five blinks of about nine frames in twelve seconds
        Assert.InRange(closed, 2 * 8, 5 * 10);
    }

    [Fact]
    public void A_tool_held_over_her_face_makes_her_giggle_and_her_eyes_follow_it()
    {
        var face = Germs();
        var world = face.Host.World;
        var camera = world.MainCamera!;
        var eyes = face.Girl.FindChild("eyes")!;
        // Taken before the press, since the eyes shift while a tool is held and must come back to
        // exactly this place.
        var rest = eyes.Transform.LocalPosition;
        // The pointer has to be on the tool before it goes down, or the press would not pick the
        // tool up; input is in screen coordinates, hence the conversion.
        world.Input.MovePointer(camera.WorldToScreen(world.Find("cleaning_head")!.Transform.Position));
        world.Input.SetPointerDown(true);
        face.Host.RunFrames(3);
        Assert.Equal(FaceReactions.MouthSmile, face.Part("mouth"));   // held, but not over her yet
        Assert.True(eyes.Transform.LocalPosition.X > rest.X, "her eyes do not look towards the tool on her right");

        // The pointer is still down, so this drags the held tool onto her face.
        world.Input.MovePointer(camera.WorldToScreen(face.Girl.FindChild("face_area")!.Transform.Position));
        face.Host.RunFrames(10);
        Assert.Equal(FaceReactions.MouthGiggle, face.Part("mouth"));
        Assert.Equal(FaceReactions.EyesClosed, face.Part("eyes"));

        world.Input.SetPointerDown(false);
        face.Host.RunFrames(3);
        Assert.Equal(FaceReactions.MouthSmile, face.Part("mouth"));
        Assert.Equal(rest, eyes.Transform.LocalPosition);
    }

    [Fact]
    public void A_finished_step_brings_a_gasp_with_her_brows_up_then_a_smile()
    {
        var face = Germs();
        // Raising the coin count is all it takes to stand for a finished step.
        GameManager.Instance.coin_score++;
        face.Host.RunFrames(2);
        Assert.Equal((FaceReactions.MouthO, FaceReactions.BrowsUp), (face.Part("mouth"), face.Part("brows")));

        face.Host.RunSeconds(1.2);
        Assert.Equal(FaceReactions.MouthSmile, face.Part("mouth"));
    }

    [Fact]
    public void Her_gasps_say_wow_and_then_her_name_in_turn()
    {
        var face = Germs();
        var voices = face.Host.World.Sound;
        GameManager.Instance.coin_score++;
        face.Host.RunFrames(2);
        Assert.Contains(voices.Voices, v => v.Clip.Path == "sounds/voice_wow");

        // Lets the first gasp pass, so the second coin starts a new one and the next voice in the
        // turn is heard.
        face.Host.RunSeconds(2);
        GameManager.Instance.coin_score++;
        face.Host.RunFrames(2);
        Assert.Contains(voices.Voices, v => v.Clip.Path == "sounds/name_bella");
    }

    [Fact]
    public void A_press_on_the_next_button_makes_her_bounce_for_joy_and_land_where_she_sat()
    {
        var face = Germs();
        var rest = face.Girl.Transform.LocalPosition;
        var next = face.Host.World.Find("next")!;
        next.Transform.Position = new Vector3(5.0f, -3.95f, 0f);   // where it bounces in at the end
        var highest = 0f;

        // The peak is sampled in every frame of the tap, because by the end she is back down and
        // her final height would show no bounce.
        face.Host.Tap("next", frames: 30, everyFrame: () => highest = MathF.Max(highest, face.Girl.Transform.LocalPosition.Y - rest.Y));

        Assert.InRange(highest, 0.2f, 0.26f);
        Assert.False(face.Reactions.Bouncing);
        Assert.Equal(rest, face.Girl.Transform.LocalPosition);
    }

    [Fact]
    public void A_face_picture_the_game_lacks_is_a_check_finding_and_in_play_the_face_keeps_its_last_good_state()
    {
        using (var copy = new BrokenCopy())
            Assert.Contains(copy.WithoutSprite("girl/mouth_o").Check(), f => f.Contains("FaceReactions shows no sprite 'girl/mouth_o'", StringComparison.Ordinal));

        // The library is wrapped in the prepare step, so the scene plays with the one picture
        // missing.
        var face = Germs(world => world.Assets = new Without(world.Assets, "girl/mouth_o"));
        GameManager.Instance.coin_score++;
        face.Host.RunFrames(2);
        Assert.Equal(FaceReactions.BrowsUp, face.Part("brows"));
        // The brows still go up while the mouth, whose gasp picture is missing, keeps the picture
        // it had.
        Assert.Equal("girl/mouth", face.Girl.FindChild("mouth")!.Get<SpriteRenderer>()!.Sprite!.Path);
        Assert.Empty(face.Host.LogLines.Errors);
    }

    /// <summary>
    /// Answers null for the one missing path and hands other sprites and all clips to the wrapped
    /// library.
    /// </summary>
    private sealed class Without(IAssetLibrary inner, string missing) : IAssetLibrary
    {
        public Sprite? Sprite(string path) => path == missing ? null : inner.Sprite(path);

        public AudioClip? Clip(string path) => inner.Clip(path);
    }
}
