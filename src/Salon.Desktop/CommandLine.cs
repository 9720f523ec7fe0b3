using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Game;

namespace Salon.Desktop;

/// <summary>The executable's options, and the run they ask for.</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: salon [options]
          --headless          run without a window (with --script: as fast as the machine allows)
          --script FILE       play a pointer script ("at T down X Y", "at T glide X Y D", "at T up", ...)
          --log FILE          write the debug and error log to FILE as it happens
          --scene N           start at scene N (development)
          --check             load and check every scene and template; exit 1 on any error
          --help              show this text
        """;

    public static int Run(string[] args)
    {
        string? script = null, log = null;
        int? scene = null;
        var headless = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--script" when i + 1 < args.Length: script = args[++i]; break;
                case "--log" when i + 1 < args.Length: log = args[++i]; break;
                case "--scene" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n): scene = n; i++; break;
                case "--help" or "-h": Console.WriteLine(Usage); return 0;
                case "--check":
                    var errors = SalonGame.Check();
                    foreach (var error in errors) Console.Error.WriteLine(error);
                    Console.WriteLine(errors.Count == 0 ? "salon: scene data checked, no errors" : $"salon: {errors.Count} scene data errors");
                    return errors.Count == 0 ? 0 : 1;
                default:
                    Console.Error.WriteLine($"salon: cannot read option '{args[i]}'");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        PointerScript? pointerScript = null;
        if (script != null)
        {
            try
            {
                pointerScript = PointerScript.Load(script);
            }
            catch (Exception e) when (e is ScriptException or IOException)
            {
                Console.Error.WriteLine($"salon: {script}: {e.Message}");
                return 1;
            }
        }

        var host = new HeadlessHost();
        host.World.Log.AddSink(new ConsoleLogSink());
        using var file = log is null ? null : new FileLogSink(log);
        if (file != null) host.World.Log.AddSink(file);
        SalonGame.Install(host.World);
        if (!host.World.StartScene(scene ?? SalonGame.FirstScene)) return 1;

        if (!headless) Console.WriteLine("salon: no window backend yet, running headless");
        if (pointerScript != null) host.RunScript(pointerScript);
        else host.RunSeconds(5);
        return 0;
    }
}
