using Salon.Engine.Core;

namespace Salon.Game.State;

/// <summary>The loading scene's forwarder: 4 s after it starts, it opens the scene the record names.</summary>
public sealed class Loading_Scene : Component
{
    public const float Wait = 4f;

    protected override void OnActivate() => Invoke(nameof(Scene_Call), Wait);

    public void Scene_Call() => World.LoadScene(GameManager.Instance.load_scene_number);
}
