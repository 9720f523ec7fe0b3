using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;

namespace Salon.Game.State;

/// <summary>
/// One round button of the salon map: a press opens its station's scene in free play, with the girl and her look
/// as the record keeps them. The map's stations are the map's <see cref="MapStation"/>s, in their order.
/// </summary>
[TakesPointer]
[LoadsScenes(Field = nameof(scene))]
public sealed class MapStation : Component
{
    /// <summary>The scene the station opens.</summary>
    public int scene;

    public SceneObject? Particles;

    protected override void OnActivate()
    {
        var button = Object.Get<PressButton>() ?? Object.Add<PressButton>();
        button.ViewCamera = World.MainCamera;
        button.Target = Object;
        button.ReleaseMessage = nameof(Open);
    }

    public void Open()
    {
        if (Particles != null) World.Copy(Particles, Transform.Position);
        var stations = Object.Parent?.Children ?? [Object];
        FreePlay.Open(stations.SelectMany(s => s.GetAll<MapStation>()).Select(s => s.scene).ToArray());
        World.LoadScene(scene);
    }
}
