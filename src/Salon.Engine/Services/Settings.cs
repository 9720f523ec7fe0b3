using Salon.Engine.Logging;
using Salon.Engine.Scenes.Yaml;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Services;

/// <summary>
/// Values the game reads from settings.yaml in the data folder, a flat mapping of names to texts, each with a
/// default of the caller's. The file is read on the first request (the host sets the data folder first); a
/// missing file means every default, a damaged one (also one nested deeper than a scene file may be, or one
/// that is no small plain file, <see cref="SmallFile"/>) is reported in the log and every default is used.
/// </summary>
public sealed class Settings(Func<string> folder, Log log)
{
    public const string FileName = "settings.yaml";

    private IReadOnlyDictionary<string, string>? _values;

    /// <summary>The text set for <paramref name="name"/> in the file, else <paramref name="fallback"/>.</summary>
    public string Text(string name, string fallback) => Values.TryGetValue(name, out var value) ? value : fallback;

    /// <summary>Forgets what was read, so the next request reads the file again.</summary>
    public void Reload() => _values = null;

    private IReadOnlyDictionary<string, string> Values => _values ??= Read();

    private IReadOnlyDictionary<string, string> Read()
    {
        var file = Path.Combine(folder(), FileName);
        var empty = new Dictionary<string, string>();
        if (!File.Exists(file)) return empty;
        try
        {
            using var reader = new StreamReader(new MemoryStream(SmallFile.Read(file)));
            var stream = new YamlStream();
            stream.Load(new DepthLimitedParser(new Parser(reader), YamlText.MaxNesting));
            if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is YamlScalarNode { Value: null or "" }) return empty;
            if (stream.Documents.Count > 1 || stream.Documents[0].RootNode is not YamlMappingNode mapping)
                return Damaged(file, "it is not one mapping of names to values", empty);
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in mapping.Children)
            {
                if (key is not YamlScalarNode { Value: { } name } || value is not YamlScalarNode scalar)
                    return Damaged(file, $"line {key.Start.Line}: every entry must be a name with a plain value", empty);
                values[name] = scalar.Value ?? "";
            }
            return values;
        }
        catch (Exception e) when (e is YamlException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Damaged(file, e.Message, empty);
        }
    }

    private IReadOnlyDictionary<string, string> Damaged(string file, string reason, IReadOnlyDictionary<string, string> empty)
    {
        log.Error($"The settings file {file} cannot be read ({reason}); the game uses its default settings");
        return empty;
    }
}
