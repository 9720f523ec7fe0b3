using System.Globalization;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Game.Tools;

/// <summary>
/// What the scene check asks of a tool's data: its working point within the view where it lies, and each of its
/// target areas that lies on the girl overlapping her pictures, so that working on her can count.
/// </summary>
internal static class ToolChecks
{
    /// <summary>The objects a girl of the play scenes is drawn under.</summary>
    public static readonly string[] GirlNames = ["Girl", "MakeUp_Girl"];

    /// <summary>A finding when the working point, where the tool lies in the scene, is outside the narrowest view.</summary>
    public static IEnumerable<string> WorkingPointInView(Component tool, Vector2? workingPoint, SceneCheckContext scene)
    {
        if (workingPoint is not { } local) yield break;
        var camera = scene.All<Camera>().FirstOrDefault();
        var height = camera?.ShownHeight ?? 10f;
        var aspect = camera?.ForcedAspect is > 0f and var forced ? forced : Camera.MinAspect;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        var half = new Vector2(height / 2f * aspect, height / 2f);
        var tip = tool.Transform.TransformPoint(new Vector3(local, 0f));
        if (MathF.Abs(tip.X - centre.X) <= half.X && MathF.Abs(tip.Y - centre.Y) <= half.Y) yield break;
        yield return $"{tool.GetType().Name}'s working_point [{N(local.X)}, {N(local.Y)}] puts its tip at " +
                     $"({N(tip.X)}, {N(tip.Y)}), outside the view x {N(centre.X - half.X)}..{N(centre.X + half.X)}, " +
                     $"y {N(centre.Y - half.Y)}..{N(centre.Y + half.Y)}: the tip the tool brings under the pointer lies out of the window";
    }

    /// <summary>A finding for each target area under the girl that overlaps none of her pictures.</summary>
    public static IEnumerable<string> AreasOnGirl(Component tool, IEnumerable<SceneObject> areas)
    {
        foreach (var area in areas.Distinct())
        {
            if (Girl(area) is not { } girl || area.Get<Renderer>() is not { } renderer) continue;
            var reach = renderer.Bounds;
            if (Pictures(girl, except: area).Any(p => p.Bounds.Overlaps2D(reach))) continue;
            yield return $"{tool.GetType().Name}'s target area '{area.Path}' " +
                         $"(x {N(reach.Min.X)}..{N(reach.Max.X)}, y {N(reach.Min.Y)}..{N(reach.Max.Y)}) does not overlap the girl '{girl.Name}'";
        }
    }

    private static SceneObject? Girl(SceneObject area)
    {
        for (var o = area.Parent; o != null; o = o.Parent)
            if (GirlNames.Contains(o.Name)) return o;
        return null;
    }

    /// <summary>Her drawn pictures: sprites with a picture and some colour, not the area itself.</summary>
    private static IEnumerable<SpriteRenderer> Pictures(SceneObject girl, SceneObject except)
    {
        var all = new List<SpriteRenderer>();
        girl.CollectInChildren(all);
        return all.Where(r => r.Object != except && r.Sprite != null && r.Colour.A > 0f);
    }

    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
