using System.Reflection;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Every designer value lies within its field's <see cref="LimitsAttribute"/>: data that reads as the right type
/// and that no scene can mean (a particle rate of 1e30, a camera that shows no height, a five-megabyte title).
/// </summary>
internal sealed class ValueLimitRule : ISceneRule
{
    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        foreach (var use in file.Content.Components)
            foreach (var (member, limits) in Limited(use.Type))
                if (limits.Problem(Value(member, use.Component)) is { } problem)
                    findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, member.Name, $"{use.Type.Name}.{member.Name} {problem}"));
    }

    private static IEnumerable<(MemberInfo Member, LimitsAttribute Limits)> Limited(Type type) =>
        type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m is FieldInfo or PropertyInfo)
            .Select(m => (m, m.GetCustomAttribute<LimitsAttribute>()))
            .Where(p => p.Item2 != null)!;

    private static object? Value(MemberInfo member, object target) =>
        member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target);
}
