using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Audio;
using Salon.Desktop.Drawing;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Engine.Services;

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
    private WindowPlacement _windowed;
    private readonly FocusFade _fade = new();
    private double _lastFade = Raylib.GetTime();

    private DesktopHost(World world, ResourceLibrary? library, WindowPlacement placement, float speed)
    {
        _world = world;
        // The collector works beside the game instead of stopping it for whole collections as it goes; the one
        // that compacts is asked for where no frame minds it (HandBackSchedule).
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        _clock = new FrameClock(speed);
        _designToScreen = DesignToScreen;
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);  // Escape belongs to the game's exit dialog
        Raylib.SetTargetFPS(60);
        _windowed = placement with { Fullscreen = false };
        Place(placement);
        if (placement.Fullscreen)
        {
            // The window takes the whole screen only once shown, so a start in fullscreen shows it before it warms up.
            Show();
            Raylib.ToggleBorderlessWindowed();
        }
        _backend = new RaylibBackend(library, world.Log);
        _audio = new RaylibAudio(library, world.Log);
        _audio.Open();
        _backend.Sections = _frameTimes?.Sections;
        world.Backend = _backend;
        if (WindowEvents.Install() is { } reason) world.Log.Debug($"Taps shorter than a frame may be missed: {reason}");
    }

    public RaylibBackend Backend => _backend;

    /// <summary>
    /// Opens the window; null when no window can be opened (no display), and the reason is logged. A window
    /// library that fails half-way ends the process with status 1 (<see cref="WindowStartWatch"/>).
    /// </summary>
    public static DesktopHost? Open(World world, ResourceLibrary? library, DesktopOptions options, string? iconFile = null)
    {
        using var display = DisplayProbe.Hold(out var problem);
        if (display is null)
        {
            world.Log.Error($"The game window could not be opened: {problem}; --headless runs without one");
            return null;
        }
        var saved = WindowPlacement.Load(world.Preferences);
        var wanted = options.Size is var (width, height) ? saved with { Width = width, Height = height } : saved;
        if (options.Fullscreen) wanted = wanted with { Fullscreen = true };
        // Hidden until it has its place: the screens are known only once the window library is up. It opens no larger
        // than the X screen (or a 4K screen where that is not known), since a window's buffers grow with its size.
        var (capWidth, capHeight) = DisplayProbe.ScreenSize(display) ?? (3840, 2160);
        var opening = (Math.Min(wanted.Width, capWidth), Math.Min(wanted.Height, capHeight));
        Raylib.SetConfigFlags(WindowFlags | ConfigFlags.HiddenWindow);
        WindowStartWatch.Run(world.Log, () => Raylib.InitWindow(opening.Item1, opening.Item2, "Salon"));
        RaylibLog.Install(world.Log);
        if (Raylib.IsWindowReady())
        {
            SetIcon(iconFile, world.Log);
            // A size asked for on the command line, like a remembered one, must fit today's screen.
            var fitted = wanted.FitTo(Screens());
            if (options.Size is var (w, h) && (fitted.Width, fitted.Height) != (w, h))
                world.Log.Debug($"The window size {w}x{h} is larger than the screen; the window opens at {fitted.Width}x{fitted.Height}");
            return new DesktopHost(world, library, fitted, options.Speed);
        }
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
        WarmUp();
        Show();

        while (!Raylib.WindowShouldClose())
        {
            UpdateScreenSize();

            // A script drives the game whatever the window's focus; the player's game waits while it is away.
            var wasPaused = _clock.Paused;
            var running = player != null || Raylib.IsWindowFocused();
            FadeSound(away: !running);
            if (_clock.Next(Raylib.GetFrameTime(), running) is not { } delta)
            {
                WaitInBackground(redraw: !wasPaused);
                _frameTimes?.Sections.Restart();
                continue;
            }

            _input.Poll();
            if (_input.FullscreenToggle) ToggleFullscreen();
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

            var sections = _frameTimes?.Sections;
            sections?.Mark(FrameSections.Part.Input);
            Raylib.BeginDrawing();
            _world.RunFrame(delta);
            sections?.Mark(FrameSections.Part.After);
            SaveShots();
            sections?.Mark(FrameSections.Part.Shots);
            Raylib.EndDrawing();
            sections?.Mark(FrameSections.Part.Swap);
            _frameTimes?.Frame(_world.CurrentScene?.Index, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _backend.Textures.Atlas.TextureCount,
                _backend.Textures.Atlas.TextureBytes);
            _input.ApplyCursor(_world.Input);
            _audio.Sync(_world);
            time += delta;
            if (player is { QuitRequested: true } || _world.QuitRequested) break;
            if (player is { Finished: true }) player = null;  // a script without quit hands the game to the player
        }
        recorder?.Quit(time);
        RememberPlacement();
    }

    /// <summary>The window's own picture in its title bar and the task bar; without the file the desktop's default shows.</summary>
    private static void SetIcon(string? file, Log log)
    {
        if (file is null || !File.Exists(file)) return;
        var image = Raylib.LoadImage(file);
        if (Raylib.IsImageValid(image) && image.Format == PixelFormat.UncompressedR8G8B8A8) Raylib.SetWindowIcon(image);
        else log.Error($"The window's icon {file} could not be read");
        Raylib.UnloadImage(image);
    }

    /// <summary>The sound fades out while the window is away and is held once silent; it comes back where it was.</summary>
    private void FadeSound(bool away)
    {
        var now = Raylib.GetTime();
        var wasHeld = _fade.Held;
        var level = _fade.Level;
        _fade.Step((float)(now - _lastFade), away);
        _lastFade = now;
        if (_fade.Held != wasHeld) _audio.SetPaused(_fade.Held);
        if (_fade.Level != level) _audio.SetLevel(_fade.Level);
    }

    private static List<ScreenArea> Screens()
    {
        var screens = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        // The screen the window opened on comes first: a placement without a position goes there.
        var current = Raylib.GetCurrentMonitor();
        if (current > 0 && current < screens.Count) (screens[0], screens[current]) = (screens[current], screens[0]);
        return screens;
    }

    private static void Place(WindowPlacement placement)
    {
        if (Raylib.GetScreenWidth() != placement.Width || Raylib.GetScreenHeight() != placement.Height)
            Raylib.SetWindowSize(placement.Width, placement.Height);
        if (placement.Position is var (x, y)) Raylib.SetWindowPosition(x, y);
    }

    private void Show()
    {
        if (!Raylib.IsWindowState(ConfigFlags.HiddenWindow)) return;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _frameTimes?.WindowOpen();
    }

    private void ToggleFullscreen()
    {
        TrackPlacement();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The window as it is while not fullscreen: what a start in fullscreen returns to when it leaves it.</summary>
    private void TrackPlacement()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var at = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), ((int)at.X, (int)at.Y), false);
    }

    private void RememberPlacement()
    {
        TrackPlacement();
        (_windowed with { Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) }).Save(_world.Preferences);
    }

    /// <summary>
    /// The first scene drawn once while the window is still hidden: its art is rasterised, the renderer's shaders
    /// compiled and the font loaded before anyone sees the window, so the window shows art from its first frame
    /// and no frame a player sees carries that work. The world's clock does not move.
    /// </summary>
    private void WarmUp()
    {
        UpdateScreenSize();
        Raylib.BeginDrawing();
        _world.DrawAhead();
        Raylib.EndDrawing();
        _backend.FinishLoading();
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
                SafeFiles.WriteWhole(full, capture!.EncodePng());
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
