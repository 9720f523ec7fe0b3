namespace Salon.Engine.UI;

/// <summary>
/// The part of an image that its fill shows, ready to draw. <see cref="Visible"/> is the screen rectangle that
/// shows the sprite's part from (<see cref="U0"/>, <see cref="V0"/>) to (<see cref="U1"/>, <see cref="V1"/>), in
/// texture fractions with v down from the top. For a radial fill the whole rectangle is the area of a pie slice
/// about its centre that starts at <see cref="StartDegrees"/> (clockwise from straight up on the screen) and sweeps
/// <see cref="SweepDegrees"/> (positive clockwise, negative anticlockwise); for the others the sweep is 360.
/// </summary>
public readonly record struct ImageFill(ScreenRect Visible, float U0, float V0, float U1, float V1, bool Radial, float StartDegrees, float SweepDegrees)
{
    public bool IsEmpty => Visible.Width <= 0f || Visible.Height <= 0f || (Radial && SweepDegrees == 0f);
}
