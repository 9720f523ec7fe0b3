using Salon.Engine.Logging;

namespace Salon.Engine.Services;

/// <summary>
/// Preferences kept in <see cref="FileName"/> in the game's data folder. The file is read once, when the store
/// opens; reads come from memory, and a write that changes a value rewrites the file at once
/// (<see cref="PreferencesFile.Write"/>). A damaged file (also one that is no small plain file,
/// <see cref="SmallFile"/>) is logged and kept aside as "preferences.json.damaged-N", and the game starts with
/// defaults; a file with some entries that are not whole numbers is copied aside the same way, logged, and the
/// game goes on with the entries that read. A file that exists but cannot be read, or a damaged one that cannot
/// be kept aside, is logged and left alone: this run keeps its preferences in memory only.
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
            bytes = SmallFile.Read(Path);
        }
        catch (InvalidDataException e)
        {
            return (defaults, !KeepAside(e.Message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences file {Path} cannot be read ({e.Message}); the game starts with default preferences and leaves the file as it is");
            return (defaults, true);
        }
        try
        {
            var (values, unreadable) = PreferencesFile.Parse(bytes);
            return (values, unreadable.Count > 0 && !KeepCopy(string.Join("; ", unreadable)));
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

    /// <summary>Some entries could not be read: the file is copied aside as it is, and the game goes on with the others.</summary>
    private bool KeepCopy(string reasons)
    {
        try
        {
            var aside = FreeDamagedName();
            File.Copy(Path, aside);
            _log.Error($"The preferences file {Path} has entries that cannot be read ({reasons}); the file is kept as {aside} and the game goes on with the other entries");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences file {Path} has entries that cannot be read ({reasons}) and cannot be copied aside ({e.Message}); the game goes on with the other entries and leaves the file as it is");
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
