using Salon.Engine.Logging;

namespace Salon.Engine.Services;

/// <summary>
/// Preferences kept in <see cref="FileName"/> in the game's data folder. The file is read once, when the store
/// opens; reads come from memory, and a write that changes a value rewrites the file at once
/// (<see cref="PreferencesFile.Write"/>). A damaged file is logged and kept aside as
/// "preferences.json.damaged-N", and the game starts with defaults. A file that exists but cannot be read, or a
/// damaged one that cannot be moved aside, is logged and left alone: this run keeps its preferences in memory only.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, int> _values;
    private readonly Log _log;
    private readonly bool _leaveFileAlone;

    public FilePreferences(string folder, Log log)
    {
        _log = log;
        Path = System.IO.Path.Combine(folder, FileName);
        (_values, _leaveFileAlone) = Load();
    }

    /// <summary>The preferences file.</summary>
    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        if (_leaveFileAlone) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            PreferencesFile.Write(Path, _values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences cannot be saved to {Path}: {e.Message}");
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    private (Dictionary<string, int> Values, bool LeaveFileAlone) Load()
    {
        var defaults = new Dictionary<string, int>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            // A leftover temporary file is a write that never finished; the file itself is still whole.
            if (!File.Exists(Path)) return (defaults, false);
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences file {Path} cannot be read ({e.Message}); the game starts with default preferences and leaves the file as it is");
            return (defaults, true);
        }
        try
        {
            return (PreferencesFile.Parse(bytes), false);
        }
        catch (FormatException e)
        {
            return (defaults, !KeepAside(e.Message));
        }
    }

    private bool KeepAside(string reason)
    {
        try
        {
            var aside = FreeDamagedName();
            File.Move(Path, aside);
            _log.Error($"The preferences file {Path} is damaged ({reason}); it is kept as {aside} and the game starts with default preferences");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences file {Path} is damaged ({reason}) and cannot be moved aside ({e.Message}); the game starts with default preferences and leaves the file as it is");
            return false;
        }
    }

    private string FreeDamagedName()
    {
        for (var n = 1; ; n++)
        {
            var name = $"{Path}.damaged-{n}";
            if (!File.Exists(name)) return name;
        }
    }
}
