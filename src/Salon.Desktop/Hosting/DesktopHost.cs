using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Audio;
using Salon.Desktop.Drawing;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;

namespace Salon.Desktop.Hosting;

/// <summary>
/// The real-time loop in the window: one world frame per displayed frame with the real frame time (at most
/// <see cref="FrameClock.MaxDelta"/>), paused while the window is in the background, a pointer script or the player
/// as input, screenshots read at the end of the frame, and sound synced after it.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>How the game's window is opened (the window benchmark opens its own the same way).</summary>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow;

    private readonly World _world;
    private readonly RaylibBackend _backend;
    private readonly RaylibAudio _audio;
    private readonly WindowInput _input = new();
    private readonly FrameClock _clock;
    private readonly List<string> _shots = new();
    private readonly FrameTimes? _frameTimes = FrameTimes.FromEnvironment();
    private readonly Func<Vector2, Vector2> _designToScreen;
    private const int BackgroundRedrawEvery = 15;
    private int _backgroundFrames;

    private DesktopHost(World world, ResourceLibrary? library, DesktopOptions options)
    {
        _world = world;
        _clock = new FrameClock(options.Speed);
        _designToScreen = DesignToScreen;
        _frameTimes?.WindowOpen();
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetExitKey(KeyboardKey.Null);  // Escape belongs to the game's exit dialog
        Raylib.SetTargetFPS(60);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        _backend = new RaylibBackend(library, world.Log);
        _audio = new RaylibAudio(library, world.Log);
        _audio.Open();
        world.Backend = _backend;
        if (WindowEvents.Install() is { } reason) world.Log.Debug($"Taps shorter than a frame may be missed: {reason}");
    }

    public RaylibBackend Backend => _backend;

    /// <summary>
    /// Opens the window; null when no window can be opened (no display), and the reason is logged. A window
    /// library that fails half-way ends the process with status 1 (<see cref="WindowStartWatch"/>).
    /// </summary>
    public static DesktopHost? Open(World world, ResourceLibrary? library, DesktopOptions options)
    {
        using var display = DisplayProbe.Hold(out var problem);
        if (display is null)
        {
            world.Log.Error($"The game window could not be opened: {problem}; --headless runs without one");
            return null;
        }
        Raylib.SetConfigFlags(WindowFlags);
        WindowStartWatch.Run(world.Log, () => Raylib.InitWindow(options.Size.Width, options.Size.Height, "Salon"));
        RaylibLog.Install(world.Log);
        if (Raylib.IsWindowReady()) return new DesktopHost(world, library, options);
        world.Log.Error("The game window could not be opened; --headless runs without one");
        return null;
    }

    /// <summary>Runs until the window closes, the script quits or the game asks to close; the player's input goes to the recorder.</summary>
    public void Run(PointerScript? script, InputRecorder? recorder)
    {
        var player = script is null ? null : new ScriptPlayer(script);
        if (player != null)
        {
            player.ShotRequested += _shots.Add;
            if (_world.CurrentScene is { } current) player.SceneEntered(current.Index);
            _world.SceneEntered += entry => player?.SceneEntered(entry.Index);
        }
        double time = 0;
        ShowBackground();

        while (!Raylib.WindowShouldClose())
        {
            UpdateScreenSize();

            // A script drives the game whatever the window's focus; the player's game waits while it is away.
            var wasPaused = _clock.Paused;
            if (_clock.Next(Raylib.GetFrameTime(), running: player != null || Raylib.IsWindowFocused()) is not { } delta)
            {
                if (!wasPaused) _audio.SetPaused(true);
                WaitInBackground(redraw: !wasPaused);
                continue;
            }
            if (wasPaused) _audio.SetPaused(false);

            _input.Poll();
            if (_input.FullscreenToggle) Raylib.ToggleBorderlessWindowed();
            if (player != null)
            {
                player.Apply(time, _world.Input, _designToScreen);
                if (player.QuitRequested && _shots.Count == 0) break;
            }
            else
            {
                _input.WriteTo(_world.Input);
                recorder?.Frame(time, ScreenToDesign(_input.Pointer), _input.Down, _input.Keys);
            }

            Raylib.BeginDrawing();
            _world.RunFrame(delta);
            SaveShots();
            Raylib.EndDrawing();
            _frameTimes?.Frame(_world.CurrentScene?.Index, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _backend.Textures.Atlas.TextureCount);
            _input.ApplyCursor(_world.Input);
            _audio.Sync(_world);
            time += delta;
            if (player is { QuitRequested: true } || _world.QuitRequested) break;
            if (player is { Finished: true }) player = null;  // a script without quit hands the game to the player
        }
        recorder?.Quit(time);
    }

    /// <summary>
    /// The first scene's background colour at once, so the window is not black while that scene's art is
    /// rasterised for its first frame.
    /// </summary>
    private void ShowBackground()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_world.MainCamera is { } camera ? Colours.ToRaylib(camera.Background) : Color.Black);
        Raylib.EndDrawing();
        _frameTimes?.Frame(_world.CurrentScene?.Index, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0);
    }

    /// <summary>
    /// While the game waits its picture stands still, so it is drawn again only when the window changes size and
    /// a few times a second (a window that was covered shows again); otherwise the loop only reads the window.
    /// </summary>
    private void WaitInBackground(bool redraw)
    {
        if (redraw || Raylib.IsWindowResized() || ++_backgroundFrames % BackgroundRedrawEvery == 0)
        {
            Raylib.BeginDrawing();
            _backend.Draw(_world);
            Raylib.EndDrawing();
            return;
        }
        Raylib.WaitTime(1.0 / 60.0);
        Raylib.PollInputEvents();
    }

    private void UpdateScreenSize()
    {
        _world.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var dpi = Raylib.GetWindowScaleDPI();
        _backend.DpiScale = MathF.Max(1f, MathF.Max(dpi.X, dpi.Y));
    }

    private void SaveShots()
    {
        if (_shots.Count == 0) return;
        var capture = _backend.Capture();
        foreach (var shot in _shots)
        {
            try
            {
                var full = Path.GetFullPath(shot);
                if (Path.GetDirectoryName(full) is { } dir) Directory.CreateDirectory(dir);
                File.WriteAllBytes(full, capture!.EncodePng());
                _world.Log.Debug($"Screenshot saved to {full}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _world.Log.Error($"Screenshot {shot} could not be saved: {e.Message}");
            }
        }
        _shots.Clear();
    }

    private Vector2 DesignToScreen(Vector2 design) => design * (_world.ScreenSize / DesignView.Size);

    private Vector2 ScreenToDesign(Vector2 screen) => screen * (DesignView.Size / _world.ScreenSize);

    public void Dispose()
    {
        _world.Backend = null;
        _frameTimes?.Dispose();
        _audio.Dispose();
        _backend.Dispose();
        Raylib.CloseWindow();
    }
}
