/*
 * Checks three neighbouring parts of scene loading against files in temporary assets: templates
 * and their copies, the scene list, and what SceneChecker reports. The template tests build a
 * TemplateLibrary over the files, load scene text through SceneFixtures and look at the resulting
 * objects or errors. A template must stay outside the world and unchanged, so several tests look
 * at both the copy and the template behind it. Expected line numbers count from the start of the
 * file or text that holds the mistake, so an error from a template and one from the scene using it
 * are numbered apart.
 */
using System.Numerics;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

public class TemplateAndCheckTests
{
    /// <summary>
    /// Makes a new library on each call. Tests that compare templates by identity must therefore
    /// keep one library and ask it again. The asset library it is given is an empty one, so these
    /// templates name no sprites or sounds.
    /// </summary>
    private static TemplateLibrary Templates(TempAssets assets) =>
        new(assets.Folders.Templates, SceneFixtures.Registry(), () => new Salon.Engine.Assets.EmptyAssetLibrary(), assets.Folders.Display);

    [Fact]
    public void Templates_refer_to_each_other_and_their_copies_live_like_loaded_objects()
    {
        // The two templates refer to each other in a circle, so loading must link coin to burst
        // and burst back to the same coin without going round for ever. The coin also refers to
        // its own child, which matters when it is copied.
        using var assets = new TempAssets()
            .Write("templates/coin.yaml", "components: [Recorder: { Label: coin }, FieldZoo: { fixed_Particles: { template: burst }, fixed_position: { object: coin/shine } }]\nchildren: [{ name: shine }]")
            .Write("templates/burst.yaml", "name: burst\ncomponents: [FieldZoo: { fixed_Particles: { template: coin } }]");
        var templates = Templates(assets);
        var host = TestWorlds.Host();
        var roots = SceneFixtures.Build(host.World, "objects: [{ name: spawner, components: [FieldZoo: { fixed_Particles: { template: coin } }] }]", templates);
        // Build only makes the objects; they join the world when attached.
        host.World.Attach(roots[0]);

        var coin = roots[0].Get<FieldZoo>()!.fixed_Particles!;
        // The file gives no name, so the template takes that of the file. Its World is null
        // because a template is a pattern to copy from and does not live in the scene.
        Assert.Equal("coin", coin.Name);
        Assert.Null(coin.World);
        // Following coin to burst and back must end at the very same object, not at a second coin
        // with equal content.
        Assert.Same(coin, templates.Get("burst")!.Get<FieldZoo>()!.fixed_Particles);

        var copy = host.World.Copy(coin, new Vector3(1, 2, 0));
        host.RunFrame();
        // The copy goes through the same start as a loaded object: create, enable, activate.
        Assert.Equal(["coin.create", "coin.enable", "coin.activate"], copy.Get<Recorder>()!.Journal.Take(3));
        // The reference to coin/shine must point to the copy's own child. If it still led to the
        // template's child, moving the copy's field would change the template.
        Assert.Same(copy.FindChild("shine"), copy.Get<FieldZoo>()!.fixed_position);
        // The empty journal shows that the template itself was never started, even though its copy
        // was.
        Assert.Empty(coin.Get<Recorder>()!.Journal);
    }

    [Fact]
    public void A_template_asked_for_from_many_threads_at_once_is_loaded_once()
    {
        // The circle makes this harder than two separate files: loading either template needs the
        // other, so threads that begin at opposite ends meet in the middle.
        using var assets = new TempAssets()
            .Write("templates/coin.yaml", "components: [FieldZoo: { fixed_Particles: { template: burst } }]")
            .Write("templates/burst.yaml", "components: [FieldZoo: { fixed_Particles: { template: coin } }]");
        var templates = Templates(assets);
        var found = new SceneObject?[64];
        // Even places ask for coin and odd ones for burst, 32 requests each, so both ends of the
        // circle are asked for at the same time.
        Parallel.For(0, found.Length, i => found[i] = templates.Get(i % 2 == 0 ? "coin" : "burst"));

        // Get is called again here and must return the object that all the threads got. A second
        // load would give an equal but different object and fail Same.
        Assert.All(found.Where((_, i) => i % 2 == 0), t => Assert.Same(templates.Get("coin"), t));
        Assert.All(found.Where((_, i) => i % 2 == 1), t => Assert.Same(templates.Get("burst"), t));
        // The link inside coin must lead to the shared burst too, not to a private one made while
        // coin was loading.
        Assert.Same(templates.Get("burst"), templates.Get("coin")!.Get<FieldZoo>()!.fixed_Particles);
    }

    [Fact]
    public void A_scene_using_a_broken_or_missing_template_fails_with_the_template_errors()
    {
        using var assets = new TempAssets().Write("templates/coin.yaml", "components: [FieldZoo: { Speed: fast }]");
        // One component holds two bad references, and both must be reported; the first must not
        // hide the second.
        var errors = SceneFixtures.ErrorsOf("""
            objects:
              - name: a
                components: [FieldZoo: { fixed_Particles: { template: coin }, fixed_position: { template: nothing } }]
            """, Templates(assets));
        // The number in brackets counts the errors in the template file, here the one text given
        // for Speed.
        Assert.Contains(errors, e => e.Field == "FieldZoo.fixed_Particles" && e.Message == "template 'coin' has errors (1)");
        Assert.Contains(errors, e => e.Message.StartsWith("no template named 'nothing'"));
        // The template's own error comes along with its file and line, so the reader is led to the
        // cause and not only to the place that uses it.
        Assert.Contains(errors, e => e.File.EndsWith("templates/coin.yaml") && e.Line == 1 && e.Field == "FieldZoo.Speed");
    }

    [Fact]
    public void A_scene_places_copies_of_a_template_with_their_own_names_and_poses_and_refers_into_them()
    {
        using var assets = new TempAssets().Write("templates/hud.yaml", """
            position: [1, 1]
            scale: 2
            components: [Recorder: { Label: hud }, FieldZoo: { fixed_position: { object: hud/gear } }]
            children: [{ name: gear, position: [0.5, 0] }]
            """);
        var templates = Templates(assets);
        var host = TestWorlds.Host();
        // The first copy takes everything from the template. The second changes its name and
        // position only, so its scale of 2 must still come from the template. The watcher refers
        // into the second copy by its new name.
        var roots = SceneFixtures.Build(host.World, """
            objects:
              - template: hud
              - template: hud
                name: second
                position: [-4, 3]
              - name: watcher
                components: [FieldZoo: { fixed_position: { object: second/gear } }]
            """, templates);
        foreach (var root in roots) host.World.Attach(root);
        host.RunFrame();

        Assert.Equal(["hud", "second", "watcher"], roots.Select(r => r.Name));
        var (first, second) = (roots[0], roots[1]);
        // A position of two numbers gets a z of 0, and a scale of one number applies to all three
        // axes, as the check of second shows.
        Assert.Equal(new Vector3(1, 1, 0), first.Transform.LocalPosition);
        Assert.Equal(new Vector3(-4, 3, 0), second.Transform.LocalPosition);
        Assert.Equal(new Vector3(2), second.Transform.LocalScale);
        Assert.Same(first.FindChild("gear"), first.Get<FieldZoo>()!.fixed_position);
        // The template calls its child hud/gear, yet the copy is now named second. The reference
        // still has to reach the copy's own gear, so renaming must not break links inside a copy.
        Assert.Same(second.FindChild("gear"), second.Get<FieldZoo>()!.fixed_position);
        Assert.Same(second.FindChild("gear"), roots[2].Get<FieldZoo>()!.fixed_position);
        // The prefix is the Recorder's Label from the template, not the object's name, so it stays
        // hud for the copy named second.
        Assert.Equal(["hud.create", "hud.enable", "hud.activate"], second.Get<Recorder>()!.Journal.Take(3));
        Assert.Empty(templates.Get("hud")!.Get<Recorder>()!.Journal);
    }

    [Fact]
    public void A_placed_template_takes_only_a_name_and_a_pose_and_must_exist_without_errors()
    {
        using var assets = new TempAssets()
            .Write("templates/hud.yaml", "components: [Recorder]")
            .Write("templates/broken.yaml", "components: [FieldZoo: { Speed: fast }]");
        // Each mistake sits on its own line, 3 to 6 and 8, so an error can be matched to its
        // cause. The last one is in a child, which shows that templates may be placed below the
        // root and are checked there as well.
        var errors = SceneFixtures.ErrorsOf("""
            objects:
              - template: hud
                children: [{ name: extra }]
              - template: nothing
              - template: broken
              - template: [hud]
              - name: box
                children: [{ template: hud, position: here }]
            """, Templates(assets)).Select(e => (e.Line, e.Message)).ToList();

        Assert.Contains((3, "unknown key 'children' (a placed template has template, name, active, position, rotation, scale)"), errors);
        Assert.Contains(errors, e => e.Line == 4 && e.Message.StartsWith("no template named 'nothing'"));
        Assert.Contains((5, "template 'broken' has errors (1)"), errors);
        Assert.Contains(errors, e => e.Line == 1 && e.Message.Contains("'fast'"));
        Assert.Contains(errors, e => e.Line == 6 && e.Message.StartsWith("a placed template is named by a text"));
        Assert.Contains(errors, e => e.Line == 8 && e.Message.StartsWith("expected [x, y] or [x, y, z]"));
        // The same text without a template library is refused outright, whether or not the named
        // template exists.
        Assert.Contains(SceneFixtures.ErrorsOf("objects: [{ template: hud }]"), e => e.Message.StartsWith("templates are placed in scene files only"));
    }

    [Fact]
    public void The_scene_list_reports_duplicates_missing_files_and_a_missing_start_scene()
    {
        using var assets = new TempAssets().Write("scenes/a.yaml", "objects: []");
        // Only the first entry is sound. The third has a free index but repeats a name, and the
        // others each break a different rule.
        var list = SceneListFile.Parse("""
            scenes:
              - { index: 0, name: Loading, file: a.yaml }
              - { index: 0, name: Menu, file: a.yaml }
              - { index: 1, name: Loading, file: a.yaml }
              - { index: 2, name: Girls, file: girls.yaml }
              - { index: -1, name: Bad, file: a.yaml }
              - { index: 3, name: Extra, file: a.yaml, music: on }
            """, "scenes.yaml", assets.Folders.Scenes);
        Assert.Equal(["Loading"], list.Entries.Select(e => e.Name));
        Assert.Equal(
            [(3, "scene index 0 ('Menu') is listed twice (first on line 2)"), (4, "scene name 'Loading' is listed twice (first on line 2)"),
             (5, "the scene file 'girls.yaml' does not exist")],
            list.Errors.Take(3).Select(e => (e.Line, e.Message)));
        Assert.Contains(list.Errors, e => e.Line == 6 && e.Field == "index");
        Assert.Contains(list.Errors, e => e.Line == 7 && e.Message.Contains("unknown key 'music'"));

        // The file exists and the entry is sound, so the missing index 0 is the one thing left to
        // report.
        var noStart = SceneListFile.Parse("scenes:\n  - { index: 1, name: Menu, file: a.yaml }\n", "scenes.yaml", assets.Folders.Scenes);
        Assert.Contains("no scene at index 0", Assert.Single(noStart.Errors).Message);
    }

    [Fact]
    public void The_check_reports_looked_up_names_paths_and_resources_a_scene_lacks()
    {
        // The two scenes mirror each other. In play the sprite exists and the sound, object and
        // path do not; in full the object, path and sound exist and the sprite name lacks its last
        // letter. So each kind of lookup is seen both to pass and to fail.
        using var assets = new TempAssets()
            .Write("Resources/demo/ball.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>")
            .Write("Resources/sounds/pop.wav", Tests.Assets.WavFileTests.Wav(claimed: 16, held: 16))
            .Write("scenes/scenes.yaml", "scenes:\n  - { index: 0, name: Play, file: play.yaml }\n  - { index: 1, name: Full, file: full.yaml, development: true }\n")
            .Write("templates/black.yaml", "name: black_Image\n")
            .Write("scenes/play.yaml", """
                objects:
                  - name: girl
                    components:
                      - NeedsCoin
                      - FieldZoo: { Picture: { sprite: demo/ball }, tool_voice_sound: { clip: sounds/none } }
                """)
            .Write("scenes/full.yaml", """
                paths: { girl1: [[0, 0], [1, 1]] }
                objects:
                  - name: coin_position
                    components: [NeedsCoin, FieldZoo: { Picture: { sprite: demo/bal }, tool_voice_sound: { clip: sounds/pop } }]
                """);
        var checker = new SceneChecker(assets.Folders, SceneFixtures.Registry());
        var errors = checker.Check().Select(e => e.ToString()).ToList();

        // The development scene is checked for its contents like the other one; its mark only
        // excuses it from having to be reached.
        Assert.Equal(
        [
            "assets/scenes/play.yaml:4:9: object 'girl': NeedsCoin looks up an object named \"coin_position\", and there is none in this scene",
            "assets/scenes/play.yaml:4:9: object 'girl': NeedsCoin moves along a path named \"girl1\", and this scene's paths have none",
            "assets/scenes/play.yaml:5:79: object 'girl', field 'FieldZoo.tool_voice_sound': no sound 'sounds/none' in assets/Resources (.wav or .ogg)",
            "assets/scenes/full.yaml:4:60: object 'coin_position', field 'FieldZoo.Picture': no sprite 'demo/bal' in assets/Resources (.svg or .png)",
        ], errors);
        // Four is the number of YAML files written above: the scene list, one template and two
        // scenes. The svg and the wav are not counted.
        Assert.Equal(4, checker.FilesChecked);
    }

    /// <summary>Every "demo/" sprite has a stand-in under "alt/", shown for "the other one".</summary>
    private sealed class AltStandIns : ISpriteStandIns
    {
        public IEnumerable<SpriteStandIn> StandInsFor(string path) =>
            path.StartsWith("demo/", StringComparison.Ordinal) ? [new SpriteStandIn("alt/" + path[5..], "the other one")] : [];
    }

    [Fact]
    public void A_stand_in_the_game_may_show_for_a_named_sprite_is_asked_for_wherever_the_sprite_is_named()
    {
        const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>";
        // Both sprites exist under demo/, so neither is missing in itself. Only block has its
        // partner under alt/, which leaves object a as the one to report.
        using var assets = new TempAssets()
            .Write("Resources/demo/ball.svg", Svg).Write("Resources/demo/block.svg", Svg).Write("Resources/alt/block.svg", Svg)
            .Write("scenes/scenes.yaml", "scenes:\n  - { index: 0, name: Play, file: play.yaml }\n")
            .Write("scenes/play.yaml", """
                objects:
                  - name: a
                    components: [FieldZoo: { Picture: { sprite: demo/ball } }]
                  - name: b
                    components: [FieldZoo: { Picture: { sprite: demo/block } }]
                """);
        var errors = new SceneChecker(assets.Folders, SceneFixtures.Registry(), standIns: new AltStandIns()).Check().Select(e => e.ToString());

        Assert.Equal(["assets/scenes/play.yaml:3:49: object 'a', field 'FieldZoo.Picture': the other one is shown with 'alt/ball' in place of 'demo/ball', and there is no sprite 'alt/ball' in assets/Resources (.svg or .png)"], errors);
    }

    [Fact]
    public void The_component_types_that_no_listed_scene_or_template_names_are_listed()
    {
        // Recorder is in the development scene and also in a template that play places.
        // BeatCounter is only in a template that no scene here places. NeedsCoin is only where it
        // should not count.
        using var assets = new TempAssets()
            .Write("scenes/scenes.yaml", "scenes:\n  - { index: 0, name: Play, file: play.yaml }\n  - { index: 1, name: Demo, file: demo.yaml, development: true }\n")
            .Write("scenes/demo.yaml", "objects: [{ name: c, components: [Recorder, NeedsCoin] }]")
            .Write("templates/hud.yaml", "components: [Recorder]")
            .Write("templates/badge.yaml", "components: [BeatCounter]")
            .Write("scenes/play.yaml", "objects: [{ template: hud }, { name: a, components: [FieldZoo, SpriteRenderer] }]")
            .Write("scenes/unlisted.yaml", "objects: [{ name: b, components: [NeedsCoin] }]");
        var checker = new SceneChecker(assets.Folders, SceneFixtures.Registry());
        // The findings are not looked at here; the check is run so that the list of unused types
        // can be read after it.
        checker.Check();
        var unused = checker.UnusedComponentTypes;

        Assert.Contains(typeof(NeedsCoin), unused);       // only in a development scene and an unlisted file
        Assert.DoesNotContain(typeof(FieldZoo), unused);
        Assert.DoesNotContain(typeof(Recorder), unused);
        // Being named in a template file is enough to count as used, even though no scene places
        // badge.
        Assert.DoesNotContain(typeof(BeatCounter), unused);
        // Types from the assembly that defines Component are left out of the list, so an engine
        // component that no scene names is not reported as unused.
        Assert.DoesNotContain(unused, t => t.Assembly == typeof(Component).Assembly);
    }
}
