using System.Diagnostics;

namespace Salon.Desktop.Tests;

/// <summary>
/// Quick taps in the real window: a press and release that reach the window between two frames, as a touchpad's
/// tap and a child's quick tap do, still reach the press button, the drag tool and the UI button under them.
/// </summary>
public sealed class QuickTapTests : IClassFixture<QuickTapTests.OwnDisplay>, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly XServer _x;
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-taps").FullName;

    public QuickTapTests(OwnDisplay own) => _x = own.Server;

    /// <summary>An Xvfb of the test's own: no other test's window can open over the game's and take its taps.</summary>
    public sealed class OwnDisplay : IDisposable
    {
        public XServer Server { get; } = XServer.OwnWith("");

        public void Dispose() => Server.Dispose();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void A_tap_quicker_than_a_frame_reaches_a_press_button_a_drag_tool_and_a_ui_button()
    {
        Skip.If(_x.Display is null, _x.Reason);
        using var input = FakeInput.Open(_x.Display!);
        Skip.If(input is null, "the X display has no XTEST extension or libXtst is not installed");
        var log = Path.Combine(_dir, "log.txt");
        using var game = SalonProcess.Start(_x.Display!, Path.Combine(_dir, "data"), "--scene", "20", "--mute", "--log", log);
        try
        {
            var (left, top, window) = WaitFor(() => input.FindWindow("Salon"), "the window to open");
            input.Focus(window);
            // The demo scene at 1280x720: the pink block (a press button), the red ball (dragged), the Pop! button.
            input.Tap(left + 395, top + 497);
            input.Tap(left + 683, top + 446);
            input.Tap(left + 1140, top + 646);

            string[] seen = ["Demo: block_pink pops", "Demo: ball picked up", "Demo: ball let go", "Demo: ball pops"];
            // Log lines read "0.665 debug: Demo: ..."; the game's own demo lines, in order, are what counts.
            List<string> Said() => Lines(log).Select(l => l.Split(" debug: ", 2)).Where(p => p.Length == 2 && p[1].StartsWith("Demo:"))
                .Select(p => p[1]).ToList();
            var said = WaitFor(() => Said() is var d && d.Count >= seen.Length ? d : null,
                "the taps to show in the log", () => string.Join("\n", Lines(log)));
            Assert.Equal(seen, said);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
        }
    }

    private static List<string> Lines(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        }
        catch (FileNotFoundException)
        {
            return new List<string>();
        }
    }

    /// <summary>Looks again every tenth of a second until the answer is there; fails after a minute.</summary>
    private static T WaitFor<T>(Func<T?> look, string what, Func<string>? detail = null) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            if (look() is { } found) return found;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"waited a minute for {what}\n{detail?.Invoke()}");
    }
}
