/*
 * Turns a UI event into a virtual method call and, by default, into the reactions listed as data
 * on the component. EventSystem picks the target object and calls Handle, which switches on the
 * event's kind to one On method; each base method passes the event to RunTriggers, which filters
 * the shared list by kind.
 */
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// Takes every UI event and hands it to one overridable method per kind. The base methods run the matching
/// entries of <see cref="Triggers"/>; a subclass that overrides a method decides whether to call them.
/// </summary>
public class EventTrigger : Component, IUiEventHandler
{
    public List<EventTriggerEntry> Triggers = new();

    /// <summary>
    /// Claims every kind even when no entry exists for it, so EventSystem's search up the parents
    /// stops here. For example, a live trigger on a child of a scrolling panel keeps Scroll and
    /// Drag from reaching the panel.
    /// </summary>
    public bool Handles(UiEventKind kind) => true;

    public void Handle(UiEvent e)
    {
        // A kind without a case is dropped silently, so a new kind needs both a case and a method
        // here.
        switch (e.Kind)
        {
            case UiEventKind.PointerEnter: OnPointerEnter(e); break;
            case UiEventKind.PointerExit: OnPointerExit(e); break;
            case UiEventKind.PointerDown: OnPointerDown(e); break;
            case UiEventKind.PointerUp: OnPointerUp(e); break;
            case UiEventKind.PointerClick: OnPointerClick(e); break;
            case UiEventKind.InitializePotentialDrag: OnInitializePotentialDrag(e); break;
            case UiEventKind.BeginDrag: OnBeginDrag(e); break;
            case UiEventKind.Drag: OnDrag(e); break;
            case UiEventKind.EndDrag: OnEndDrag(e); break;
            case UiEventKind.Drop: OnDrop(e); break;
            case UiEventKind.Scroll: OnScroll(e); break;
            case UiEventKind.UpdateSelected: OnUpdateSelected(e); break;
            case UiEventKind.Select: OnSelect(e); break;
            case UiEventKind.Deselect: OnDeselect(e); break;
            case UiEventKind.Move: OnMove(e); break;
            case UiEventKind.Submit: OnSubmit(e); break;
            case UiEventKind.Cancel: OnCancel(e); break;
        }
    }

    public virtual void OnPointerEnter(UiEvent e) => RunTriggers(e);

    public virtual void OnPointerExit(UiEvent e) => RunTriggers(e);

    public virtual void OnPointerDown(UiEvent e) => RunTriggers(e);

    public virtual void OnPointerUp(UiEvent e) => RunTriggers(e);

    public virtual void OnPointerClick(UiEvent e) => RunTriggers(e);

    public virtual void OnInitializePotentialDrag(UiEvent e) => RunTriggers(e);

    public virtual void OnBeginDrag(UiEvent e) => RunTriggers(e);

    public virtual void OnDrag(UiEvent e) => RunTriggers(e);

    public virtual void OnEndDrag(UiEvent e) => RunTriggers(e);

    public virtual void OnDrop(UiEvent e) => RunTriggers(e);

    public virtual void OnScroll(UiEvent e) => RunTriggers(e);

    public virtual void OnUpdateSelected(UiEvent e) => RunTriggers(e);

    public virtual void OnSelect(UiEvent e) => RunTriggers(e);

    public virtual void OnDeselect(UiEvent e) => RunTriggers(e);

    public virtual void OnMove(UiEvent e) => RunTriggers(e);

    public virtual void OnSubmit(UiEvent e) => RunTriggers(e);

    public virtual void OnCancel(UiEvent e) => RunTriggers(e);

    /// <summary>Runs the entries for the event's kind, in list order.</summary>
    protected void RunTriggers(UiEvent e)
    {
        // Iterates over a copy, so a callback may add or remove entries; such changes count from
        // the next run.
        foreach (var entry in Triggers.ToArray())
        {
            // Matches the event's own kind, not the On method that was called.
            if (entry.Kind != e.Kind) continue;
            // Runs before the message; if it throws, this entry's message and all later entries
            // are skipped.
            entry.Callback?.Invoke(e);
            if (entry.Target != null && entry.Message.Length > 0) entry.Target.Send(entry.Message);
        }
    }
}
