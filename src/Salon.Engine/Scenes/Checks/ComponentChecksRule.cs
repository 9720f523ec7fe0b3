using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// The rules of components that check their own data (<see cref="ICheckedInScene"/>), asked once per scene with
/// the objects of the scene and of every template it copies; a finding about a template's component names the
/// scene it was copied into.
/// </summary>
internal sealed class ComponentChecksRule : ISceneRule
{
    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        if (file.TemplateName != null) return;
        var contents = game.WithTemplates(file).ToList();
        var context = new SceneCheckContext(contents.SelectMany(c => c.Roots).ToList(),
            contents.SelectMany(c => c.ObjectNames).ToHashSet(StringComparer.Ordinal),
            path => ResourceRule.Exists(game.Folders, path, ResourceKind.Sprite));
        foreach (var content in contents)
            foreach (var use in content.Components)
            {
                if (use.Component is not ICheckedInScene rule) continue;
                var where = content == file.Content ? "" : $" (copied into {file.File})";
                foreach (var finding in rule.CheckScene(context))
                    findings.Add(new SceneError(content.Report.File, use.Line, use.Column, use.ObjectPath, null, finding + where));
            }
    }
}
