using Salon.Desktop.Hosting;

namespace Salon.Desktop.Tests;

/// <summary>
/// One game per data folder: two games side by side would each keep their own coin total, and the last to save
/// would win ({"coin": 5}, one coin earned in each, the file ending at 6). The second one does not start.
/// </summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("salon-lock").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_folder_is_held_by_one_game_at_a_time_and_free_again_when_it_ends()
    {
        using (var first = DataFolderLock.TryTake(_root, out var problem))
        {
            Assert.NotNull(first);
            Assert.Null(problem);
            Assert.Null(DataFolderLock.TryTake(_root, out _));
        }
        using var again = DataFolderLock.TryTake(_root, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_exits_with_status_1()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "salon")).FullName;
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"coin\": 5 }");
        File.WriteAllText(Path.Combine(folder, "salon.log"), "the first game's log\n");
        using var first = DataFolderLock.TryTake(folder, out _);

        var (code, output) = SalonProcess.Run(null, new Dictionary<string, string> { ["XDG_DATA_HOME"] = _root }, "--scene", "20");

        Assert.True(code == 1, $"exit {code}:\n{output}");
        Assert.Contains($"salon: the game is already running with the data folder {folder}; only one can run at a time", output);
        Assert.Equal("the first game's log\n", File.ReadAllText(Path.Combine(folder, "salon.log")));
        Assert.Equal("{ \"coin\": 5 }", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }
}
