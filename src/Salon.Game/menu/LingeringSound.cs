using Salon.Engine.Audio;
using Salon.Engine.Core;

namespace Salon.Game.Menu;

/// <summary>
/// A sound heard although what plays it leaves the scene at once (a button whose press opens another scene): the
/// clip plays from an object of its own, kept across the scene load, which goes once the clip has ended.
/// </summary>
public static class LingeringSound
{
    public static void Play(World world, AudioClip clip)
    {
        var player = world.CreateObject($"lingering {clip.Path}");
        world.KeepAcrossScenes(player);
        var source = player.Add<AudioSource>();
        source.Clip = clip;
        source.Play();
        world.Remove(player, clip.Length);
    }
}
