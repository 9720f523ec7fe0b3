namespace Salon.Desktop.Drawing;

/// <summary>Where a sprite is drawn, which decides the scale its art is rasterised at.</summary>
public enum ArtUse
{
    /// <summary>In the world, through the camera: the camera's pixels per unit.</summary>
    World,

    /// <summary>On the UI canvas: the canvas's scale.</summary>
    Ui,
}
