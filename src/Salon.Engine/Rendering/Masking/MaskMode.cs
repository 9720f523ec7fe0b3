namespace Salon.Engine.Rendering.Masking;

/// <summary>How a sprite meets the masks that reach it.</summary>
public enum MaskMode
{
    /// <summary>Masks do not touch it.</summary>
    None,

    /// <summary>Shown only where a mask covers it (a new layer that strokes reveal).</summary>
    ShowInside,

    /// <summary>Shown only where no mask covers it (a dirty layer that wipe marks take away).</summary>
    ShowOutside,
}
