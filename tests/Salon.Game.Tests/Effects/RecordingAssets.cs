using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Rendering;

namespace Salon.Game.Tests.Effects;

/// <summary>A library that holds the sprites it is given and remembers every path asked for.</summary>
public sealed class RecordingAssets(params string[] sprites) : IAssetLibrary
{
    private readonly HashSet<string> _sprites = new(sprites);

    public List<string> Asked { get; } = new();

    public Sprite? Sprite(string path)
    {
        Asked.Add(path);
        return _sprites.Contains(path) ? new Sprite(path, new Vector2(100, 100)) : null;
    }

    public AudioClip? Clip(string path) => null;
}
