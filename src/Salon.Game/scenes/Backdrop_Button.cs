using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Scenes;

/// <summary>
/// One of the studio's round backdrop buttons: a tap chooses its backdrop (<see cref="Studio.Choose_Backdrop"/>);
/// a press that slides off the button before it is let go chooses nothing.
/// </summary>
public sealed class Backdrop_Button : Component, IPointerHooks
{
    public Studio? studio;

    public int number;

    public void OnPointerRelease()
    {
        if (studio == null || !PointerIsOver()) return;
        studio.Choose_Backdrop(number, Object);
    }

    private bool PointerIsOver()
    {
        if (World.MainCamera is not { } camera || Object.Get<Renderer>() is not { HasContent: true } picture) return true;
        return picture.Bounds.ContainsStrictly2D(camera.ScreenToWorld(World.Input.PointerPosition));
    }
}
