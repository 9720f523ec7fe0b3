namespace Salon.Engine.Scenes;

/// <summary>
/// A component that loads sprites by paths it puts together from its fields (a folder and a number, say) names
/// them here, so that <c>salon --check</c> finds the ones with no file, as it does for a sprite field.
/// </summary>
public interface INamesSprites
{
    IEnumerable<string> SpritePaths { get; }
}
