using System.Reflection;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// The objects and paths each component looks up by name (<see cref="RequiresObjectsAttribute"/>,
/// <see cref="RequiresPathsAttribute"/>) are there: in a scene, among its own objects and the templates' objects;
/// in a template, anywhere in the game, since whichever scene copies it meets them.
/// </summary>
internal sealed class RequiredNamesRule : ISceneRule
{
    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        var content = file.Content;
        var isScene = file.TemplateName is null;
        var extraNames = isScene ? game.TemplateObjectNames : game.AllObjectNames;
        foreach (var use in content.Components)
        {
            foreach (var required in use.Type.GetCustomAttributes<RequiresObjectsAttribute>(inherit: true))
                foreach (var name in required.Names)
                    if (!content.ObjectNames.Contains(name) && !extraNames.Contains(name))
                        findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, null,
                            $"{use.Type.Name} looks up an object named \"{name}\", and there is none in this scene"));
            if (!isScene) continue;
            foreach (var required in use.Type.GetCustomAttributes<RequiresPathsAttribute>(inherit: true))
                foreach (var name in required.Names)
                    if (!content.Paths.ContainsKey(name))
                        findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, null,
                            $"{use.Type.Name} moves along a path named \"{name}\", and this scene's paths have none"));
        }
    }
}
