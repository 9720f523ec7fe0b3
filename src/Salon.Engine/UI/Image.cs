using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>A sprite drawn stretched over its element's rectangle, tinted, and shown in part by its fill.</summary>
public sealed class Image : UiGraphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite;

    public FillMethod FillMethod = FillMethod.None;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin;

    /// <summary>Direction of a radial fill as seen on the screen.</summary>
    public bool FillClockwise = true;

    /// <summary>The shown fraction, kept in 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>An image without a sprite draws a plain rectangle in its colour.</summary>
    public override bool IsDrawn => base.IsDrawn && (FillMethod == FillMethod.None || _fillAmount > 0f);

    /// <summary>What of the image shows within a screen rectangle (normally its element's).</summary>
    public ImageFill Fill(ScreenRect rect)
    {
        var a = _fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal when FillOrigin == 1:
                return new ImageFill(rect with { X = rect.X + rect.Width * (1 - a), Width = rect.Width * a }, 1 - a, 0, 1, 1, false, 0, 360);
            case FillMethod.Horizontal:
                return new ImageFill(rect with { Width = rect.Width * a }, 0, 0, a, 1, false, 0, 360);
            case FillMethod.Vertical when FillOrigin == 1:
                return new ImageFill(rect with { Height = rect.Height * a }, 0, 0, 1, a, false, 0, 360);
            case FillMethod.Vertical:
                return new ImageFill(rect with { Y = rect.Y + rect.Height * (1 - a), Height = rect.Height * a }, 0, 1 - a, 1, 1, false, 0, 360);
            case FillMethod.Radial360:
                var start = (((FillOrigin % 4) + 4) % 4) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                return new ImageFill(rect, 0, 0, 1, 1, true, start, (FillClockwise ? 360f : -360f) * a);
            default:
                return new ImageFill(rect, 0, 0, 1, 1, false, 0, 360);
        }
    }
}
