using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// The UI graphics to draw over the world, back to front: by canvas sort order, then hierarchy order (parents
/// before children, later siblings in front). The backend refreshes it once a frame after the world is drawn.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiElement> _elements = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly List<Canvas> _canvases = new();

    public IReadOnlyList<UiDrawItem> Items => _items;

    public IReadOnlyList<UiDrawItem> Refresh(World world)
    {
        _elements.Clear();
        _items.Clear();
        UiWalk.Elements(world, _elements, _canvases);
        foreach (var element in _elements)
        {
            var obj = element.Rect.Object;
            var components = obj.Components;
            ScreenRect? rect = null;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not UiGraphic { IsDrawn: true } graphic) continue;
                rect ??= element.Rect.ScreenRect;
                _items.Add(new UiDrawItem(graphic, rect.Value, element.Canvas.Scale));
            }
        }
        return _items;
    }
}
