namespace Salon.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string? Script { get; init; }
    public string? Log { get; init; }
    public string? Record { get; init; }
    public int? Scene { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>The window's size for this run; null: the size it had last time (<see cref="WindowPlacement"/>).</summary>
    public (int Width, int Height)? Size { get; init; }
    public bool Mute { get; init; }
    public float Speed { get; init; } = 1f;
    public bool Headless { get; init; }
    public bool Verbose { get; init; }
}
