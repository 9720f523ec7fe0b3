using System.Numerics;
using System.Reflection;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Where a scene file's objects lie on a screen of a given size, in screen pixels (origin top left), as the main
/// camera and the canvases would place them: the parts that take the pointer and the pictures.
/// </summary>
internal sealed class ScreenAreas(Camera? camera, float? forcedAspect, Vector2 screen)
{
    /// <summary>A rectangle on the screen, min and max corners.</summary>
    public readonly record struct Area(Vector2 Min, Vector2 Max)
    {
        /// <summary>Overlapping by more than a pixel's slack: touching is not overlapping.</summary>
        public bool Overlaps(Area other, float slack = 0.5f) =>
            Min.X < other.Max.X - slack && other.Min.X < Max.X - slack && Min.Y < other.Max.Y - slack && other.Min.Y < Max.Y - slack;

        public bool Covers(Area other) => Min.X <= other.Min.X && Min.Y <= other.Min.Y && Max.X >= other.Max.X && Max.Y >= other.Max.Y;
    }

    /// <summary>
    /// Whether the object takes the pointer: a world collider with pointer hooks, a world picture with a UI handler
    /// (the event system hits it by its picture), or a UI element that handles events.
    /// </summary>
    public static bool TakesPointer(SceneObject obj) =>
        obj.Get<UiRect>() is not null ? obj.Components.Any(c => c is IUiEventHandler) : HookedCollider(obj) || UiHandledPicture(obj);

    private static bool HookedCollider(SceneObject obj) =>
        obj.Components.Any(c => c is Collider) &&
        obj.Components.Any(c => c is IPointerHooks || c.GetType().GetCustomAttribute<TakesPointerAttribute>(inherit: true) != null);

    private static bool UiHandledPicture(SceneObject obj) => obj.Components.Any(c => c is IUiEventHandler) && obj.Has<Renderer>();

    /// <summary>The parts of the screen where the object takes the pointer.</summary>
    public IEnumerable<Area> PointerAreas(SceneObject obj)
    {
        if (obj.Get<UiRect>() is { } rect) return Ui(rect) is { } a ? [a] : [];
        var areas = new List<Area>();
        if (UiHandledPicture(obj)) areas.AddRange(obj.Components.OfType<Renderer>().Select(r => World(r.Bounds)));
        if (!HookedCollider(obj)) return areas;
        // The pointer meets the flat colliders where an object has them; its 3D ones are triggers for other tools.
        var flat = obj.Components.OfType<Collider2D>().ToList();
        areas.AddRange((flat.Count > 0 ? flat : obj.Components.OfType<Collider>()).Select(c => World(c.Bounds)));
        return areas;
    }

    /// <summary>The parts of the screen the object's pictures cover: its pointer areas, its sprites, its UI graphic.</summary>
    public IEnumerable<Area> PictureAreas(SceneObject obj)
    {
        if (obj.Get<UiRect>() is { } rect) return obj.Components.Any(c => c is UiGraphic) && Ui(rect) is { } a ? [a] : [];
        var drawn = obj.Components.OfType<SpriteRenderer>().Where(r => r.Sprite != null && r.Colour.A > 0f).Select(r => World(r.Bounds));
        return drawn.Concat(obj.Components.OfType<Collider>().Select(c => World(c.Bounds)));
    }

    /// <summary>The part of the screen that shows the camera's view.</summary>
    public Area View
    {
        get
        {
            var height = camera?.ShownHeight ?? 10f;
            var aspect = forcedAspect ?? Math.Clamp(screen.X / screen.Y, Camera.MinAspect, Camera.MaxAspect);
            var centre = camera?.Transform.Position ?? Vector3.Zero;
            return new Area(ToScreen(new Vector2(centre.X - height * aspect / 2f, centre.Y + height / 2f)),
                ToScreen(new Vector2(centre.X + height * aspect / 2f, centre.Y - height / 2f)));
        }
    }

    private Area World(Bounds box)
    {
        var a = ToScreen(new Vector2(box.Min.X, box.Max.Y));
        var b = ToScreen(new Vector2(box.Max.X, box.Min.Y));
        return new Area(a, b);
    }

    private Vector2 ToScreen(Vector2 world)
    {
        var height = camera?.ShownHeight ?? 10f;
        var aspect = forcedAspect ?? Math.Clamp(screen.X / screen.Y, Camera.MinAspect, Camera.MaxAspect);
        var size = screen.X / screen.Y > aspect ? new Vector2(screen.Y * aspect, screen.Y) : new Vector2(screen.X, screen.X / aspect);
        var origin = (screen - size) * 0.5f;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        var u = (world.X - centre.X) / (height * aspect) + 0.5f;
        var v = 0.5f - (world.Y - centre.Y) / height;
        return origin + new Vector2(u * size.X, v * size.Y);
    }

    private Area? Ui(UiRect rect)
    {
        if (rect.Canvas is not { } canvas) return null;
        var size = canvas.SizeOn(screen);
        var scale = screen.X / size.X;
        var (min, max) = rect.CanvasRectOn(size);
        return new Area(new Vector2(min.X * scale, screen.Y - max.Y * scale), new Vector2(max.X * scale, screen.Y - min.Y * scale));
    }
}
