using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Salon.Engine.Assets;
using Salon.Engine.Hosting;
using Salon.Engine.Scenes;
using Salon.Game;

namespace Salon.Bench;

/// <summary>
/// Memory over whole rounds without a window: a whole round from the loading scene, then a new round from the photo, again
/// and again, the managed heap and the resident memory written as each round begins, after the collection the window
/// makes once a scene has settled (a full compacting one that hands the collector's free memory back). Beside the
/// resident memory: its anonymous, file and shared parts (the runtime's compiled code is mapped shared, twice), the
/// methods compiled so far and the collector's committed memory. The benchmark runs with the game's own runtime
/// settings (src/GameRuntime.props). A game that keeps something of every round grows here: the last round's managed
/// heap should be within a few hundred KB of the second's, its resident memory within a few MB. Run: dotnet run -c Release --project bench/Salon.Bench -- rounds [COUNT]
/// </summary>
public static class RoundsMemory
{
    /// <summary>The photo's new-round button, once the photos are shared and the gallery closed.</summary>
    private const string NewRound = "at 21.0 down 1012 462           # a new round: the girls' line-up again\nat 21.1 up\n";

    /// <summary>The anonymous, file and shared parts of the resident memory (Linux; empty elsewhere).</summary>
    private static string ResidentParts()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return "";
        var parts = File.ReadLines(status)
            .Where(line => line.StartsWith("RssAnon:", StringComparison.Ordinal) || line.StartsWith("RssFile:", StringComparison.Ordinal)
                                                                          || line.StartsWith("RssShmem:", StringComparison.Ordinal))
            .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
            .Select(field => $"{field[0][3..].ToLowerInvariant()} {long.Parse(field[1].Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0:0.0}");
        return string.Join(", ", parts);
    }

    public static void Run(int rounds)
    {
        var folders = AssetFolders.Locate();
        var scripts = Path.Combine(folders.Root, "..", "tests", "Salon.Game.Tests", "Scripts");
        var whole = File.ReadAllText(Path.Combine(scripts, "round_bella.txt"));
        var again = NewRound + whole[whole.IndexOf("await scene 2", StringComparison.Ordinal)..];
        var script = PointerScript.Parse(whole + string.Concat(Enumerable.Repeat(again, rounds - 1)) + "\nat 30 quit\n", scripts);

        var host = new HeadlessHost();
        host.World.Assets = new ResourceLibrary(folders.Resources, host.World.Log);
        SalonGame.Install(host.World, folders);
        var round = 0;
        var baseline = 0L;
        var errors = new List<string>();
        host.World.SceneEntered += entry =>
        {
            if (entry.Index != 2) return;
            round++;
            // The host keeps every log line for tests; that is the harness's memory, not the game's.
            errors.AddRange(host.LogLines.Errors);
            host.LogLines.Clear();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            var heap = GC.GetTotalMemory(forceFullCollection: false);
            if (round == 2) baseline = heap;
            var rss = Process.GetCurrentProcess().WorkingSet64;
            Console.WriteLine($"round {round}: managed heap {heap / 1024.0:0} KB" +
                              (round > 2 ? $" ({(heap - baseline) / 1024.0:+0;-0} KB since round 2)" : "") +
                              $", resident {rss / 1048576.0:0.0} MB ({ResidentParts()}), {JitInfo.GetCompiledMethodCount()} methods compiled" +
                              $", collector's committed memory {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MB");
        };
        host.World.StartScene(SalonGame.FirstScene);
        host.RunScript(script, maxSeconds: 400.0 * rounds);
        foreach (var error in errors.Concat(host.LogLines.Errors)) Console.WriteLine("error: " + error);
        Console.WriteLine($"{round} rounds begun in {host.FramesRun} frames");
    }
}
