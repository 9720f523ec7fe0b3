using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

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

    /// <summary>
    /// A scene that may come next, with the objects it will start with (its own, built apart and never attached,
    /// and the survivors of the change), so that its art can be got ready while the current scene shows.
    /// </summary>
    void SceneAhead(SceneEntry entry, IReadOnlyList<SceneObject> objects) { }

    /// <summary>The frame drawn so far, as RGB; null where nothing is drawn. Read it at the end of the frame.</summary>
    ScreenCapture? Capture() => null;

    /// <summary>
    /// The subjects of the request drawn on their own into a picture of the request's size, as RGB; null where
    /// nothing is drawn. Read it at the end of the frame, like <see cref="Capture"/>.
    /// </summary>
    ScreenCapture? Picture(World world, PictureRequest request) => null;
}
