using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Logging;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The world's sprites with the picked girl's pictures in place of the first girl's, so that every scene built
/// after the pick shows her: her skin, face, eyes, own hair and robe. A picture she lacks falls back to the first
/// girl's (<c>salon --check</c> reports it), so she is never invisible. A record that names a girl the game does not
/// have shows the first girl, with one log line.
/// </summary>
public sealed class GirlPictures(IAssetLibrary inner, Log log) : IAssetLibrary
{
    private string? _reported;

    public IAssetLibrary Inner => inner;

    /// <summary>The girl the record names; the first girl before a pick or when it names no girl of the game.</summary>
    public Girl Girl
    {
        get
        {
            var name = GameManager.Instance.girl_name;
            if (name.Length == 0) return Girls.First;
            if (Girls.Named(name) is { } girl) return girl;
            if (_reported != name)
            {
                _reported = name;
                log.Error($"the look names a girl the game does not have ('{name}'); {Girls.First.Name} is shown");
            }
            return Girls.First;
        }
    }

    public Sprite? Sprite(string path)
    {
        var own = Girl.Picture(path);
        return own == path ? inner.Sprite(path) : inner.Sprite(own) ?? inner.Sprite(path);
    }

    public AudioClip? Clip(string path) => inner.Clip(path);
}
