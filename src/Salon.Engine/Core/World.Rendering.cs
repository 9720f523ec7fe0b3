using Salon.Engine.Rendering;

namespace Salon.Engine.Core;

public sealed partial class World
{
    private readonly List<Camera> _cameras = new();

    /// <summary>The first live camera, or null when the scene has none.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    internal void AddCamera(Camera camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);
}
