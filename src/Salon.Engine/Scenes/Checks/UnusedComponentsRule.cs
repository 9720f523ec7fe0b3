using Salon.Engine.Core;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// The game's component types that no scene a player reaches (a listed scene that is not a development scene) and
/// no template names, so that a behaviour no player ever meets is seen. A note, not a finding: the engine's own types are left out, they are building blocks, not behaviours.
/// </summary>
internal static class UnusedComponentsRule
{
    public static IReadOnlyList<Type> Find(CheckedGame game)
    {
        var used = game.Scenes.Where(s => s.Entry is { Development: false }).Concat(game.Templates)
            .SelectMany(f => f.Content.Components.Select(c => c.Type))
            .ToHashSet();
        return game.Registry.Types
            .Where(t => t.Assembly != typeof(Component).Assembly && !used.Contains(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToList();
    }
}
