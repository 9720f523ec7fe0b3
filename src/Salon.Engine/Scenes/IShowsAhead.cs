using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// Opt-in for a component that puts pictures on its scene's objects from code as the scene starts (the player's
/// recorded choices, say): on the objects of a scene got ready ahead, built apart and never attached, it puts the
/// same pictures on them, so that their art is ready by the scene's first frame too. It changes nothing else: no
/// record, no log, no other object.
/// </summary>
public interface IShowsAhead
{
    void ShowAhead(World world);
}
