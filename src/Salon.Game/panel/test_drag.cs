namespace Salon.Game.Panel;

/// <summary>The UI-dragged salon tool; the plain pointer events pass it by.</summary>
public sealed class test_drag : UiDragTool<test_drag>
{
}
