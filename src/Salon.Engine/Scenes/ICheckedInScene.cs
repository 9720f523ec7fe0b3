namespace Salon.Engine.Scenes;

/// <summary>
/// A component whose scene data has rules beyond its field types. The scene check asks every such component of a
/// scene (and of the templates the scene copies) for its findings, with the scene's objects at hand.
/// </summary>
public interface ICheckedInScene
{
    /// <summary>What is wrong with this component's data in this scene; nothing when all is well.</summary>
    IEnumerable<string> CheckScene(SceneCheckContext scene);
}
