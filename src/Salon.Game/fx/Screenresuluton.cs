using Salon.Engine.Core;

namespace Salon.Game.Fx;

/// <summary>
/// Widens or narrows <see cref="cube"/> to suit the screen: 4:3 leaves it alone, a wider screen widens it and a
/// squarer one narrows it, by the difference in height-to-width ratio (damped to 0.8 beyond 0.1).
/// </summary>
public sealed class Screenresuluton : Component
{
    public SceneObject? cube;

    protected override void OnActivate()
    {
        // In doubles, a screen exactly 0.1 off 4:3 (850 or 650 high for 1000 wide) stays at the full shift;
        // in floats it would land just past 0.1.
        var screen = World.ScreenSize;
        var r = (double)screen.Y / screen.X;
        var d = r - 0.75;
        var shift = Math.Abs(d) > 0.1 ? d * 0.8 : d;

        var scale = cube!.Transform.LocalScale;
        cube.Transform.LocalScale = scale with { X = (float)(scale.X - shift) };
    }
}
