namespace Salon.Desktop.Drawing;

/// <summary>Straight-alpha RGBA pixels, top row first.</summary>
public sealed record RgbaPicture(int Width, int Height, byte[] Pixels);
