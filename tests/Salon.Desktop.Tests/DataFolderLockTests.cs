/*
 * Tests that DataFolderLock.TryTake lets one holder at a time into a data folder, both within this
 * process and with the real program as the second game. A null lock means the folder is held; the
 * out text reports what had to be moved out of the lock's way. xUnit builds a new instance for
 * each case, so each gets its own temporary folder, which Dispose deletes.
 */
using Salon.Desktop.Hosting;
using Salon.TestSupport;

namespace Salon.Desktop.Tests;

/// <summary>
/// One game per data folder: two games side by side would each keep their own coin total, and the last to save
/// would win ({"coin": 5}, one coin earned in each, the file ending at 6). The second one does not start.
/// </summary>
[Collection(RunsAlone.Name)]
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("salon-lock").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_folder_is_held_by_one_game_at_a_time_and_free_again_when_it_ends()
    {
        // The lock lasts until this block's closing brace disposes it, so the inner attempt must
        // fail and the one after the block succeed.
        using (var first = DataFolderLock.TryTake(_root, out var problem))
        {
            Assert.NotNull(first);
            Assert.Null(problem);
            Assert.Null(DataFolderLock.TryTake(_root, out _));
        }
        using var again = DataFolderLock.TryTake(_root, out _);
        Assert.NotNull(again);
    }

    [SkippableTheory]
    [InlineData("a folder", "it is a folder")]
    [InlineData("a link to a grown-up's file", "it is a link")]
    [InlineData("a link to nothing", "it is a link")]
    [InlineData("a pipe", "it is not a plain file")]
    public void Whatever_stands_at_the_locks_name_is_put_aside_with_an_error_and_the_second_game_still_stays_out(string what, string said)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and links as Linux has them");
        var path = Path.Combine(_root, DataFolderLock.FileName);
        var notes = Path.Combine(_root, "notes.txt");
        File.WriteAllText(notes, "a grown-up's notes");
        switch (what)
        {
            case "a folder": Directory.CreateDirectory(path); break;
            case "a link to a grown-up's file": File.CreateSymbolicLink(path, notes); break;
            case "a link to nothing": File.CreateSymbolicLink(path, Path.Combine(_root, "nothing")); break;
            default: Planted.Pipe(path); break;
        }

        using var first = DataFolderLock.TryTake(_root, out var problem);

        Assert.True(first is { Holds: true });
        Assert.Equal($"{path} was not a lock file ({said}); it is kept aside as {DataFolderLock.FileName}.damaged-1", problem);
        // No text this time: the first call left a proper lock in place, so the second finds it
        // held and moves nothing aside.
        Assert.Null(DataFolderLock.TryTake(_root, out var second));
        Assert.Null(second);
        // A link must be moved itself, not followed: its target keeps its text, and a missing
        // target is not created.
        Assert.Equal("a grown-up's notes", File.ReadAllText(notes));
        Assert.False(File.Exists(Path.Combine(_root, "nothing")));
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_exits_with_status_1()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "salon")).FullName;
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"coin\": 5 }");
        File.WriteAllText(Path.Combine(folder, "salon.log"), "the first game's log\n");
        // Held to the end of the method, so this process plays the first game while the program
        // runs with its data folder under _root.
        using var first = DataFolderLock.TryTake(folder, out _);

        var (code, output) = SalonProcess.Run(null, new Dictionary<string, string> { ["XDG_DATA_HOME"] = _root }, "--scene", "20");

        Assert.True(code == 1, $"exit {code}:\n{output}");
        Assert.Contains($"salon: the game is already running with the data folder {folder}; only one can run at a time", output);
        // The unchanged files show that the second game stopped before it began a log or saved.
        Assert.Equal("the first game's log\n", File.ReadAllText(Path.Combine(folder, "salon.log")));
        Assert.Equal("{ \"coin\": 5 }", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }
}
