namespace Salon.Engine.Audio;

/// <summary>A sound loaded by resource path ("sounds/fix"); the window's sound keeps its samples by that path.</summary>
public sealed class AudioClip(string path, float length)
{
    public string Path { get; } = path;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    public override string ToString() => Path;
}
