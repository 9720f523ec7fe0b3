using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

public class YamlSceneLoadTests
{
    /// <summary>
    /// The tool comes first and refers to Canvas and its children, which are declared further down,
    /// and to an AudioSource listed after the FieldZoo that uses it. References can therefore be
    /// resolved only once all objects and components exist. Changing a value here means changing
    /// the matching assertion below.
    /// </summary>
    private const string ZooScene = """
        paths:
          girl1: [[0, 0], [1, 2, 3], [4, 5]]
        objects:
          - name: tool
            position: [1, 2]
            rotation: 90
            scale: [2, 3]
            components:
              - FieldZoo:
                  drag_couting_limit: 3
                  Speed: 0.5
                  Ratio: 1e-3
                  Loud: true
                  function_Name: Process_Complete
                  Mood: Cheerful
                  Offset: [1.5, -2]
                  Target: [1, 2, 3]
                  Tint: "#ff000080"
                  Aspect: 1.5
                  Numbers: [1, 2, 3]
                  Words: [a, "b c"]
                  Rects: [{ object: Canvas/face }, { object: tool }]
                  fixed_position: { object: Canvas/face/pose }
                  arrowSelf_position: { object: Canvas }
                  sprite_change: { object: Canvas/face }
                  tool_working_sound: { object: tool }
                  Picture: { sprite: girl/face }
                  tool_voice_sound: { clip: sounds/voice_cream }
                  Route: { path: girl1 }
                  Points: [[0, 1], [2, 3, 4]]
                  Level: 4
                  Enabled: false
              - AudioSource
          - name: Canvas
            active: false
            children:
              - name: face
                components:
                  - SpriteRenderer: { SortingOrder: 5, Colour: [0, 0.5, 1] }
                children:
                  - name: pose
        """;

    /// <summary>
    /// Knows one sprite and makes a clip for whatever path it is asked for, so the test can tell by
    /// Path that the text from the file reached the library unchanged.
    /// </summary>
    private sealed class Library : IAssetLibrary
    {
        public Sprite? Sprite(string path) => path == "girl/face" ? new Sprite(path, new Vector2(100, 100)) : null;
        public AudioClip? Clip(string path) => new(path, 1f);
    }

    [Fact]
    public void Every_kind_of_field_is_set_from_the_file_and_references_may_point_forward()
    {
        var world = new World { Assets = new Library() };
        var roots = SceneFixtures.Build(world, ZooScene);

        Assert.Equal(["tool", "Canvas"], roots.Select(r => r.Name));
        var tool = roots[0];
        var canvas = roots[1];
        var face = canvas.FindChild("face")!;
        var zoo = tool.Get<FieldZoo>()!;

        // Axes left out get neutral values: z is 0 for a position and 1 for a scale. A rotation
        // given as one number turns about z.
        Assert.Equal(new Vector3(1, 2, 0), tool.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 90), tool.Transform.LocalEuler);
        Assert.Equal(new Vector3(2, 3, 1), tool.Transform.LocalScale);
        // Canvas is inactive, and the references to it and its children below must resolve all the
        // same.
        Assert.False(canvas.ActiveSelf);

        Assert.Equal(3, zoo.drag_couting_limit);
        Assert.Equal(0.5f, zoo.Speed);
        Assert.Equal(1e-3, zoo.Ratio);
        Assert.True(zoo.Loud);
        Assert.Equal("Process_Complete", zoo.function_Name);
        Assert.Equal(Mood.Cheerful, zoo.Mood);
        Assert.Equal(new Vector2(1.5f, -2f), zoo.Offset);
        Assert.Equal(new Vector3(1, 2, 3), zoo.Target);
        // The last two hex digits are alpha: 80 is 128, so the result is 128 / 255.
        Assert.Equal(new Colour(1f, 0f, 0f, 128 / 255f), zoo.Tint);
        Assert.Equal(1.5f, zoo.Aspect);
        Assert.Equal([1, 2, 3], zoo.Numbers);
        Assert.Equal(["a", "b c"], zoo.Words);
        Assert.Equal([face, tool], zoo.Rects);
        // The type of the field decides what an object reference yields: the object itself, its
        // Transform, or the component of that type on it. The file writes all of them in the same
        // way.
        Assert.Same(face.FindChild("pose"), zoo.fixed_position);
        Assert.Same(canvas.Transform, zoo.arrowSelf_position);
        Assert.Same(face.Get<SpriteRenderer>(), zoo.sprite_change);
        Assert.Same(tool.Get<AudioSource>(), zoo.tool_working_sound);
        Assert.Equal("girl/face", zoo.Picture!.Path);
        Assert.Equal("sounds/voice_cream", zoo.tool_voice_sound!.Path);
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(1, 2, 3), new Vector3(4, 5, 0)], zoo.Route!.Points);
        Assert.Equal([new Vector3(0, 1, 0), new Vector3(2, 3, 4)], zoo.Points);
        Assert.Equal(4, zoo.Level);
        Assert.False(zoo.Enabled);
        // Fields that the file leaves out keep what the class gives them: Untouched stays 7 and
        // fixed_Particles stays null.
        Assert.Equal(7, zoo.Untouched);
        Assert.Null(zoo.fixed_Particles);
        Assert.Equal(5, face.Get<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(new Colour(0f, 0.5f, 1f), face.Get<SpriteRenderer>()!.Colour);
    }

    /// <summary>
    /// This world is given no library that knows the sprite. Loading goes on with null so that a
    /// scene can still be shown; reporting a missing sprite is left to SceneChecker.
    /// </summary>
    [Fact]
    public void A_sprite_the_library_lacks_is_null_and_not_an_error()
    {
        var roots = SceneFixtures.Build(new World(), "objects: [{ name: bg, components: [SpriteRenderer: { Sprite: { sprite: scene/salon_bg } }] }]");
        Assert.Null(roots[0].Get<SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// Starting the scene brings both objects through create and enable only. Activation waits for
    /// the first frame, so by then a component can already find every object of the scene.
    /// </summary>
    [Fact]
    public void Entering_a_loaded_scene_creates_everything_before_anything_activates_and_registers_its_paths()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        host.World.Scenes.Add(0, "S", YamlSceneSource.FromText("""
            paths: { girl1: [[0, 0], [1, 1]] }
            objects:
              - name: a
                components: [Recorder: { Label: a }]
                children:
                  - name: b
                    components: [Recorder: { Label: b }]
            """, "s.yaml", SceneFixtures.Registry()));
        Assert.True(host.World.StartScene(0));
        foreach (var r in host.World.Find("a")!.Get<Recorder>()!.Journal) journal.Add(r);
        Assert.Equal(["a.create", "a.enable"], journal);
        var b = host.World.Find("b")!.Get<Recorder>()!;
        Assert.Equal(["b.create", "b.enable"], b.Journal);
        host.RunFrame();
        Assert.Equal(["b.create", "b.enable", "b.activate", "b.frame"], b.Journal.Take(4));
        // The path is registered with the world under its name in the file, with its two points.
        Assert.Equal(2, host.World.Paths.Get("girl1")!.Count);
    }

    /// <summary>
    /// LoadScene only asks for the change, which is tried while the frame runs. The new scene must
    /// be built before the old one is dropped, or the failure would leave the game without a scene;
    /// keeper shows that the old objects are still there.
    /// </summary>
    [Fact]
    public void A_scene_that_fails_to_load_is_not_entered_and_its_errors_go_to_the_error_log()
    {
        var host = new HeadlessHost();
        var registry = SceneFixtures.Registry();
        host.World.Scenes.Add(0, "Good", YamlSceneSource.FromText("objects: [{ name: keeper }]", "good.yaml", registry));
        host.World.Scenes.Add(1, "Bad", YamlSceneSource.FromText("objects: [{ name: x, components: [Nope] }]", "bad.yaml", registry));
        host.World.StartScene(0);
        host.World.LoadScene(1);
        host.RunFrame();

        Assert.Equal("Good", host.World.CurrentScene!.Name);
        Assert.NotNull(host.World.Find("keeper"));
        Assert.Contains(host.LogLines.Errors, l => l.Contains("bad.yaml:1:35: object 'x': unknown component type 'Nope'"));
    }

    /// <summary>
    /// An unknown component, a value of the wrong type and an unknown field give three errors.
    /// Reading goes on after each one, so an author sees them all at once, and the exception's
    /// message contains the text of each.
    /// </summary>
    [Fact]
    public void Every_error_of_a_file_is_listed_in_one_exception()
    {
        var e = Assert.Throws<SceneLoadException>(() => SceneFixtures.Build(new World(), """
            objects:
              - name: a
                components: [Nope, FieldZoo: { Speed: fast, Nothing: 1 }]
            """));
        Assert.Equal(3, e.Errors.Count);
        Assert.All(e.Errors, err => Assert.Contains(err.ToString(), e.Message));
    }

    [Fact]
    public void A_scene_built_ahead_and_then_entered_is_built_afresh_from_its_file_as_it_is_then()
    {
        using var assets = new TempAssets().Write("scenes/a.yaml", "objects: [{ name: before, components: [Recorder] }]");
        var file = Path.Combine(assets.Root, "scenes/a.yaml");
        var source = YamlSceneSource.FromFile(file, SceneFixtures.Registry(), null);
        var world = TestWorlds.Host().World;

        var ahead = source.Preview(world.Assets);
        var entered = source.Build(world).Roots;
        Assert.Equal("before", Assert.Single(entered).Name);
        Assert.NotSame(ahead[0], entered[0]);
        Assert.NotSame(ahead[0].Get<Recorder>(), entered[0].Get<Recorder>());

        source.Preview(world.Assets);
        File.WriteAllText(file, "objects: [{ name: after }, { name: more }]");
        Assert.Equal(["after", "more"], source.Build(world).Roots.Select(r => r.Name));
        File.WriteAllText(file, "objects: [{ name: before }]");
        source.Preview(world.Assets);
        File.WriteAllText(file, "objects: [{ name: [broken }]");
        Assert.Throws<SceneLoadException>(() => source.Build(world));
    }
}
