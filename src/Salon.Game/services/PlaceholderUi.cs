using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Services;

/// <summary>Builds the plain UI pieces that the desktop's stand-in services show: panels, labels and buttons.</summary>
public static class PlaceholderUi
{
    /// <summary>A canvas of its own over everything, kept across scenes, since what it shows belongs to a service.</summary>
    public static SceneObject Canvas(World world, string name, int sortOrder)
    {
        var root = world.CreateObject(name);
        With(root, new Canvas { SortOrder = sortOrder });
        world.KeepAcrossScenes(root);
        return root;
    }

    /// <summary>A plain coloured rectangle (an image without a sprite) that keeps the pointer from what lies behind it.</summary>
    public static SceneObject Panel(World world, SceneObject parent, string name, Colour colour, Vector2 anchor, Vector2 pivot,
        Vector2 size, Vector2 position = default)
    {
        var panel = world.CreateObject(name, parent);
        var rect = With(panel, new UiRect { Anchor = anchor, Pivot = pivot, Size = size });
        rect.AnchoredPosition = position;
        With(panel, new Image { Colour = colour });
        return panel;
    }

    /// <summary>A panel over the whole canvas.</summary>
    public static SceneObject Cover(World world, SceneObject parent, string name, Colour colour)
    {
        var cover = world.CreateObject(name, parent);
        With(cover, new UiRect()).Fill();
        With(cover, new Image { Colour = colour });
        return cover;
    }

    /// <summary>A line of text filling its parent element, or placed in it when a size is given.</summary>
    public static UiText Label(World world, SceneObject parent, string text, float fontSize, Vector2? size = null, Vector2 position = default)
    {
        var label = world.CreateObject($"{parent.Name} label", parent);
        var rect = With(label, new UiRect());
        if (size is { } s)
        {
            rect.Size = s;
            rect.AnchoredPosition = position;
        }
        else rect.Fill();
        return With(label, new UiText { Text = text, FontSize = fontSize, Colour = Colour.White });
    }

    /// <summary>A labelled button that runs <paramref name="click"/>.</summary>
    public static Button Button(World world, SceneObject parent, string name, string text, Vector2 size, Vector2 position, Colour colour, Action click)
    {
        var obj = Panel(world, parent, name, colour, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position);
        Label(world, obj, text, size.Y * 0.5f);
        var button = With(obj, new Button());
        button.OnClick.Add(click);
        return button;
    }

    private static T With<T>(SceneObject obj, T component) where T : Component
    {
        obj.Add(component);
        return component;
    }
}
