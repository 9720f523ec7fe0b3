namespace Salon.Engine.Assets;

/// <summary>Reads a sprite or sound file as the game would to draw or play it, for the scene check.</summary>
public interface IResourceDecoder
{
    /// <summary>Why the file cannot be drawn or played; null when it can.</summary>
    string? Problem(string file);
}
