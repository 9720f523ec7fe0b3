using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;

namespace Salon.Game.Effects;

/// <summary>
/// Shows a chosen style on a face part: the part and each of its direct children get the numbered sprite of the
/// style, particles burst over it, and the target (the step controller) hears the number. The two kinds differ
/// only in what holds the picture: a sprite renderer in the world, or a UI image.
/// </summary>
[SendsByName(nameof(function_name), To = nameof(targetObject))]
public abstract class StyleSwap : Component, ICheckedInScene
{
    public SceneObject? sprite_change;
    public string folder_name = "";
    public string floder_name1 = "";
    public SceneObject? Particles1;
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
        EnablePicture(part);
        SetPicture(part, World.Assets.Sprite(folder_name + "/" + index_sprite_change));
        foreach (var child in part.Children)
            SetPicture(child, World.Assets.Sprite(floder_name1 + "/" + index_sprite_change));

        if (Particles1 != null) World.Copy(Particles1, part.Transform.Position);
        BurstMore(part);
        targetObject?.Send(function_name, index_sprite_change);
    }

    /// <summary>Every style number a press button of the scene hands this swap has its pictures.</summary>
    public IEnumerable<string> CheckScene(SceneCheckContext scene)
    {
        foreach (var button in scene.All<PressButton>())
        {
            // A button with item 0 sends no number, so it never reaches Sprite_Change(int).
            if ((button.Target ?? button.Object) != Object || button.ReleaseMessage != nameof(Sprite_Change) || button.ItemNumber == 0) continue;
            var n = button.ItemNumber;
            if (!scene.HasSprite(folder_name + "/" + n))
                yield return $"{GetType().Name}: the choice '{button.Object.Name}' picks style {n}, and there is no sprite '{folder_name}/{n}'";
            if (sprite_change is null || sprite_change.Children.Count == 0 || scene.HasSprite(floder_name1 + "/" + n)) continue;
            yield return $"{GetType().Name}: the choice '{button.Object.Name}' picks style {n}, and there is no sprite '{floder_name1}/{n}' for the parts under '{sprite_change.Name}'";
        }
    }

    /// <summary>Switches on the part's picture if it has one.</summary>
    protected abstract void EnablePicture(SceneObject part);

    /// <summary>Shows a sprite on the object's picture, which the scene must provide.</summary>
    protected abstract void SetPicture(SceneObject obj, Sprite? sprite);

    protected virtual void BurstMore(SceneObject part) { }
}
