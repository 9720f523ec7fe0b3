namespace Salon.Engine.Audio;

/// <summary>A sound loaded by resource path ("sounds/fix"); the backend keeps its samples in <see cref="BackendData"/>.</summary>
public sealed class AudioClip(string path, float length)
{
    public string Path { get; } = path;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    public object? BackendData { get; set; }

    public override string ToString() => Path;
}
