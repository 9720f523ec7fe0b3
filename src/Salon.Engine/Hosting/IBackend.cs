using Salon.Engine.Core;

namespace Salon.Engine.Hosting;

/// <summary>
/// The seam between the world and a window's drawing. The world calls <see cref="Draw"/> in the draw phase of each
/// frame, and the game reads the finished frame back through <see cref="Capture"/>. Pointer input and sound do not
/// pass through it: the host writes the input into the world and plays the world's voices itself. A headless world
/// has no backend.
/// </summary>
public interface IBackend
{
    void Draw(World world);

    /// <summary>The frame drawn so far, as RGB; null where nothing is drawn. Read it at the end of the frame.</summary>
    ScreenCapture? Capture() => null;
}
