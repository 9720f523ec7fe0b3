namespace Salon.Engine.Core;

/// <summary>
/// Opt-in pointer hooks of an object with a collider. Press goes to the topmost such object under the pointer;
/// drag follows every frame while that pointer is held, moving or not; release goes to the pressed object
/// even if the pointer has left it, unless it was removed.
/// </summary>
public interface IPointerHooks
{
    void OnPointerPress() { }

    void OnPointerDrag() { }

    void OnPointerRelease() { }
}
