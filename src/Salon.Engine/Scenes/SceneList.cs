/*
 * Holds one set of scene entries under two keys, so that a scene can be found by index or by
 * exact, case-sensitive name, and lists them in ascending index order whatever order they were
 * added in.
 */
namespace Salon.Engine.Scenes;

/// <summary>The game's scenes by index and by name; index 0 is the scene the game starts in.</summary>
public sealed class SceneList
{
    private readonly SortedDictionary<int, SceneEntry> _byIndex = new();
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);

    public int Count => _byIndex.Count;

    public IEnumerable<SceneEntry> Entries => _byIndex.Values;

    public void Add(SceneEntry entry)
    {
        // Both keys are tested before either map is written, so a refused entry leaves the two
        // maps in step.
        if (_byIndex.ContainsKey(entry.Index)) throw new ArgumentException($"Scene index {entry.Index} is listed twice");
        if (_byName.ContainsKey(entry.Name)) throw new ArgumentException($"Scene name '{entry.Name}' is listed twice");
        _byIndex[entry.Index] = entry;
        _byName[entry.Name] = entry;
    }

    public void Add(int index, string name, ISceneSource source) => Add(new SceneEntry(index, name, source));

    public SceneEntry? Get(int index) => _byIndex.GetValueOrDefault(index);

    public SceneEntry? Get(string name) => _byName.GetValueOrDefault(name);
}
