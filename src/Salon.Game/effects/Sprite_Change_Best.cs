using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Effects;

/// <summary>
/// Shows a chosen style on a face part in the scene world: the part and each of its direct children get the
/// numbered sprite of the style, particles burst over it, and the target (the step controller) hears the number.
/// </summary>
public sealed class Sprite_Change_Best : Component
{
    public SceneObject? sprite_change;
    public string folder_name = "";
    public string floder_name1 = "";
    public SceneObject? Particles1;
    public SceneObject? Particles;
    public int call_start1_not2 = 2;
    public SceneObject? targetObject;
    public string function_name = "Common_function";

    protected override void OnActivate()
    {
        if (call_start1_not2 == 1) Sprite_Change(0);
        else World.Log.Debug("not call on start");
    }

    /// <summary>Applies style <paramref name="index_sprite_change"/>; the scene's style controls call it.</summary>
    public void Sprite_Change(int index_sprite_change)
    {
        var part = sprite_change ?? throw new InvalidOperationException($"{this}: sprite_change is not set");
        var renderer = part.Get<SpriteRenderer>();
        if (renderer != null) renderer.Enabled = true;
        RendererOf(part).Sprite = World.Assets.Sprite(folder_name + "/" + index_sprite_change);
        foreach (var child in part.Children)
            RendererOf(child).Sprite = World.Assets.Sprite(floder_name1 + "/" + index_sprite_change);

        if (Particles1 != null) World.Copy(Particles1, part.Transform.Position);
        if (Particles != null) World.Copy(Particles, part.Transform.Position);
        targetObject?.Send(function_name, index_sprite_change);
    }

    private SpriteRenderer RendererOf(SceneObject obj) =>
        obj.Get<SpriteRenderer>() ?? throw new InvalidOperationException($"{this}: '{obj.Path}' has no sprite renderer to swap");
}
