/*
 * Turns the executable's arguments into a run of the game and hands back the exit code. Run
 * answers the help, version and check requests by itself; otherwise Parse folds the arguments into
 * a DesktopOptions, and the script, the assets folder and the log are settled before a host is
 * built. A headless run then ends in its own branch, while a window run goes on to the data
 * folder, its lock and its log before it makes the world and the window. The code is 2 when the
 * options or the files they name for writing fail, 1 for the other failures Run detects.
 */
using System.Diagnostics;
using System.Globalization;
using Salon.Desktop.Drawing;
using Salon.Desktop.Hosting;
using Salon.Desktop.Services;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Engine.Scenes;
using Salon.Engine.Services;
using Salon.Game;

namespace Salon.Desktop;

/// <summary>The executable's options, and the run they ask for.</summary>
public static class CommandLine
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so an option added there has to be added here
    /// by hand. The indentation before the closing quotes is cut from the lines, so the text prints
    /// from the left margin.
    /// </summary>
    public const string Usage = """
        usage: salon [options]
          --script FILE       play a pointer script in the window ("at T down X Y", "at T glide X Y D", "at T up",
                              "at T key NAME", "at T shot FILE.png", "at T quit"; "await scene N" and
                              "include FILE" put scripts together scene by scene)
          --record FILE       write the player's pointer and keys to FILE as a script that --script plays back
          --log FILE          write the debug and error log to FILE as it happens (a window's log is also kept
                              as salon.log in the data folder)
          --verbose           show the debug log on the console too (otherwise it shows errors only)
          --fullscreen        start in borderless fullscreen (F11 or Alt+Enter toggles it)
          --size WxH          window size in pixels (default: the size the window had last time, else 1280x720)
          --mute              start with the sound off
          --scene N           start at scene N (development)
          --speed N           run the game's clock N times as fast as the real one, N up to 10 (development)
          --headless          run without a window (with --script: as fast as the machine allows)
          --check             load and check every scene and template; exit 1 on any error
          --version           show the game's version
          --help              show this text

        environment:
          SALON_ASSETS        the assets folder (default: "assets" beside the executable, or above it)
          XDG_DATA_HOME       where the data folder "salon" is made: preferences, settings, log
                              (default ~/.local/share; on Windows %APPDATA%, on macOS ~/Library/Application Support)
          XDG_PICTURES_DIR    where the "Salon" folder of photos is made (default: the desktop's Pictures
                              folder in ~/.config/user-dirs.dirs, else ~/Pictures; the platform's Pictures
                              folder on Windows and macOS)
          HOME                without it, a run keeps its data and photos in a private temporary folder
          SALON_FRAME_TIMES   write one line per displayed frame to this file (the window benchmark)
        """;

    /// <summary>Reads the options; null with a reason when they cannot be read.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        // Value() moves i as well, so an option and its value are passed in one turn: for "--speed
        // 2 --mute" it goes from 0 to 1, and the loop then continues at 2. A repeated option
        // overwrites the earlier one.
        for (var i = 0; i < args.Length; i++)
        {
            // Taken before Value() can move i, so that an error names the option and not the value
            // after it.
            var arg = args[i];
            // A value is never the next option: "--log --headless" has no log file.
            string? Value() => i + 1 < args.Length && args[i + 1] is { Length: > 0 } v && !v.StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (arg)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--mute": options = options with { Mute = true }; break;
                case "--verbose": options = options with { Verbose = true }; break;
                // The three share one test for a missing value; the inner switch then looks at arg
                // again to choose the property.
                case "--script" or "--log" or "--record":
                    if (Value() is not { } file) return Fail(out error, $"{arg} needs a file");
                    options = arg switch
                    {
                        "--script" => options with { Script = file },
                        "--log" => options with { Log = file },
                        _ => options with { Record = file },
                    };
                    break;
                case "--scene":
                    // A missing value is null, which TryParse refuses like any other text that is
                    // no number. Whether the scene exists is not asked here: Run learns it from
                    // StartScene.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var scene))
                        return Fail(out error, "--scene needs a scene number");
                    options = options with { Scene = scene };
                    break;
                case "--speed":
                    // The range is written as "not inside" so that NaN, which fails every
                    // comparison, is refused too. 10 passes and 0 does not; the invariant culture
                    // reads "0.5" alike under every system language.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) || speed is not (> 0f and <= 10f))
                        return Fail(out error, "--speed needs a number above 0 and up to 10");
                    options = options with { Speed = speed };
                    break;
                case "--size":
                    if (ParseSize(Value()) is not { } size) return Fail(out error, "--size needs WIDTHxHEIGHT, for example 1280x720");
                    options = options with { Size = size };
                    break;
                default:
                    // Also reached by "--check" beside another option, because Run handles it only
                    // when it is the sole argument.
                    return Fail(out error, $"cannot read option '{arg}'");
            }
        }
        return options;
    }

    public static int Run(string[] args)
    {
        // Started before anything else, so that the times given to both log files count from the
        // start of the run.
        var started = Stopwatch.StartNew();
        TimeSpan SinceStart() => started.Elapsed;
        // Looked for at any position and before Parse, so "--size wrong --help" shows the help and
        // returns 0 instead of an error.
        if (args.Any(a => a is "--help" or "-h"))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        if (args.Any(a => a is "--version"))
        {
            Console.WriteLine($"salon {GameVersion.Text}");
            return 0;
        }
        if (args is ["--check"]) return Check();
        if (Parse(args, out var error) is not { } options)
        {
            Console.Error.WriteLine($"salon: {error}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // The three types serve only to name their assemblies. A headless run skips this.
        if (!options.Headless) CodeWarmUp.Start([typeof(World).Assembly, typeof(CommandLine).Assembly, typeof(SalonGame).Assembly]);

        PointerScript? script = null;
        if (options.Script != null)
        {
            try
            {
                // Read before any folder or window is touched, so a script that cannot be loaded
                // ends the run with nothing to undo.
                script = PointerScript.Load(options.Script);
            }
            catch (Exception e) when (e is ScriptException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"salon: {options.Script}: {e.Message}");
                return 1;
            }
        }
        if (FindAssets(out var missing) is not { } folders)
        {
            Console.Error.WriteLine($"salon: {missing}");
            return 1;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink(options.Verbose));
        // True does not promise a file: without --log, logFile is null, hence the null tests on
        // file further down.
        if (!TryOpen("--log", options.Log, path => new FileLogSink(path, SinceStart), out var logFile)) return 2;
        // An out variable cannot be declared with using, so a second variable takes over the
        // closing. These are disposed in reverse order at every return: in a window run the host
        // goes first, then the data folder's log, its lock, the recorder, the unhandled error log
        // and last this file.
        using var file = logFile;
        if (file != null) AddFileLog(log, file);
        using var unhandled = new UnhandledErrorLog(log);
        if (!TryOpen("--record", options.Record, path => InputRecorder.Open(path, log), out var recording)) return 2;
        using var recorder = recording;
        var library = new ResourceLibrary(folders.Resources, log);

        // This branch returns before the data folder, its lock and salon.log come into play, so a
        // headless run needs none of them.
        if (options.Headless)
        {
            if (file != null) TellWhereTheLogIs(file.Path);
            var headless = new HeadlessHost(WorldServices.Headless(log: log) with { Assets = library });
            InstallGame(headless.World, folders, options);
            if (!headless.World.StartScene(options.Scene ?? SalonGame.FirstScene)) return 1;
            // A run without a script has nothing to tell it when to end, so it gets a fixed
            // length.
            if (script != null) headless.RunScript(script);
            else headless.RunSeconds(5);
            return 0;
        }

        var dataFolder = UserDataFolder(log);
        if (!OperatingSystem.IsWindows() && UserHome.Of(Environment.GetEnvironmentVariable) is null)
            log.Debug($"HOME is not set to a full path: this run keeps what it saves in {UserHome.RunFolder}, for this run only");
        // Taken before salon.log is opened and leftovers are cleared, since both change files that
        // a game already running may be using. LockDataFolder has given the reason when this is
        // null.
        using var folderLock = LockDataFolder(dataFolder, log);
        if (folderLock is null) return 1;
        using var dataLog = OpenDataLog(dataFolder, log, SinceStart);
        // The file named by --log is shown in preference to salon.log; with neither open, nothing
        // is printed.
        if ((file ?? dataLog) is { } shownLog) TellWhereTheLogIs(shownLog.Path);
        var pictures = PicturesFolder.Path();
        PicturesShareService.ClearLeftovers(dataFolder, log);
        PicturesShareService.ClearLeftovers(pictures, log);
        // A scripted or recorded run keeps the headless seed, so a recording plays the same without a window; a
        // child's own play draws fresh numbers, or the grown-up check would ask the same sum at every start.
        var seed = script != null || recorder != null ? WindowServices.ReplaySeed : Random.Shared.Next();
        var world = new World(WindowServices.Create(log, library, dataFolder, pictures, seed));
        InstallGame(world, folders, options);
        // The window has to open before the first scene starts; if either fails, the run ends with
        // 1 and never reaches its main loop.
        using var host = DesktopHost.Open(world, library, options, folders.WindowIcon);
        if (host is null) return 1;
        if (!world.StartScene(options.Scene ?? SalonGame.FirstScene)) return 1;
        host.Run(script, recorder);
        return 0;
    }

    /// <summary>Every log file starts with the game's version, so that a log sent to us says what wrote it.</summary>
    private static void AddFileLog(Log log, FileLogSink sink)
    {
        // Written straight to the sink before it joins the log, so the version is the first line
        // this method puts there and the other sinks do not repeat it.
        sink.Write(LogLevel.Debug, $"salon {GameVersion.Text}");
        log.AddSink(sink);
    }

    /// <summary>The one line a normal start puts on the console: where to find out what happened.</summary>
    private static void TellWhereTheLogIs(string path)
    {
        try
        {
            // The full path is shown because --log may be relative: "run.log" alone would not say
            // which folder it is in.
            Console.WriteLine($"salon: the log is in {LogText.OneLine(Path.GetFullPath(path))}");
        }
        catch (IOException)
        {
            // No console to say it on.
        }
    }

    /// <summary>
    /// Shared by both kinds of run, and called before StartScene in each. Muting comes after
    /// Install, as it acts on the world that Install has set up.
    /// </summary>
    private static void InstallGame(World world, AssetFolders folders, DesktopOptions options)
    {
        SalonGame.Install(world, folders);
        if (options.Mute) SalonGame.StartMuted(world);
    }

    /// <summary>
    /// Opens the file an option names for writing (nothing when the option is not given); false, with the reason
    /// on the console, when it cannot be, so that the game does not start with a log or a recording that goes nowhere.
    /// </summary>
    private static bool TryOpen<T>(string option, string? path, Func<string, T> open, out T? opened) where T : class
    {
        opened = null;
        // An option that was not given counts as success, with opened left null.
        if (path is null) return true;
        try
        {
            opened = open(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"salon: {option} {path}: cannot write there ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// The window's log also goes to salon.log in the data folder, so a parent can send it to us; the previous
    /// run's log is kept as salon.1.log.
    /// </summary>
    private static FileLogSink? OpenDataLog(string dataFolder, Log log, Func<TimeSpan> sinceStart)
    {
        // Unlike a failed --log, a failure here is only logged and the game still starts, because
        // nobody asked for this file by name.
        try
        {
            var sink = FileLogSink.KeepingPrevious(Path.Combine(dataFolder, "salon.log"), sinceStart);
            AddFileLog(log, sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The log file in {dataFolder} cannot be written: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The data folder's lock; null, said on the console, when another game holds it or when something that is not a
    /// lock stands in its place and cannot be put aside.
    /// </summary>
    private static DataFolderLock? LockDataFolder(string dataFolder, Log log)
    {
        // Two answers are read together. No lock and no problem means another game has it; no lock
        // with a problem means something is in the way. A lock that does not hold lets the run go
        // on unprotected, and one that holds may still bring a problem worth logging.
        var taken = DataFolderLock.TryTake(dataFolder, out var problem);
        if (taken is null)
            Console.Error.WriteLine(problem is null
                ? $"salon: the game is already running with the data folder {dataFolder}; only one can run at a time"
                : $"salon: {problem}; the game does not start until it is gone");
        else if (!taken.Holds)
            log.Debug($"The data folder {dataFolder} cannot be locked ({problem}); a second game would not be kept out");
        else if (problem != null)
            log.Error(problem);
        return taken;
    }

    /// <summary>
    /// Gives the path even when the folder cannot be made, so the run goes on to the lock and the
    /// log, which deal with their own failures.
    /// </summary>
    private static string UserDataFolder(Log log)
    {
        try
        {
            return DataFolder.Ensure();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The data folder {DataFolder.Path()} cannot be made: {e.Message}");
            return DataFolder.Path();
        }
    }

    /// <summary>
    /// Assets can be missing in two ways: Locate throws, or it names a folder that does not exist.
    /// Both end as null with problem set; problem stays null on success.
    /// </summary>
    private static AssetFolders? FindAssets(out string? problem)
    {
        problem = null;
        try
        {
            var folders = AssetFolders.Locate();
            if (Directory.Exists(folders.Root)) return folders;
            problem = $"the assets folder {folders.Root} ({AssetFolders.EnvironmentVariable}) is not there";
        }
        catch (DirectoryNotFoundException e)
        {
            problem = e.Message;
        }
        return null;
    }

    /// <summary>
    /// Only errors decide the exit code. Unused component types are mentioned when there are no
    /// errors, and the result is still 0.
    /// </summary>
    private static int Check()
    {
        var errors = SalonGame.Check(null, new ResourceDecoder(), out var unused);
        foreach (var error in errors) Console.Error.WriteLine(error);
        Console.WriteLine(errors.Count == 0 ? "salon: scene data checked, no errors" : $"salon: {errors.Count} scene data errors");
        if (errors.Count == 0 && unused.Count > 0)
            Console.WriteLine($"salon: component types no scene uses: {string.Join(", ", unused.Select(t => t.Name))}");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// "1280x720" splits into two parts and gives (1280, 720); "1280", "1x2x3" and a missing value
    /// give null. NumberStyles.None takes digits alone, so signs and spaces are refused. Both
    /// limits are included: 320x240 is the smallest size accepted, 16384x16384 the largest.
    /// </summary>
    private static (int, int)? ParseSize(string? text)
    {
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        return w is >= 320 and <= 16384 && h is >= 240 and <= 16384 ? (w, h) : null;
    }

    /// <summary>
    /// Sets the reason and returns null in one expression, so that each refusal in Parse is a
    /// single return and cannot leave the reason out.
    /// </summary>
    private static DesktopOptions? Fail(out string? error, string reason)
    {
        error = reason;
        return null;
    }
}
