using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// Once a frame, before drawing: each live renderer with content is in view when the main camera sees its
/// bounds. A renderer that comes into view calls <see cref="IVisibilityHooks.OnBecameVisible"/> on the live
/// components of its object, one that leaves calls <see cref="IVisibilityHooks.OnBecameInvisible"/>. A disabled
/// renderer is out of the reckoning: it gets no hooks, and starts out of view when it is enabled again.
/// </summary>
internal sealed class VisibilityTracker(World world)
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Component> _components = new();

    public void Update()
    {
        // Hooks may switch renderers on and off, so the walk goes over a copy.
        _renderers.Clear();
        _renderers.AddRange(world.Renderers);
        var camera = world.MainCamera;
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsLive) continue;
            var visible = camera != null && renderer.HasContent && camera.Sees(renderer.Bounds);
            if (visible == renderer.IsVisible) continue;
            renderer.IsVisible = visible;
            CallHooks(renderer.Object, visible);
        }
        _renderers.Clear();
    }

    private void CallHooks(SceneObject obj, bool visible)
    {
        _components.Clear();
        _components.AddRange(obj.Components);
        foreach (var component in _components)
        {
            if (component is not IVisibilityHooks || !component.IsLive) continue;
            if (visible) world.Safely(component, static c => ((IVisibilityHooks)c).OnBecameVisible());
            else world.Safely(component, static c => ((IVisibilityHooks)c).OnBecameInvisible());
        }
        _components.Clear();
    }
}
