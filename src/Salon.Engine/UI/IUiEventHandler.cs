namespace Salon.Engine.UI;

/// <summary>
/// A component that takes UI events. An event goes from the element under the pointer up through its parents
/// to the first object with a live handler of that kind, and to every such handler on that object. An element
/// with a handler is hit by the pointer even without a graphic; so is a world object with a handler, through
/// its renderer's bounds.
/// </summary>
public interface IUiEventHandler
{
    bool Handles(UiEventKind kind);

    void Handle(UiEvent e);
}
