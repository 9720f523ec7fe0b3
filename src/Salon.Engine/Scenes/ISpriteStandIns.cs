namespace Salon.Engine.Scenes;

/// <summary>
/// Sprites a game shows at run time in place of the one a scene names (one set of pictures swapped for another).
/// The scene check asks for every stand-in wherever a file or a component names the sprite it stands in for.
/// </summary>
public interface ISpriteStandIns
{
    /// <summary>The sprites that may be shown for <paramref name="path"/>, each with the one it is shown for; none when it is always shown as it is.</summary>
    IEnumerable<SpriteStandIn> StandInsFor(string path);
}

/// <summary>A sprite shown in place of another, and for whom (a name for the check's findings).</summary>
public readonly record struct SpriteStandIn(string Path, string Whom);
