using BenchmarkDotNet.Attributes;
using Salon.Engine.Assets;
using Salon.Engine.Scenes;
using Salon.Game;

namespace Salon.Bench;

/// <summary>
/// The scene check of the game's own assets against loading them alone: every template and every listed scene
/// read and built, detached, as the check reads them before its rules run.
/// </summary>
[MemoryDiagnoser]
public class CheckBenchmarks
{
    private AssetFolders _folders = null!;
    private ComponentRegistry _registry = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folders = AssetFolders.Locate();
        _registry = SalonGame.Components();
        if (Check() != 0) throw new InvalidOperationException("the game's assets do not check clean");
    }

    [Benchmark(Baseline = true)]
    public int LoadAllAssets()
    {
        var assets = new EmptyAssetLibrary();
        var templates = new TemplateLibrary(_folders.Templates, _registry, () => assets, _folders.Display);
        var errors = 0;
        foreach (var name in templates.Names) errors += templates.Find(name).Errors.Count;
        foreach (var entry in SceneListFile.Read(_folders.SceneList).Entries)
            errors += YamlSceneSource.FromFile(entry.File, _registry, templates).Errors(assets).Count;
        return errors;
    }

    [Benchmark]
    public int Check() => new SceneChecker(_folders, _registry).Check().Count;
}
