using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>Straight-alpha RGBA pixels, top row first.</summary>
public sealed record RgbaPicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>Uploads the pixels as a texture of their own, without mipmaps.</summary>
    public unsafe Texture2D ToTexture()
    {
        fixed (byte* p = Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
