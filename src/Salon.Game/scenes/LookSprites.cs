using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// Where the look choices' pictures live: a choice's sprite is its folder text followed directly by the number.
/// A number with no picture gives the renderer no sprite, so that layer shows nothing.
/// </summary>
public static class LookSprites
{
    public const string Mascara = "maskera_dragon/";
    public const string Lipstick = "lipstick_dragon/";
    public const string Blush = "blush_dragon/";
    public const string Eyeliner = "eyes_liner_dragon/";
    public const string Eyebrow = "dragon_eyes_brow1/";
    public const string FacePowder = "dragon_facepoweder/";
    public const string EyeShadow = "shades_dragon/";
    public const string Hair = "hairs/";
    public const string Lenses = "Lenses/";

    /// <summary>Puts picture <paramref name="number"/> of <paramref name="folder"/> on the object's sprite renderer.</summary>
    public static void Show(World world, SceneObject part, string folder, int number)
    {
        var renderer = part.Get<SpriteRenderer>()
            ?? throw new InvalidOperationException($"'{part.Path}' has no sprite renderer for {folder}{number}");
        renderer.Sprite = world.Assets.Sprite(folder + number);
    }

    /// <summary>The recorded lens choice on both lenses, then the recorded hair style.</summary>
    public static void ShowHairAndLenses(World world, SceneObject lens1, SceneObject lens2, SceneObject hair)
    {
        var record = GameManager.Instance;
        Show(world, lens1, Lenses, record.Eye_Lense_Number);
        Show(world, lens2, Lenses, record.Eye_Lense_Number);
        Show(world, hair, Hair, record.Head_Hair_Number);
    }

    internal static SceneObject Required(Component owner, SceneObject? field, string name) =>
        field ?? throw new InvalidOperationException($"{owner}: {name} is not set");

    internal static SceneObject Named(Component owner, string name) =>
        owner.World.Find(name) ?? throw new InvalidOperationException($"{owner}: there is no object named '{name}'");
}
