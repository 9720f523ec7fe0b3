using Salon.Engine.Audio;
using Salon.Engine.Rendering;

namespace Salon.Engine.Assets;

/// <summary>A library that holds nothing: every path yields null.</summary>
public sealed class EmptyAssetLibrary : IAssetLibrary
{
    public Sprite? Sprite(string path) => null;

    public AudioClip? Clip(string path) => null;
}
