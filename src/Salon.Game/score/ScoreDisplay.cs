using System.Globalization;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.State;

namespace Salon.Game.Score;

/// <summary>
/// Shows the coin total on the text of its own object (a text mesh, or a UI text on a canvas) and keeps the saved
/// total in step, every frame. While the total is 0 or less the designer's text stays.
/// </summary>
public abstract class ScoreDisplay : Component, IEveryFrame
{
    // Set by designers; the display always writes to the text on its own object.
    public TextLabel? text;
    public int stars;

    private int? _shown;
    private bool _reportedNoText;

    public void OnFrame()
    {
        CoinTotal.Save(World);
        if (CoinTotal.Saved(World) > 0) Show(GameManager.Instance.coin_score);
    }

    private void Show(int total)
    {
        if (_shown == total) return;
        if (Object.Get<TextLabel>() is { } label) label.Text = total.ToString(CultureInfo.InvariantCulture);
        else if (Object.Get<UiText>() is { } uiText) uiText.Text = total.ToString(CultureInfo.InvariantCulture);
        else
        {
            if (!_reportedNoText) World.Log.Error($"{GetType().Name} on '{Object.Name}' has no text to show the coins on");
            _reportedNoText = true;
            return;
        }
        _shown = total;
    }
}
