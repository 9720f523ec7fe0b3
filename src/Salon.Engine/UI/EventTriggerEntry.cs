using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Engine.UI;

/// <summary>One reaction of an <see cref="EventTrigger"/>: a callback, a message sent to a target, or both.</summary>
[SendsByName(nameof(Message), To = nameof(Target))]
public sealed class EventTriggerEntry
{
    public UiEventKind Kind;

    public SceneObject? Target;

    /// <summary>Sent without argument to <see cref="Target"/>.</summary>
    public string Message = "";

    public Action<UiEvent>? Callback;
}
