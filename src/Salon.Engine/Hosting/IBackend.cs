using Salon.Engine.Core;

namespace Salon.Engine.Hosting;

/// <summary>
/// The seam between the world and a window. The world calls <see cref="Draw"/> in the draw phase of each frame;
/// pointer input, sound and capture go through the same backend. The headless host implements it with no window.
/// </summary>
public interface IBackend
{
    void Draw(World world);

    /// <summary>The frame drawn so far, as RGB; null where nothing is drawn. Read it at the end of the frame.</summary>
    ScreenCapture? Capture() => null;
}
