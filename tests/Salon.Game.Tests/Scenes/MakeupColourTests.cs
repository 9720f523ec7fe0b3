/*
 * Taps colour swatches in the makeup scenes on a headless host and checks that one tint reaches
 * the face, the faint finished layer, the applicator's tip, the badge and the record. The theory
 * does this for seven kinds, each within its own scene. The two facts follow recorded colours
 * further: one plays on through the later scenes to the photo, the other starts Scene8 from a
 * record that holds a colour number the kind lacks. Record is a static instance, so the fact that
 * fills it by hand does so after creating the host and before starting the scene.
 */
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The colour rows of the makeup scenes, tapped in the shipped scenes: a style is drawn in the colour on show on
/// her face and on the applicator's tip, the record keeps it, and the girl wears it on to the photo.
/// </summary>
public class MakeupColourTests
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    private static GameManager Record => GameManager.Instance;

    private static SpriteRenderer Renderer(World world, string path) => world.FindPath(path).Get<SpriteRenderer>()!;

    /// <summary>A swatch at least 48 px across at the 720 px design view (72 px a world unit).</summary>
    internal static void SwatchForAFinger(SceneObject swatch)
    {
        // Half extents doubled give the size in world units, and 72 turns that into pixels: a half
        // extent of 0.35 gives 50.4 px and passes, 0.33 gives 47.5 px and fails.
        var size = swatch.Get<SpriteRenderer>()!.Bounds.HalfSize * 2f * 72f;
        Assert.True(size.X >= 48f && size.Y >= 48f, $"{swatch.Path} is {size.X:0} x {size.Y:0} px");
    }

    /// <summary>
    /// Runs a further script on the same host, so the world carries on from where the last one
    /// stopped while the script's own times start again.
    /// </summary>
    private static void Then(HeadlessHost host, string script) => host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);

    /// <summary>
    /// The names in a row are not interchangeable: for blush, "blush" names the scene objects,
    /// "blushes" is the key in the record and "blush_dragon" the picture folder. The step is the
    /// index of the kind's group within its scene, and the last number is both the count of
    /// swatches and the colour that gets tapped.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "powder", "face_powder", "dragon_facepoweder", "powder_brush", 9)]
    [InlineData(7, 1, "blush", "blushes", "blush_dragon", "blush_brush", 13)]
    [InlineData(7, 2, "brow", "eyes_brow", "dragon_eyes_brow1", "brow_pencil", 13)]
    [InlineData(7, 3, "liner", "eyeliner", "eyes_liner_dragon", "liner_pen", 13)]
    [InlineData(12, 0, "shadow", "eye_shadow", "shades_dragon", "shadow_sponge", 13)]
    [InlineData(12, 1, "mascara", "maskara", "maskera_dragon", "mascara_wand", 13)]
    [InlineData(12, 2, "lipstick", "lipstick", "lipstick_dragon", "lipstick_tube", 13)]
    public void A_tapped_colour_draws_the_style_in_it_on_her_face_and_the_tip_and_is_recorded(
        int scene, int step, string kind, string recorded, string folder, string applicator, int colours)
    {
        var host = GameHost.Start(scene);
        var world = host.World;
        Then(host, "at 0.1 quit\n");
        // Opens the kind's group directly, so the kinds before it needn't be played through.
        world.FindPath("kinds").Get<SetActiveAndDeAective>()!.Active_Deactive(step);
        Then(host, "at 1 quit\n");
        Assert.Equal(colours, world.FindPath($"kinds/{kind}/colours").Children.Count(c => c.Name.StartsWith("colour_")));
        Assert.All(world.FindPath($"kinds/{kind}/colours").Children.Where(c => c.Name.StartsWith("colour_")), SwatchForAFinger);
        var last = colours;

        host.Tap($"kinds/{kind}/choices/style_4");
        // With no colour tapped yet, the style shows its own picture, untinted.
        Assert.Equal(($"{folder}/4", Colour.White), Look(world, $"Girl/{kind}"));

        host.Tap($"kinds/{kind}/colours/colour_{last}");
        var tint = MakeupColours.Tint(recorded, last);
        Assert.NotEqual(Colour.White, tint);
        Assert.Equal(last, Record.ColourOf(recorded));
        // A tinted style comes from the folder's tint subfolder and is coloured by the renderer:
        // style 4 of blush turns from blush_dragon/4 in white into blush_dragon/tint/4 in the
        // tint.
        Assert.Equal(($"{folder}/tint/4", tint), Look(world, $"Girl/{kind}"));
        Assert.Equal(($"{folder}/tint/4", tint with { A = Makeup_Kind.FaintAlpha }), Look(world, $"Girl/{kind}/{kind}_done", alpha: true));
        Assert.Equal(($"tips/{applicator}/tint/4", tint), Look(world, $"kinds/{kind}/{applicator}/tip"));
        var badge = world.FindPath($"Canvas/bars/{kind}/chosen").Get<Salon.Engine.UI.Image>()!;
        // The badge's alpha is set to 1 for the comparison, so just its picture and hue are
        // checked.
        Assert.Equal((ColourRow.TintedBadge, tint), (badge.Sprite?.Path, badge.Colour with { A = 1f }));
        Assert.True(world.FindPath($"kinds/{kind}/colours/colour_{last}/mark").ActiveInHierarchy, "the ring is on the colour");

        // another style keeps the colour; the style's own colours take the tint off again
        host.Tap($"kinds/{kind}/choices/style_6");
        Assert.Equal(($"{folder}/tint/6", tint), Look(world, $"Girl/{kind}"));
        // Colour 1 stands for the style's own colours, so the picture has to come from the plain
        // folder again and the renderer go back to white.
        host.Tap($"kinds/{kind}/colours/colour_1");
        Assert.Equal(($"{folder}/6", Colour.White), Look(world, $"Girl/{kind}"));
        Assert.Equal(($"tips/{applicator}/6", Colour.White), Look(world, $"kinds/{kind}/{applicator}/tip"));
        Assert.Equal($"chosen/{recorded}/6", badge.Sprite?.Path);
        Assert.Empty(host.LogLines.Errors);
    }

    /// <summary>The picture and the tint of a part, its alpha left out unless asked for.</summary>
    private static (string?, Colour) Look(World world, string path, bool alpha = false)
    {
        var renderer = Renderer(world, path);
        // Alpha is replaced by 1 unless asked for, so a part that isn't fully opaque still matches
        // its tint.
        return (renderer.Sprite?.Path, alpha ? renderer.Colour : renderer.Colour with { A = 1f });
    }

    [Fact]
    public void A_colour_chosen_before_the_style_goes_on_with_it_and_reaches_the_photo()
    {
        var host = GameHost.Create();
        Assert.True(host.World.StartScene(12));
        host.RunFrame();
        // No style has been chosen at this point; colour 9 has to wait in the record until the
        // script picks style 4.
        host.Tap("kinds/shadow/colours/colour_9");
        Then(host, "include makeup_eyes_kinds.txt\ninclude makeup_eyes_nails.txt\nat 21.5 quit\n");
        Assert.Equal((4, 9), (Record.eye_shadow, Record.ColourOf("eye_shadow")));

        // Times count afresh after each await, which is why 6.1 is followed by 3.0. The taps lead
        // from scene 12 through 8, 9 and 11 to the photo, scene 10.
        Then(host, "at 0.2 down 993 436\nat 0.3 glide 650 330 0.5\nat 1.0 up\nat 6.0 down 1043 641\nat 6.1 up\nawait scene 8\n" +
            "at 3.0 down 1050 101\nat 3.1 up\nawait scene 9\nat 2.0 down 1050 76\nat 2.1 up\nawait scene 11\n" +
            "at 1.5 down 1050 644\nat 1.6 up\nawait scene 10\nat 2 quit\n");

        Assert.Equal(10, host.World.CurrentScene!.Index);
        // Children are listed after the roots, so Last prefers a girl under a holder to one at the
        // top level. Inactive girls and those about to be removed are passed over.
        var girl = host.World.Roots.Concat(host.World.Roots.SelectMany(r => r.Children))
            .Last(o => o.Name == "MakeUp_Girl" && !o.IsRemovePending && o.ActiveInHierarchy);
        var shadow = girl.FindChild("Scene_10_Object/eye_shadow")!.Get<SpriteRenderer>()!;
        Assert.Equal(("shades_dragon/tint/4", MakeupColours.Tint("eye_shadow", 9)), (shadow.Sprite?.Path, shadow.Colour with { A = 1f }));
        Assert.Empty(host.LogLines.Errors);
    }

    [Fact]
    public void A_recorded_colour_the_kind_lacks_leaves_that_colour_alone_off_with_one_log_line()
    {
        var host = GameHost.Create();
        // Filled in before the scene starts, because the girl is dressed from the record as it
        // comes up. The valid blush colour beside the unknown lipstick colour 40 shows that one
        // bad entry doesn't affect the other.
        Record.lipstick = 3;
        Record.makeup_colour["lipstick"] = 40;
        Record.blushes = 5;
        Record.makeup_colour["blushes"] = 2;
        Assert.True(host.World.StartScene(8));
        Then(host, "at 1 quit\n");

        var girl = host.World.FindPath("MakeUp_Girl");
        var lips = girl.FindChild("look_girl/Scene_11_Object/lipstick")!.Get<SpriteRenderer>()!;
        var blush = girl.FindChild("look_girl/Scene_9_Object/blush")!.Get<SpriteRenderer>()!;
        // The style itself survives: lipstick 3 is shown from the plain folder in white.
        Assert.Equal(("lipstick_dragon/3", Colour.White), (lips.Sprite?.Path, lips.Colour with { A = 1f }));
        Assert.Equal(("blush_dragon/tint/5", MakeupColours.Tint("blushes", 2)), (blush.Sprite?.Path, blush.Colour with { A = 1f }));
        Assert.Equal(["Look: there is no colour 40 for lipstick; that colour is left off"],
            host.LogLines.Debug.Where(l => l.StartsWith("Look: ")));
        // The unknown entry is taken out of the record, while the valid one stays.
        Assert.False(Record.makeup_colour.ContainsKey("lipstick"));
        Assert.Equal(2, Record.ColourOf("blushes"));
    }
}
