using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>One texture of the atlas and how many regions are on it.</summary>
public sealed class AtlasPage(Texture2D texture, RectPacker? packer)
{
    public Texture2D Texture { get; } = texture;

    public RectPacker? Packer { get; } = packer;

    public int Regions { get; set; }
}
