using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Menu;

/// <summary>
/// The sound button: switches every sound of the game off or on through the master volume, and shows "on" or
/// "off". The choice lives in the game-state record for the life of the process, so every launch starts with sound.
/// </summary>
public sealed class MuteSounds : Component
{
    private const string OnIcon = "on";
    private const string OffIcon = "off";

    /// <summary>Brings the icon in line with the current choice; the sound itself is left alone.</summary>
    protected override void OnActivate() => ShowIcon(GameManager.Instance.volume ? OnIcon : OffIcon);

    public void SoundMute()
    {
        var record = GameManager.Instance;
        if (record.volume)
        {
            record.volume = false;
            World.Sound.MasterVolume = 0f;
            ShowIcon(OffIcon);
        }
        else
        {
            record.volume = true;
            World.Sound.MasterVolume = 1f;
            ShowIcon(OnIcon);
        }
    }

    /// <summary>A missing sprite leaves the button without an icon.</summary>
    private void ShowIcon(string path)
    {
        var renderer = Object.Get<SpriteRenderer>()
            ?? throw new InvalidOperationException($"{this}: the sound button needs a sprite renderer");
        renderer.Sprite = World.Assets.Sprite(path);
    }
}
