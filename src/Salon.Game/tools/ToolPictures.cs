using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Game.Tools;

/// <summary>The press and release pictures of a tool: art "folder/name" shown on a renderer or a UI image.</summary>
internal static class ToolPictures
{
    public static Sprite? Load(World world, string folder, string name) => world.Assets.Sprite(folder + "/" + name);

    /// <summary>Shows the picture on the sprite renderer of <paramref name="target"/>, if it has one.</summary>
    public static void ShowOnRenderer(World world, SceneObject? target, string folder, string name)
    {
        if (target?.Get<SpriteRenderer>() is { } renderer) renderer.Sprite = Load(world, folder, name);
    }

    /// <summary>Shows the picture on the UI image and the sprite renderer of <paramref name="target"/>, whichever it has.</summary>
    public static void ShowOnImageAndRenderer(World world, SceneObject target, string folder, string name)
    {
        var sprite = Load(world, folder, name);
        if (target.Get<Image>() is { } image) image.Sprite = sprite;
        if (target.Get<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }

    /// <summary>The second picture of a held tool: shown, and switched on, on its image and its renderer.</summary>
    public static void ShowSecond(World world, SceneObject target, string folder, string name)
    {
        var sprite = Load(world, folder, name);
        if (target.Get<Image>() is { } image)
        {
            image.Sprite = sprite;
            image.Enabled = true;
        }
        if (target.Get<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
            renderer.Enabled = true;
        }
    }

    /// <summary>The second picture switched off when the tool is let go.</summary>
    public static void HideSecond(SceneObject target)
    {
        if (target.Get<Image>() is { } image) image.Enabled = false;
        if (target.Get<SpriteRenderer>() is { } renderer) renderer.Enabled = false;
    }
}
