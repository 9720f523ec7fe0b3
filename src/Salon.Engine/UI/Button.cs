using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Engine.UI;

/// <summary>
/// Runs its click listeners when it is clicked: pressed and released over it without dragging. A button that is
/// not interactable still takes the pointer but does nothing. Scene data can wire a click to a message sent to a
/// target object, after the listeners.
/// </summary>
[SendsByName(nameof(Message), To = nameof(Target))]
public sealed class Button : Component, IUiEventHandler
{
    public bool Interactable = true;

    public List<Action> OnClick = new();

    public SceneObject? Target;

    public string Message = "";

    public bool Handles(UiEventKind kind) => kind == UiEventKind.PointerClick || kind == UiEventKind.Submit;

    public void Handle(UiEvent e) => Click();

    /// <summary>Does what a click does, as if the player had clicked.</summary>
    public void Click()
    {
        if (!Interactable || !IsLive) return;
        foreach (var listener in OnClick.ToArray()) listener();
        if (Target != null && Message.Length > 0) Target.Send(Message);
    }
}
