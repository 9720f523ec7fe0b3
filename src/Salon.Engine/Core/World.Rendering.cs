using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;

namespace Salon.Engine.Core;

public sealed partial class World
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private VisibilityTracker? _visibility;
    private DrawList? _drawList;
    private DrawList? _pictureList;
    private MaskSet? _masks;

    /// <summary>The first live camera, or null when the scene has none.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>Every live renderer, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>What the backend draws this frame, built on request (<see cref="DrawList.Build"/>).</summary>
    public DrawList DrawList => _drawList ??= new DrawList(this);

    /// <summary>What a picture apart from the screen draws (<see cref="PictureRequest"/>), built on request, with buffers of its own.</summary>
    public DrawList PictureList => _pictureList ??= new DrawList(this);

    /// <summary>Every live mask, grouped by the sprites it reaches.</summary>
    public MaskSet Masks => _masks ??= new MaskSet();

    private void AddRenderer(Renderer renderer)
    {
        renderer.IsVisible = false;
        var slot = renderer.RegistrySlot;
        if (slot >= 0 && slot < _renderers.Count && _renderers[slot] == renderer) return;
        renderer.RegistrySlot = _renderers.Count;
        _renderers.Add(renderer);
    }

    private void RemoveRenderer(Renderer renderer)
    {
        renderer.IsVisible = false;
        var slot = renderer.RegistrySlot;
        if (slot < 0 || slot >= _renderers.Count || _renderers[slot] != renderer) return;
        var last = _renderers[^1];
        _renderers[slot] = last;
        last.RegistrySlot = slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.RegistrySlot = -1;
    }

    /// <summary>
    /// Draws the world once as its next frame will show it, without running a frame: the components waiting to
    /// start are started, and nothing else moves (no time passes, no input is read, no hook runs). A host calls
    /// it before its window is shown, so that the first frame a player sees finds its art and the renderer ready.
    /// </summary>
    public void DrawAhead()
    {
        RunActivations();
        Backend?.Draw(this);
    }

    /// <summary>Calls the visibility hooks of renderers that came into or left the main camera's view.</summary>
    private void UpdateVisibility() => (_visibility ??= new VisibilityTracker(this)).Update();
}
