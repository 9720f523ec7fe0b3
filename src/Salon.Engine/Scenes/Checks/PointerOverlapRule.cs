using System.Numerics;
using System.Reflection;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Nothing on top of anything, at the design view and on a 4:3 screen, as the scene file lays it out: no two
/// objects on show that take the pointer overlap unless one is under the other; nothing that takes the pointer
/// overlaps the hud's pictures (the tree of a <see cref="HudAttribute"/> component that the scene places); and
/// the hud's panel, open, covers nothing that takes the pointer unless it holds an object that dims the scene and
/// takes every tap: a shade that takes the pointer over the whole view, and a <see cref="UI.PointerShade"/> where the
/// UI layer takes taps in the scene. An object the file starts hidden is judged
/// only when a component shows it in turn (<see cref="IShowsInTurn"/>), and not against the other turns; the
/// contents of a scroll view, which scroll, are not judged. One shown as play goes on (<see cref="IShowsInTime"/>) is
/// judged against everything; a board whose choices are laid out in play (<see cref="ILaysOutChoices"/>) takes the
/// pointer where its pictures lie; what lies under different steps of a component that shows its lists in step
/// (<see cref="IShowsInStep"/>) is not judged against each other.
/// </summary>
internal sealed class PointerOverlapRule : ISceneRule
{
    private static readonly (string Name, Vector2 Size)[] Screens = [("at the design view", DesignView.Size), ("on a 4:3 screen", new Vector2(960, 720))];

    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        if (file.TemplateName != null) return;
        var content = file.Content;
        var objects = content.Roots.SelectMany(Tree).ToList();
        var hudOwner = objects.FirstOrDefault(o => o.Components.Any(c => c.GetType().GetCustomAttribute<HudAttribute>(inherit: true) != null));
        var hud = hudOwner is null ? [] : Tree(hudOwner.Root).ToList();
        var turns = objects.SelectMany(o => o.Components.OfType<IShowsInTurn>()).Select(t => new List<List<SceneObject>> { t.InTurn.OfType<SceneObject>().ToList() })
            .Concat(objects.SelectMany(o => o.Components.OfType<IShowsInStep>()).Select(s => s.InStep.OfType<SceneObject>().Select(o => o.Children.ToList()).ToList()))
            .ToList();
        var turnObjects = turns.SelectMany(t => t).SelectMany(t => t).Concat(objects.SelectMany(o => o.Components.OfType<IShowsInTime>()).SelectMany(s => s.Shown)).OfType<SceneObject>().ToHashSet();
        var boards = objects.SelectMany(o => o.Components.OfType<ILaysOutChoices>()).SelectMany(l => l.Boards).OfType<SceneObject>().ToHashSet();
        var takers = objects.Where(o => Shows(o, turnObjects) && !SafeViewRule.InScrollView(o) && !hud.Contains(o) && (ScreenAreas.TakesPointer(o) || boards.Contains(o))).ToList();
        var forced = SafeViewRule.ForcedAspect(objects);
        var camera = SafeViewRule.MainCamera(objects);
        var reported = new HashSet<(SceneObject, SceneObject)>();

        foreach (var (screenName, size) in Screens)
        {
            var screen = new ScreenAreas(camera, forced, size);
            for (var i = 0; i < takers.Count; i++)
                for (var j = i + 1; j < takers.Count; j++)
                {
                    var (a, b) = (takers[i], takers[j]);
                    if (Related(a, b) || InTurn(turns, a, b) || !Overlap(screen, boards, a, b) || !reported.Add((a, b))) continue;
                    findings.Add(At(content, file, a, $"it takes the pointer where '{b.Path}' does {screenName}: a tap meant for one hits the other"));
                }
            if (hudOwner is null) continue;
            var shown = hud.Where(o => o.ActiveInHierarchy).ToList();
            var panel = hud.Where(o => !o.ActiveInHierarchy && Under(o, hudOwner)).ToList();
            var shade = panel.FirstOrDefault(o => ScreenAreas.TakesPointer(o) && screen.PointerAreas(o).Any(a => a.Covers(screen.View)));
            foreach (var taker in takers)
            {
                var mine = Areas(screen, boards, taker).ToList();
                if (shown.FirstOrDefault(h => screen.PictureAreas(h).Any(p => mine.Any(m => m.Overlaps(p)))) is { } onHud && reported.Add((taker, onHud)))
                    findings.Add(At(content, file, taker, $"it takes the pointer over the hud's '{onHud.Name}' {screenName}"));
                if (shade != null && (shade.Has<UI.PointerShade>() || !TakenByUi(taker))) continue;
                if (shade != null)
                {
                    if (reported.Add((taker, shade)))
                        findings.Add(At(content, file, taker, $"the UI layer takes it before the hud's open panel's '{shade.Name}', which dims it {screenName} but is no PointerShade: a tap meant to close the panel presses it"));
                    continue;
                }
                if (panel.FirstOrDefault(h => ScreenAreas.TakesPointer(h) && screen.PictureAreas(h).Any(p => mine.Any(m => m.Overlaps(p)))) is { } under && reported.Add((taker, under)))
                    findings.Add(At(content, file, taker, $"the hud's open panel puts '{under.Name}' over it {screenName}, and nothing dims the scene while the panel is open"));
            }
        }
    }

    /// <summary>Whether the UI's event system, which sees the pointer before the world's colliders, takes it.</summary>
    private static bool TakenByUi(SceneObject obj) => obj.Has<UI.UiRect>() || obj.Components.Any(c => c is UI.IUiEventHandler);

    private static bool Overlap(ScreenAreas screen, HashSet<SceneObject> boards, SceneObject a, SceneObject b)
    {
        if (!boards.Contains(a) && !boards.Contains(b) && a.Has<Collider2D>() && b.Has<Collider2D>() &&
            !a.Components.Any(c => c is UI.IUiEventHandler) && !b.Components.Any(c => c is UI.IUiEventHandler))
            return a.Components.OfType<Collider2D>().Any(x => b.Components.OfType<Collider2D>().Any(x.Overlaps));
        var areas = Areas(screen, boards, a).ToList();
        return Areas(screen, boards, b).Any(p => areas.Any(q => q.Overlaps(p)));
    }

    /// <summary>Where the object takes the pointer; for a board, whose choices are laid out in play, its pictures.</summary>
    private static IEnumerable<ScreenAreas.Area> Areas(ScreenAreas screen, HashSet<SceneObject> boards, SceneObject obj) =>
        boards.Contains(obj) ? Tree(obj).Where(o => o.ActiveSelf).SelectMany(screen.PictureAreas) : screen.PointerAreas(obj);

    /// <summary>
    /// Whether the two lie under different objects that one component shows in turn, or under different steps of
    /// the lists one component shows in step.
    /// </summary>
    private static bool InTurn(List<List<List<SceneObject>>> turns, SceneObject a, SceneObject b) =>
        turns.Any(lists => Step(lists, a) is var i and >= 0 && Step(lists, b) is var j and >= 0 && i != j);

    private static int Step(List<List<SceneObject>> lists, SceneObject obj) =>
        lists.Select(l => l.FindIndex(o => o == obj || Under(obj, o))).FirstOrDefault(i => i >= 0, -1);

    /// <summary>Whether the object shows at some time: it and everything above it is on, or one that shows in turn.</summary>
    private static bool Shows(SceneObject obj, HashSet<SceneObject> inTurn)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (!o.ActiveSelf && !inTurn.Contains(o)) return false;
        return true;
    }

    private static bool Related(SceneObject a, SceneObject b) => Under(a, b) || Under(b, a);

    private static bool Under(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (ReferenceEquals(o, ancestor)) return true;
        return false;
    }

    private static SceneError At(FileContent content, CheckedFile file, SceneObject obj, string why)
    {
        var node = content.ObjectNodes[obj];
        var at = ObjectTreeReader.Get(node, "position") ?? node;
        return new SceneError(file.File, (int)at.Start.Line, (int)at.Start.Column, obj.Path, "position", why);
    }

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);
}
