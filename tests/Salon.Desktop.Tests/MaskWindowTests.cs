/*
 * Runs the game on a small scene of masked sprites and judges the masking by the colour of a few
 * pixels in a screenshot. The test builds an asset folder in a scratch directory, names it to the
 * game through an environment variable, and has a script take the shot and quit. At turns world
 * positions into pixels, and IsPink and IsMint sort the colours found there. The display comes
 * from the XServer fixture; without one the test is skipped.
 */
using SkiaSharp;

namespace Salon.Desktop.Tests;

/// <summary>
/// Masks in the real window: marks wipe a dirty layer away where they lie and reveal a hidden layer there, and a
/// layer that no mask reaches is drawn as it is.
/// </summary>
public sealed class MaskWindowTests : IClassFixture<XServer>, IDisposable
{
    // Pink layer over mint: marks on the left take the pink away; marks on the right uncover a hidden pink layer.
    private const string Scene = """
        objects:
          - name: Main Camera
            position: [0, 0, -10]
            components:
              - Camera: { Background: "#202020" }
          - name: under
            scale: 3
            components:
              - SpriteRenderer: { Sprite: { sprite: demo/block_mint }, SortingOrder: 0 }
          - name: dirt
            scale: 3
            components:
              - SpriteRenderer: { Sprite: { sprite: demo/block_pink }, SortingOrder: 1, Masking: ShowOutside, MaskLayer: dirt }
          - name: hidden
            position: [5, 0]
            scale: 1.5
            components:
              - SpriteRenderer: { Sprite: { sprite: demo/block_pink }, SortingOrder: 5, Masking: ShowInside }
          - name: marks
            children:
              - name: wipe1
                position: [-1.2, 0.5]
                components:
                  - MaskRenderer: { Sprite: { sprite: demo/ball }, Layer: dirt }
              - name: wipe2
                position: [-1.2, -0.5]
                components:
                  - MaskRenderer: { Sprite: { sprite: demo/ball }, Layer: dirt }
              - name: reveal
                position: [5.5, 0]
                components:
                  - MaskRenderer: { Sprite: { sprite: demo/ball }, FromOrder: 4, ToOrder: 6 }
        """;

    private readonly XServer _x;
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-masks").FullName;

    public MaskWindowTests(XServer x) => _x = x;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void Marks_wipe_the_dirty_layer_away_and_uncover_the_hidden_one_only_where_they_lie()
    {
        Skip.If(_x.Display is null, _x.Reason);
        var assets = Path.Combine(_dir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        Directory.CreateDirectory(Path.Combine(assets, "templates"));
        // A link gives the scene its sprites without copying them. The recursive delete in Dispose
        // removes the link, not the files behind it.
        Directory.CreateSymbolicLink(Path.Combine(assets, "Resources"), Salon.Engine.Scenes.AssetFolders.Locate().Resources);
        File.WriteAllText(Path.Combine(assets, "scenes", "scenes.yaml"), "scenes:\n  - { index: 0, name: Masks, file: masks.yaml }\n");
        File.WriteAllText(Path.Combine(assets, "scenes", "masks.yaml"), Scene);
        var shot = Path.Combine(_dir, "shot.png");
        var script = Path.Combine(_dir, "script.txt");
        // The shot comes before the quit, and the script has to end the game itself: the run waits
        // for the process to exit before the picture is read.
        File.WriteAllText(script, $"at 0.5 shot {shot}\nat 0.6 quit\n");
        var environment = new Dictionary<string, string> { [Salon.Engine.Scenes.AssetFolders.EnvironmentVariable] = assets };

        var (code, output) = SalonProcess.RunWindow(_x.Display!, environment, "--scene", "0", "--script", script, "--mute");
        // Checked before the picture is decoded, so that a failed run shows the game's output.
        Assert.True(code == 0, $"salon exited with {code}:\n{output}");
        using var b = SKBitmap.Decode(shot);

        // The first two points are the centres of the wipe marks; (1.2, 0) is on the side of the
        // pink layer that has no mark.
        Assert.True(IsMint(At(b, -1.2f, 0.5f)), $"under the first wipe: {At(b, -1.2f, 0.5f)}");
        Assert.True(IsMint(At(b, -1.2f, -0.5f)), $"under the second wipe: {At(b, -1.2f, -0.5f)}");
        Assert.True(IsPink(At(b, 1.2f, 0f)), $"where nothing wiped: {At(b, 1.2f, 0f)}");
        Assert.True(IsPink(At(b, 5.5f, 0f)), $"the uncovered layer under its mark: {At(b, 5.5f, 0f)}");
        // The mark is centred at 5.5, so 4.3 lies well to its left.
        Assert.False(IsPink(At(b, 4.3f, 0f)), $"the hidden layer beside its mark: {At(b, 4.3f, 0f)}");
    }

    /// <summary>
    /// The view is ten units high with the world's origin in the middle, and world y grows upwards
    /// while rows grow downwards. At 1280x720 a unit is 72 pixels, so (-1.2, 0.5) is column 553 and
    /// row 324.
    /// </summary>
    private static SKColor At(SKBitmap b, float worldX, float worldY)
    {
        var unit = b.Height / 10f;
        return b.GetPixel((int)(b.Width / 2f + worldX * unit), (int)(b.Height / 2f - worldY * unit));
    }

    /// <summary>
    /// Red has to lead green by more than 30, so white and grey do not pass as pink.
    /// </summary>
    private static bool IsPink(SKColor c) => c.Red > 220 && c.Red > c.Green + 30;

    private static bool IsMint(SKColor c) => c.Green > c.Red + 20;
}
