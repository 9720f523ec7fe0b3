namespace Salon.Game.Services;

/// <summary>A banner's size in reference pixels of the UI canvas.</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    /// <summary>The standard phone banner.</summary>
    public static readonly BannerSize Standard = new(320, 50);

    public override string ToString() => $"{Width}x{Height}";
}
