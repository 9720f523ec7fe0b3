/*
 * Turns event callbacks into a list of texts that tests compare with the expected sequence. Each
 * override appends its name in order of arrival, some with a value from the event, and Take hands
 * over what has gathered since the last call. The expected texts in the tests depend on these
 * exact formats.
 */
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

/// <summary>An event trigger that writes the name of each handler it reaches.</summary>
public sealed class HandlerJournal : EventTrigger
{
    public List<string> Calls = new();
    /// <summary>
    /// UpdateSelected can come on any frame while the object is selected and would clutter other
    /// sequences, so a test has to ask for it.
    /// </summary>
    public bool SkipUpdateSelected = true;

    public override void OnPointerEnter(UiEvent e) => Calls.Add("PointerEnter");
    public override void OnPointerExit(UiEvent e) => Calls.Add("PointerExit");
    public override void OnPointerDown(UiEvent e) => Calls.Add("PointerDown");
    public override void OnPointerUp(UiEvent e) => Calls.Add("PointerUp");
    public override void OnPointerClick(UiEvent e) => Calls.Add("PointerClick");
    public override void OnInitializePotentialDrag(UiEvent e) => Calls.Add("InitializePotentialDrag");
    public override void OnBeginDrag(UiEvent e) => Calls.Add("BeginDrag");
    /// <summary>
    /// Just the horizontal part is written; vertical movement does not show.
    /// </summary>
    public override void OnDrag(UiEvent e) => Calls.Add($"Drag {e.Delta.X}");
    public override void OnEndDrag(UiEvent e) => Calls.Add("EndDrag");
    public override void OnDrop(UiEvent e) => Calls.Add("Drop");
    public override void OnScroll(UiEvent e) => Calls.Add($"Scroll {e.ScrollDelta.Y}");
    public override void OnUpdateSelected(UiEvent e) { if (!SkipUpdateSelected) Calls.Add("UpdateSelected"); }
    public override void OnSelect(UiEvent e) => Calls.Add("Select");
    public override void OnDeselect(UiEvent e) => Calls.Add("Deselect");
    public override void OnMove(UiEvent e) => Calls.Add($"Move {e.MoveDirection.X},{e.MoveDirection.Y}");
    public override void OnSubmit(UiEvent e) => Calls.Add("Submit");
    public override void OnCancel(UiEvent e) => Calls.Add("Cancel");

    public List<string> Take()
    {
        // The copy is needed: returning Calls itself would hand over a list that the next line
        // empties.
        var taken = Calls.ToList();
        Calls.Clear();
        return taken;
    }
}
