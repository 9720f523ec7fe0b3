using Salon.Engine.Scenes;

namespace Salon.Engine.Tests;

public class ArchitectureTests
{
    private static readonly Dictionary<Mono.Cecil.TypeDefinition, HashSet<string>> Engine = TypeUses.Of(typeof(World).Assembly.Location);

    [Fact]
    public void The_engine_never_references_the_window_library()
    {
        Assert.DoesNotContain(typeof(World).Assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The scene-file pipeline, YAML reading (Scenes.Yaml, the only user of YamlDotNet) and the scene check
    /// (Scenes.Checks), is reached only through its front doors: the rest of the engine, the runtime the game plays
    /// on, builds scenes from a source, and never names the pipeline's types.
    /// </summary>
    [Fact]
    public void The_runtime_reaches_the_scene_file_pipeline_only_through_its_front_doors()
    {
        string[] pipeline = ["Salon.Engine.Scenes.Yaml.", "Salon.Engine.Scenes.Checks.", "YamlDotNet."];
        Type[] frontDoors = [typeof(YamlSceneSource), typeof(SceneChecker), typeof(SceneListFile), typeof(TemplateLibrary), typeof(Salon.Engine.Services.Settings)];
        var crossings = Engine
            .Where(e => !pipeline.Any(p => e.Key.FullName.StartsWith(p, StringComparison.Ordinal)))
            .Where(e => !frontDoors.Any(d => d.FullName == e.Key.FullName))
            .SelectMany(e => e.Value.Where(u => pipeline.Any(p => u.StartsWith(p, StringComparison.Ordinal))).Select(u => $"{e.Key.FullName} uses {u}"))
            .ToList();
        Assert.Empty(crossings);
        Assert.All(frontDoors, d => Assert.True(Engine.Any(e => e.Key.FullName == d.FullName), $"{d} is gone: take it off the front doors"));
    }

    [Fact]
    public void The_pipeline_rule_sees_a_use_in_a_method_body()
    {
        // YamlSceneSource names the YAML reader only inside its methods: the rule must see such a use.
        Assert.Contains(Engine.Single(e => e.Key.FullName == typeof(YamlSceneSource).FullName).Value,
            u => u.StartsWith("Salon.Engine.Scenes.Yaml.", StringComparison.Ordinal));
    }
}
