using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Score;

namespace Salon.Game.Tests.Score;

/// <summary>A game world with a "coin_position" at (4, 3), and ways to drop coins and score displays into it.</summary>
public sealed class CoinFixture
{
    public static readonly Vector3 Destination = new(4, 3, 0);

    public CoinFixture(bool withDestination = true)
    {
        if (!withDestination) return;
        var destination = World.CreateObject("coin_position");
        destination.Transform.Position = Destination;
    }

    public GameFixture Game { get; } = new();

    public World World => Game.World;

    public HeadlessHost Host => Game.Host;

    public int? Saved => World.Preferences.HasKey("coin") ? World.Preferences.GetInt("coin") : null;

    /// <summary>A coin that activates at the start of the next frame; with effects, a sparkle template and a chime.</summary>
    public SceneObject Coin(bool withEffects, Vector3 at = default)
    {
        var coin = new SceneObject("coin");
        coin.Transform.LocalPosition = at;
        if (withEffects)
        {
            var chime = new AudioSource { Clip = new AudioClip("sounds/coin", 0.5f), PlayOnCreation = false };
            coin.Add(chime);
            coin.Add(new Coins_Script { particles1 = new SceneObject("sparkle"), coin_sounds = chime });
        }
        else coin.Add<Coins_Script1>();
        World.Attach(coin);
        return coin;
    }

    /// <summary>A score display showing the designer's text on a text mesh, or on a UI text.</summary>
    public SceneObject Display<T>(string designerText, bool uiText = false) where T : ScoreDisplay, new()
    {
        var display = new SceneObject("score");
        if (uiText) display.Add(new UiText { Text = designerText });
        else display.Add(new TextLabel { Text = designerText });
        display.Add<T>();
        World.Attach(display);
        return display;
    }

    public static string TextOf(SceneObject display) => display.Get<TextLabel>()?.Text ?? display.Get<UiText>()!.Text;
}
