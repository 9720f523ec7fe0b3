using System.Globalization;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.State;

namespace Salon.Game.Score;

/// <summary>
/// Shows the coin total on the text of its own object (a text mesh, or a UI text on a canvas) and keeps the saved
/// total in step, every frame. While the total is 0 or less the designer's text stays, and it comes back when
/// coins spent in the studio bring the total down to 0 again, so the counter never shows coins that are gone.
/// </summary>
public abstract class ScoreDisplay : Component, IEveryFrame
{
    // Set by designers; the display always writes to the text on its own object.
    public TextLabel? text;
    public int stars;

    private int? _shown;
    private string? _designerText;
    private bool _reportedNoText;

    public void OnFrame()
    {
        CoinTotal.Save(World);
        if (CoinTotal.Saved(World) > 0) Show(GameManager.Instance.coin_score);
        else if (_shown != null && Write(_designerText ?? "")) _shown = null;
    }

    private void Show(int total)
    {
        if (_shown == total) return;
        _designerText ??= Object.Get<TextLabel>()?.Text ?? Object.Get<UiText>()?.Text;
        if (Write(total.ToString(CultureInfo.InvariantCulture))) _shown = total;
    }

    private bool Write(string text)
    {
        if (Object.Get<TextLabel>() is { } label) label.Text = text;
        else if (Object.Get<UiText>() is { } uiText) uiText.Text = text;
        else
        {
            if (!_reportedNoText) World.Log.Error($"{GetType().Name} on '{Object.Name}' has no text to show the coins on");
            _reportedNoText = true;
            return false;
        }
        return true;
    }
}
