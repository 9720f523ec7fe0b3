namespace Salon.Engine.UI;

/// <summary>How much of an image is shown by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the amount.</summary>
    None,

    /// <summary>A strip from the left (origin 0) or from the right (origin 1).</summary>
    Horizontal,

    /// <summary>A strip from the bottom (origin 0) or from the top (origin 1).</summary>
    Vertical,

    /// <summary>A pie slice about the centre, starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
