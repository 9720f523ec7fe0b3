using Salon.Engine.UI;

namespace Salon.Game.Panel;

/// <summary>The UI-dragged salon tool that also writes the plain pointer events to the debug log.</summary>
public sealed class EventTriggerExample : UiDragTool<EventTriggerExample>
{
    public override void OnPointerClick(UiEvent e) => World.Log.Debug("OnPointerClick called.");

    public override void OnPointerDown(UiEvent e) => World.Log.Debug("OnPointerDown called.");

    public override void OnPointerEnter(UiEvent e) => World.Log.Debug("OnPointerEnter called.");

    public override void OnPointerExit(UiEvent e) => World.Log.Debug("OnPointerExit called.");

    public override void OnPointerUp(UiEvent e) => World.Log.Debug("OnPointerUp called.");

    public override void OnUpdateSelected(UiEvent e) => World.Log.Debug("OnUpdateSelected called.");
}
