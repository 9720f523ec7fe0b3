using System.Numerics;

namespace Salon.Engine.Rendering;

/// <summary>
/// A picture loaded by resource path ("folder/name"). 100 art pixels make one world unit; the pivot is a fraction
/// of the size from the bottom-left corner (0.5, 0.5 is the centre). The backend keeps its texture in
/// <see cref="BackendData"/>.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string path, Vector2 pixelSize, Vector2? pivot = null)
    {
        Path = path;
        PixelSize = pixelSize;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Path { get; }

    public Vector2 PixelSize { get; }

    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    public object? BackendData { get; set; }

    public override string ToString() => Path;
}
