using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game.State;

/// <summary>The loading scene's forwarder: 4 s after it starts, it opens the scene the record names.</summary>
// The record's load_scene_number: 1 until a look scene leaves another there (those say so themselves).
[LoadsScenes(1)]
public sealed class Loading_Scene : Component
{
    public const float Wait = 4f;

    protected override void OnActivate()
    {
        World.PrepareScene(GameManager.Instance.load_scene_number);
        Invoke(nameof(Scene_Call), Wait);
    }

    public void Scene_Call() => World.LoadScene(GameManager.Instance.load_scene_number);
}
