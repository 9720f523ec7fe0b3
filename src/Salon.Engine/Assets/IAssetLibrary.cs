using Salon.Engine.Audio;
using Salon.Engine.Rendering;

namespace Salon.Engine.Assets;

/// <summary>
/// Sprites and sounds by resource path ("folder/name"). A path that names nothing yields null, and the game goes
/// on: a renderer then shows nothing, a source plays nothing.
/// </summary>
public interface IAssetLibrary
{
    Sprite? Sprite(string path);

    AudioClip? Clip(string path);
}
