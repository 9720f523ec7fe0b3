namespace Salon.Engine.Input;

/// <summary>
/// Something that sees the pointer before the world's objects, every frame: the UI layer. When it takes a press,
/// no world object is pressed until the pointer goes up again.
/// </summary>
public interface IPointerConsumer
{
    /// <summary>
    /// Called at the start of every frame with the latched pointer state. The answer counts on the frame of a press:
    /// true keeps that press from the world's objects. A press already held by a world object stays with it.
    /// </summary>
    bool TakesPointer(InputState input);
}
