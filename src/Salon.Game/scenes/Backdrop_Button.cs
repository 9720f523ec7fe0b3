using Salon.Engine.Core;

namespace Salon.Game.Scenes;

/// <summary>One of the studio's round backdrop buttons: a tap chooses its backdrop (<see cref="Studio.Choose_Backdrop"/>).</summary>
public sealed class Backdrop_Button : Component, IPointerHooks
{
    public Studio? studio;

    public int number;

    public void OnPointerRelease() => studio?.Choose_Backdrop(number, Object);
}
