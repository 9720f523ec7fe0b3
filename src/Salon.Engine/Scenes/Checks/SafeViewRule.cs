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
/// screen (so one anchored to an edge of the view passes wherever that edge is). A scene whose camera has a forced
/// aspect, in its data or from a component that forces it (<see cref="ForcesCameraAspectAttribute"/>), is judged
/// against that view instead, on the canvas too: the part of it the view covers on a 4:3 screen. The contents of a
/// scroll view scroll into view, and a template is placed where a scene copies it, so neither is judged.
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
        var forced = ForcedAspect(objects);
        var view = NarrowView(objects, forced);
        var shows = forced is null ? "a 4:3 screen shows only" : "its camera's forced view shows only";
        foreach (var obj in objects)
        {
            if (InScrollView(obj)) continue;
            if (obj.Get<UiRect>() is { } rect)
            {
                if (obj.Components.Any(c => c is IUiEventHandler) && OutsideCanvas(rect, forced) is { } why)
                {
                    var use = content.Components.First(u => ReferenceEquals(u.Component, rect));
                    findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, nameof(UiRect), why));
                }
            }
            else if (TakesPointer(obj) && OutsideView(obj, view, shows) is { } why)
            {
                var node = content.ObjectNodes[obj];
                var at = ObjectTreeReader.Get(node, "position") ?? node;
                findings.Add(new SceneError(file.File, (int)at.Start.Line, (int)at.Start.Column, obj.Path, "position", why));
            }
        }
    }

    /// <summary>The aspect the scene forces on its main camera: a component's, else the camera's own; null when none.</summary>
    internal static float? ForcedAspect(List<SceneObject> objects)
    {
        var byComponent = objects.SelectMany(o => o.Components)
            .Select(c => c.GetType().GetCustomAttribute<ForcesCameraAspectAttribute>(inherit: true))
            .FirstOrDefault(a => a is { Aspect: > 0f });
        if (byComponent != null) return byComponent.Aspect;
        return MainCamera(objects)?.ForcedAspect is > 0f and var own ? own : null;
    }

    internal static Camera? MainCamera(List<SceneObject> objects) => objects.Select(o => o.Get<Camera>()).FirstOrDefault(c => c != null);

    /// <summary>The main camera's view on a 4:3 screen, or its forced view.</summary>
    private static Bounds NarrowView(List<SceneObject> objects, float? forced)
    {
        var camera = MainCamera(objects);
        var height = camera?.ViewHeight ?? 10f;
        var aspect = forced ?? Camera.MinAspect;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        return new Bounds(new Vector3(centre.X, centre.Y, 0f), new Vector3(height / 2f * aspect, height / 2f, 0f));
    }

    private static bool TakesPointer(SceneObject obj) =>
        obj.Components.Any(c => c is Collider) &&
        obj.Components.Any(c => c is IPointerHooks || c.GetType().GetCustomAttribute<TakesPointerAttribute>(inherit: true) != null);

    private static string? OutsideView(SceneObject obj, Bounds view, string shows)
    {
        var boxes = obj.Components.OfType<Collider>().Select(c => c.Bounds).ToList();
        var min = boxes.Aggregate(new Vector3(float.MaxValue), (m, b) => Vector3.Min(m, b.Min));
        var max = boxes.Aggregate(new Vector3(float.MinValue), (m, b) => Vector3.Max(m, b.Max));
        if (min.X >= view.Min.X - Slack && max.X <= view.Max.X + Slack && min.Y >= view.Min.Y - Slack && max.Y <= view.Max.Y + Slack)
            return null;
        // A shade over the whole view (a dialog's, an open panel's) takes every tap on purpose, wherever the edges are.
        if (min.X <= view.Min.X && max.X >= view.Max.X && min.Y <= view.Min.Y && max.Y >= view.Max.Y) return null;
        return $"it takes the pointer over x {N(min.X)}..{N(max.X)}, y {N(min.Y)}..{N(max.Y)}, and {shows} " +
               $"x {N(view.Min.X)}..{N(view.Max.X)}, y {N(view.Min.Y)}..{N(view.Max.Y)}: part of it is cut off";
    }

    private static string? OutsideCanvas(UiRect rect, float? forced)
    {
        if (rect.Canvas is not { } canvas) return null;
        var size = canvas.SizeOn(NarrowScreen);
        var (min, max) = rect.CanvasRectOn(size);
        var (low, high) = forced is { } aspect ? ForcedPart(size, aspect) : (Vector2.Zero, size);
        if (min.X >= low.X - Slack && max.X <= high.X + Slack && min.Y >= low.Y - Slack && max.Y <= high.Y + Slack) return null;
        var where = forced is null
            ? $"which a 4:3 screen shows as {N(size.X)}x{N(size.Y)}"
            : $"whose part in its camera's forced view on a 4:3 screen is x {N(low.X)}..{N(high.X)}, y {N(low.Y)}..{N(high.Y)}";
        return $"it takes the pointer over x {N(min.X)}..{N(max.X)}, y {N(min.Y)}..{N(max.Y)} of its canvas, {where}: part of it is cut off";
    }

    /// <summary>The canvas rectangle (reference pixels) that a view of this aspect covers, centred on the canvas as the camera centres its viewport.</summary>
    private static (Vector2 Low, Vector2 High) ForcedPart(Vector2 canvas, float aspect)
    {
        var part = canvas.X / canvas.Y > aspect ? new Vector2(canvas.Y * aspect, canvas.Y) : new Vector2(canvas.X, canvas.X / aspect);
        var low = (canvas - part) * 0.5f;
        return (low, low + part);
    }

    internal static bool InScrollView(SceneObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o.Has<ScrollView>()) return true;
        return false;
    }

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
