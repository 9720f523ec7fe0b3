namespace Salon.Engine.Rendering;

/// <summary>
/// How much of a text is laid out and drawn: its first <see cref="MaxCharacters"/> characters. More is no text a
/// player reads, and laying out megabytes every frame would stop the frames.
/// </summary>
public static class ShownText
{
    public const int MaxCharacters = 10_000;

    public static string Of(string text) => text.Length <= MaxCharacters ? text : text[..MaxCharacters];
}
