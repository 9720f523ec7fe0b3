using Salon.Engine.Services;

namespace Salon.Desktop.Hosting;

/// <summary>
/// One game at a time per data folder: each game in a window holds "salon.lock" there open and locked for as long as
/// it runs, so that a second one, which would keep its own copy of the coin total and save over the first one's
/// coins, sees it and does not start. The system lets go of the lock when the process ends however it ends, so a
/// crash never leaves the folder locked. Only a plain file is a lock: anything else that stands at the name (a
/// folder, a link, a pipe) is no reason to give the lock up; it is kept aside as "salon.lock.damaged-N" with an
/// error, and a fresh lock is taken.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "salon.lock";

    private readonly IDisposable? _file;

    private DataFolderLock(IDisposable? file) => _file = file;

    /// <summary>Whether a lock is held; false for the lock of a folder where none can be made.</summary>
    public bool Holds => _file != null;

    /// <summary>
    /// The lock, or null: when another game holds it (<paramref name="problem"/> null), or when something that is not
    /// a lock stands at its name and cannot be put aside (<paramref name="problem"/> says what). A lock taken after
    /// putting such a thing aside says so in <paramref name="problem"/> too. A folder where no lock can be made at
    /// all (read-only) is no reason to keep the player out: that answers a lock that holds nothing
    /// (<see cref="Holds"/> false), with the reason in <paramref name="problem"/>.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, FileName);
        var kind = SafeFiles.KindAt(path);
        if (kind is not (EntryKind.Missing or EntryKind.File))
        {
            var what = SafeFiles.Describe(kind);
            if (KeepAside(path) is not { } aside)
            {
                problem = $"{path} is not a lock file ({what}) and cannot be put aside";
                return null;
            }
            problem = $"{path} was not a lock file ({what}); it is kept aside as {Path.GetFileName(aside)}";
        }
        try
        {
            return SafeFiles.TakeLock(path) is { } held ? new DataFolderLock(held) : null;
        }
        catch (InvalidDataException e)
        {
            // Planted between the look and the opening: still no lock of ours, and still no second game.
            problem = $"{path} is not a lock file ({e.Message})";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return new DataFolderLock(null);
        }
    }

    private static string? KeepAside(string path)
    {
        for (var n = 1; n < 100; n++)
        {
            var aside = $"{path}.damaged-{n}";
            if (SafeFiles.KindAt(aside) != EntryKind.Missing) continue;
            try
            {
                if (Directory.Exists(path) && SafeFiles.KindAt(path) == EntryKind.Folder) Directory.Move(path, aside);
                else File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    public void Dispose() => _file?.Dispose();
}
