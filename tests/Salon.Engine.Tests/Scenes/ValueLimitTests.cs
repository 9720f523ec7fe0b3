/*
 * Covers numbers and texts that parse correctly but are too large, too small or not finite. The
 * first test runs SceneChecker over such files and compares its messages; the others skip the
 * check, set the same kind of values directly on a ParticleSystem, Camera or TextLabel in a
 * headless world, and require the engine to hold its own limits. Both sides matter, since values
 * set from code do not pass the checker.
 */
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

/// <summary>
/// Data that reads as the right type and still stops the game: the check refuses it, and the engine, given it
/// anyway, draws every frame.
/// </summary>
public class ValueLimitTests
{
    /// <summary>
    /// The literal is interpolated to build a text one character over the limit, so each YAML brace
    /// next to it has to be written as an interpolated "{". The calm object and fine.svg are within
    /// the limits and must add no error.
    /// </summary>
    [Fact]
    public void The_check_refuses_values_no_scene_can_mean_and_damaged_resources()
    {
        using var assets = new TempAssets()
            .Write("scenes/scenes.yaml", "scenes:\n  - { index: 0, name: Start, file: start.yaml }\n")
            .Write("scenes/start.yaml", $"""
                objects:
                  - name: Main Camera
                    components: [Camera: {"{"} ViewHeight: 0 {"}"}]
                  - name: sparks
                    components: [ParticleSystem: {"{"} Rate: 1e30, Duration: 1e-30, MaxParticles: 2000000000 {"}"}]
                  - name: title
                    components: [TextLabel: {"{"} Text: "{new string('a', ShownText.MaxCharacters + 1)}" {"}"}]
                  - name: calm
                    components: [ParticleSystem: {"{"} Rate: 24, Duration: 0.1 {"}"}, Camera: {"{"} ViewHeight: 10 {"}"}]
                """)
            .Write("Resources/art/cut.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\"></svg>")
            .Write("Resources/art/fine.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>")
            .Write("Resources/sounds/noise.wav", "RIFF1234WAVEjunk");

        var errors = new SceneChecker(assets.Folders, SceneFixtures.Registry()).Check().Select(e => e.ToString()).ToList();

        // Scene errors come before resource errors. Within sparks the fields are listed as
        // Duration, MaxParticles, Rate, although the file gives Rate first. The SVG has a width
        // but no height, and the WAV has a RIFF header with no data chunk after it.
        Assert.Equal(
        [
            "assets/scenes/start.yaml:3:18: object 'Main Camera', field 'ViewHeight': Camera.ViewHeight is 0; a scene can mean 1 to 1000",
            "assets/scenes/start.yaml:5:18: object 'sparks', field 'Duration': ParticleSystem.Duration is 1E-30; a scene can mean 0.01 to 3600",
            "assets/scenes/start.yaml:5:18: object 'sparks', field 'MaxParticles': ParticleSystem.MaxParticles is 2E+09; a scene can mean 0 to 10000",
            "assets/scenes/start.yaml:5:18: object 'sparks', field 'Rate': ParticleSystem.Rate is 1E+30; a scene can mean 0 to 100000",
            "assets/scenes/start.yaml:7:18: object 'title', field 'Text': TextLabel.Text is 10,001 characters long; a scene shows at most 10,000",
            "assets/Resources/art/cut.svg: the sprite 'art/cut' cannot be drawn: no width and height",
            "assets/Resources/sounds/noise.wav: the sound 'sounds/noise' cannot be played: no data chunk",
        ], errors);
    }

    /// <summary>
    /// A huge rate, a loop far shorter than a frame, and values that are infinite or not a number
    /// would each make a simple count of due particles overflow or run on almost without end.
    /// MaxParticles is int.MaxValue, so only the engine's own limit can bound LiveCount.
    /// </summary>
    [Theory]
    [InlineData(1e30f, 1f, 0)]
    [InlineData(10f, 1e-30f, 0)]
    [InlineData(1e30f, 1e-30f, 50)]
    [InlineData(float.PositiveInfinity, 0f, 2_000_000_000)]
    [InlineData(float.NaN, float.NaN, int.MaxValue)]
    public void A_particle_system_of_any_rate_duration_and_burst_runs_its_frames_within_its_places(float rate, float duration, int burst)
    {
        var host = TestWorlds.Host();
        var system = new ParticleSystem { Rate = rate, Duration = duration, Burst = burst, Loop = true, MaxParticles = int.MaxValue, LifetimeMin = 5, LifetimeMax = 5 };
        host.World.CreateObject("sparks").Add(system);

        host.RunFrames(30);

        Assert.InRange(system.LiveCount, 0, ParticleSystem.MaxParticlesLimit);
    }

    /// <summary>
    /// Heights below 1 become 1 and those above 1000 become 1000, so 0 and -5 show 1 while 3e38 and
    /// infinity show 1000. NaN fails every comparison and would slip through a plain clamp, so it
    /// has its own result, 10. A height within the limits, such as 16, is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 1f)]
    [InlineData(3e38f, 1000f)]
    [InlineData(float.PositiveInfinity, 1000f)]
    [InlineData(float.NaN, 10f)]
    [InlineData(16f, 16f)]
    public void A_camera_shows_a_height_within_its_limits(float designed, float shown)
    {
        var camera = new Camera { ViewHeight = designed };
        TestWorlds.Host().World.CreateObject("Main Camera").Add(camera);
        Assert.Equal(shown, camera.ShownHeight);
        Assert.True(float.IsFinite(camera.UnitsPerPixel) && camera.UnitsPerPixel > 0f);
    }

    [Fact]
    public void A_text_of_megabytes_is_laid_out_only_as_far_as_is_shown()
    {
        var label = new TextLabel { Text = new string('a', 5_000_000), Size = 1f };
        TestWorlds.Host().World.CreateObject("title").Add(label);
        // At size 1 the width is the number of laid out characters times CharacterWidth. Five
        // million characters must measure the same as the 10,000 that are shown; the last argument
        // allows a rounding difference of 1.
        Assert.Equal(ShownText.MaxCharacters * TextLabel.CharacterWidth, label.Bounds.HalfSize.X * 2f, 1f);
    }
}
