using Salon.Engine.Rendering;

namespace Salon.Engine.Toolkit;

/// <summary>A named run of sprites shown one after another at a fixed rate.</summary>
public sealed class SpriteClip
{
    public string Name = "";

    public List<Sprite?> Frames = new();

    public float FramesPerSecond = 12f;

    public bool Loop = true;
}
