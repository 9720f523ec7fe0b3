using Salon.Engine.Core;
using Salon.Engine.Services;

namespace Salon.Desktop.Hosting;

/// <summary>One screen's area on the desktop, in the window library's screen coordinates.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Holds(int x, int y, int width, int height) => x >= X && y >= Y && x + width <= X + Width && y + height <= Y + Height;
}

/// <summary>
/// The window's size, its position where the platform tells it, and whether it is fullscreen: kept in the
/// preferences when the game closes and taken up at the next start. A missing or damaged entry (a size outside
/// what a window can have, half a position) falls back to the default; <see cref="FitTo"/> shrinks a size that
/// today's screen cannot hold and forgets a position that is on no screen.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, (int X, int Y)? Position, bool Fullscreen)
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string XKey = "window.x";
    public const string YKey = "window.y";
    public const string FullscreenKey = "window.fullscreen";

    public const int MinWidth = 320, MinHeight = 240, MaxSide = 16384;

    public static WindowPlacement Default { get; } = new((int)DesignView.Size.X, (int)DesignView.Size.Y, null, false);

    public static WindowPlacement Load(IPreferences preferences)
    {
        var width = preferences.GetInt(WidthKey, -1);
        var height = preferences.GetInt(HeightKey, -1);
        var sized = width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide;
        (int, int)? position = preferences.HasKey(XKey) && preferences.HasKey(YKey)
            ? (preferences.GetInt(XKey), preferences.GetInt(YKey))
            : null;
        return new WindowPlacement(
            sized ? width : Default.Width,
            sized ? height : Default.Height,
            sized ? position : null,
            preferences.GetInt(FullscreenKey) == 1);
    }

    public void Save(IPreferences preferences)
    {
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        if (Position is var (x, y))
        {
            preferences.SetInt(XKey, x);
            preferences.SetInt(YKey, y);
        }
        preferences.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// The placement as today's screens allow it: on the screen that holds the saved position (the first screen
    /// when none does), no larger than that screen, and at the saved position only when the window lies wholly on it.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenArea> screens)
    {
        if (screens.Count == 0) return this;
        var screen = Position is var (x, y) && screens.FirstOrDefault(s => s.Holds(x, y, 1, 1)) is { Width: > 0 } holding ? holding : screens[0];
        var width = Math.Min(Width, Math.Max(screen.Width, MinWidth));
        var height = Math.Min(Height, Math.Max(screen.Height, MinHeight));
        var position = Position is var (px, py) && screen.Holds(px, py, width, height) ? Position : null;
        return this with { Width = width, Height = height, Position = position };
    }
}
