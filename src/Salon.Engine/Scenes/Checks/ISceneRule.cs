namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// One thing the scene check looks for. A rule looks at each file on its own, at the game as a whole, or both;
/// the checker runs every rule on every file, and a rule that stops on one file is reported there and goes on
/// with the next.
/// </summary>
internal interface ISceneRule
{
    void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings) { }

    void CheckGame(CheckedGame game, List<SceneError> findings) { }
}
