using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes;

/// <summary>
/// The template objects of assets/templates, one file each ("coin.yaml" is the template "coin"), each loaded once
/// into a detached tree when first asked for. Copies are made with <see cref="World.Copy"/>, which gives them the
/// same creation and activation as loaded scene objects. Templates may be asked for from any thread (a scene built
/// ahead in the background): each is loaded once, by the first to ask, while the others wait for it.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly string _folder;
    private readonly ComponentRegistry _registry;
    private readonly Func<IAssetLibrary> _assets;
    private readonly Func<string, string> _display;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <param name="folder">The templates folder.</param>
    /// <param name="registry">Component types the files may name.</param>
    /// <param name="assets">Where sprites and sounds come from, asked when a template loads.</param>
    /// <param name="display">How a file is named in errors.</param>
    public TemplateLibrary(string folder, ComponentRegistry registry, Func<IAssetLibrary> assets, Func<string, string>? display = null)
    {
        _folder = folder;
        _registry = registry;
        _assets = assets;
        _display = display ?? (f => f);
    }

    /// <summary>Every template file's name, whether loaded or not.</summary>
    public IEnumerable<string> Names =>
        Directory.Exists(_folder)
            ? Directory.EnumerateFiles(_folder, "*.yaml", SearchOption.AllDirectories)
                .Select(f => Path.ChangeExtension(Path.GetRelativePath(_folder, f), null).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>The template's root, or null when there is no such template or its file has errors.</summary>
    public SceneObject? Get(string name) => Find(name) is { Root: { } root, Errors.Count: 0 } ? root : null;

    public TemplateLookup Find(string name)
    {
        var entry = EntryOf(name);
        return new TemplateLookup(entry.Root, entry.Problem, entry.Content?.Report.Errors ?? (IReadOnlyList<SceneError>)[]);
    }

    internal FileContent? ContentOf(string name) => EntryOf(name).Content;

    private Entry EntryOf(string name)
    {
        // A template that uses another loads it on the same thread, inside the same lock.
        lock (_entries)
        {
            if (!_entries.TryGetValue(name, out var entry))
            {
                entry = new Entry();
                _entries[name] = entry;
                Load(name, entry);
            }
            return entry;
        }
    }

    private void Load(string name, Entry entry)
    {
        if (name.Length == 0 || name.Split('/').Any(part => part is "" or "." or ".." || part.Contains('\\')))
        {
            entry.Problem = $"'{name}' is not a template name";
            return;
        }
        var file = Path.Combine(_folder, name + ".yaml");
        if (!File.Exists(file))
        {
            entry.Problem = $"no template named '{name}' ({_display(file)} does not exist)";
            return;
        }
        var report = new FileReport(_display(file));
        var baseName = name.Contains('/') ? name[(name.LastIndexOf('/') + 1)..] : name;
        entry.Content = SceneFileReader.ReadTemplate(SceneFileReader.ReadText(file, report), report, baseName, _registry, this, _assets(),
            root => entry.Root = root);
    }

    private sealed class Entry
    {
        public SceneObject? Root;
        public string? Problem;
        public FileContent? Content;
    }
}
