namespace Salon.Desktop.Hosting;

/// <summary>
/// One game at a time per data folder: each game in a window holds "salon.lock" there open and locked for as
/// long as it runs, so that a second one, which would keep its own copy of the coin total and save over the
/// first one's coins, sees it and does not start. The system lets go of the lock when the process ends however
/// it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "salon.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// The lock, or null when another game holds it. A folder where no lock can be made at all (read-only) is no
    /// reason to keep the player out: that answers a lock that holds nothing, with the reason in
    /// <paramref name="problem"/>.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            problem = e.Message;
            return new DataFolderLock(null);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (IOException e)
        {
            problem = e.Message;
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
