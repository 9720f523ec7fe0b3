using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// The live canvases, the live components that take UI events and the live shades that cover them, kept as they go
/// live and dormant, so that hit testing and drawing the UI never walk the whole scene.
/// </summary>
internal sealed class UiRegistry
{
    public readonly List<Canvas> Canvases = new();
    public readonly List<Component> Handlers = new();
    public readonly List<PointerShade> Shades = new();

    public void WentLive(Component component)
    {
        if (component is Canvas canvas) Canvases.Add(canvas);
        if (component is IUiEventHandler) Handlers.Add(component);
        if (component is PointerShade shade) Shades.Add(shade);
    }

    public void WentDormant(Component component)
    {
        if (component is Canvas canvas) Canvases.Remove(canvas);
        if (component is IUiEventHandler) Handlers.Remove(component);
        if (component is PointerShade shade) Shades.Remove(shade);
    }
}
