using System.Globalization;
using System.Numerics;
using System.Reflection;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes.Yaml;
using Salon.Engine.UI;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Everything in a scene that takes the pointer lies whole inside the 4:3 view at its designed position, the
/// narrowest view the window shows: a world object with a collider and pointer hooks (a drag tool, a press button)
/// inside the main camera's view at 4:3, a UI element that handles events inside its canvas laid out on a 4:3
/// screen (so one anchored to an edge of the view passes wherever that edge is). The contents of a scroll view
/// scroll into view, and a template is placed where a scene copies it, so neither is judged.
/// </summary>
internal sealed class SafeViewRule : ISceneRule
{
    private static readonly Vector2 NarrowScreen = new(960, 720);
    private const float Slack = 1e-3f;

    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        if (file.TemplateName != null) return;
        var content = file.Content;
        var objects = content.Roots.SelectMany(Tree).ToList();
        var view = NarrowView(objects);
        foreach (var obj in objects)
        {
            if (InScrollView(obj)) continue;
            if (obj.Get<UiRect>() is { } rect)
            {
                if (obj.Components.Any(c => c is IUiEventHandler) && OutsideCanvas(rect) is { } why)
                {
                    var use = content.Components.First(u => ReferenceEquals(u.Component, rect));
                    findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, nameof(UiRect), why));
                }
            }
            else if (TakesPointer(obj) && OutsideView(obj, view) is { } why)
            {
                var node = content.ObjectNodes[obj];
                var at = ObjectTreeReader.Get(node, "position") ?? node;
                findings.Add(new SceneError(file.File, (int)at.Start.Line, (int)at.Start.Column, obj.Path, "position", why));
            }
        }
    }

    /// <summary>The main camera's view on a 4:3 screen (a camera with a wider forced aspect shows that).</summary>
    private static Bounds NarrowView(IEnumerable<SceneObject> objects)
    {
        var camera = objects.Select(o => o.Get<Camera>()).FirstOrDefault(c => c != null);
        var height = camera?.ViewHeight ?? 10f;
        var aspect = camera?.ForcedAspect is > 0f and var forced ? forced : Camera.MinAspect;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        return new Bounds(new Vector3(centre.X, centre.Y, 0f), new Vector3(height / 2f * aspect, height / 2f, 0f));
    }

    private static bool TakesPointer(SceneObject obj) =>
        obj.Components.Any(c => c is Collider) &&
        obj.Components.Any(c => c is IPointerHooks || c.GetType().GetCustomAttribute<TakesPointerAttribute>(inherit: true) != null);

    private static string? OutsideView(SceneObject obj, Bounds view)
    {
        var boxes = obj.Components.OfType<Collider>().Select(c => c.Bounds).ToList();
        var min = boxes.Aggregate(new Vector3(float.MaxValue), (m, b) => Vector3.Min(m, b.Min));
        var max = boxes.Aggregate(new Vector3(float.MinValue), (m, b) => Vector3.Max(m, b.Max));
        if (min.X >= view.Min.X - Slack && max.X <= view.Max.X + Slack && min.Y >= view.Min.Y - Slack && max.Y <= view.Max.Y + Slack)
            return null;
        return $"it takes the pointer over x {N(min.X)}..{N(max.X)}, y {N(min.Y)}..{N(max.Y)}, and a 4:3 screen shows only " +
               $"x {N(view.Min.X)}..{N(view.Max.X)}, y {N(view.Min.Y)}..{N(view.Max.Y)}: part of it is cut off";
    }

    private static string? OutsideCanvas(UiRect rect)
    {
        if (rect.Canvas is not { } canvas) return null;
        var size = canvas.SizeOn(NarrowScreen);
        var (min, max) = rect.CanvasRectOn(size);
        if (min.X >= -Slack && max.X <= size.X + Slack && min.Y >= -Slack && max.Y <= size.Y + Slack) return null;
        return $"it takes the pointer over x {N(min.X)}..{N(max.X)}, y {N(min.Y)}..{N(max.Y)} of its canvas, which a 4:3 screen " +
               $"shows as {N(size.X)}x{N(size.Y)}: part of it is cut off";
    }

    private static bool InScrollView(SceneObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o.Has<ScrollView>()) return true;
        return false;
    }

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
