using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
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
        RendererOf(part, folder, number).Sprite = world.Assets.Sprite(folder + number);
    }

    private static SpriteRenderer RendererOf(SceneObject part, string folder, int number) =>
        part.Get<SpriteRenderer>() ?? throw new InvalidOperationException($"'{part.Path}' has no sprite renderer for {folder}{number}");

    /// <summary>A recorded choice that was left off because the game has no picture for it: it shows nothing.</summary>
    public const int LeftOff = -1;

    /// <summary>
    /// Puts the picture of a recorded choice on the part and gives back the choice to keep. A choice the game has
    /// no picture for is left off: the part shows nothing, the record is to keep <see cref="LeftOff"/>, and one log
    /// line says so, so that the scenes after it show nothing there quietly.
    /// </summary>
    public static int ShowRecorded(World world, SceneObject part, string folder, int number)
    {
        if (number == LeftOff)
        {
            RendererOf(part, folder, number).Sprite = null;
            return LeftOff;
        }
        Show(world, part, folder, number);
        if (part.Get<SpriteRenderer>()!.Sprite != null) return number;
        world.Log.Debug($"Look: there is no picture '{folder}{number}'; that piece is left off");
        return LeftOff;
    }

    /// <summary>
    /// Draws a shown makeup style in the colour the record names for its kind. A colour the kind's row lacks is
    /// dropped from the record with one log line, and the style keeps its own colours.
    /// </summary>
    public static void ShowRecordedColour(World world, SceneObject part, string kind, string folder, int style)
    {
        var record = GameManager.Instance;
        var colour = record.ColourOf(kind);
        if (!MakeupColours.Has(kind, colour))
        {
            world.Log.Debug($"Look: there is no colour {colour} for {kind}; that colour is left off");
            record.DropColour(kind);
            return;
        }
        if (colour == MakeupColours.Own) return;
        var renderer = RendererOf(part, folder, style);
        renderer.Sprite = world.Assets.Sprite(MakeupColours.Picture(folder.TrimEnd('/'), style, colour));
        renderer.Colour = MakeupColours.Tint(kind, colour) with { A = renderer.Colour.A };
    }

    /// <summary>The recorded lens choice on both lenses, then the recorded hair style in its recorded colour.</summary>
    public static void ShowHairAndLenses(World world, SceneObject lens1, SceneObject lens2, SceneObject hair)
    {
        var record = GameManager.Instance;
        record.Eye_Lense_Number = ShowRecorded(world, lens1, Lenses, record.Eye_Lense_Number);
        record.Eye_Lense_Number = ShowRecorded(world, lens2, Lenses, record.Eye_Lense_Number);
        ShowRecordedHair(world, hair);
    }

    /// <summary>
    /// The recorded hair style on the part, in the recorded hair colour: a style the game lacks is left off, a
    /// colour it lacks leaves the style in its own colours, each with its one log line.
    /// </summary>
    public static void ShowRecordedHair(World world, SceneObject hair)
    {
        var record = GameManager.Instance;
        record.Head_Hair_Number = ShowRecorded(world, hair, Hair, record.Head_Hair_Number);
        if (record.Head_Hair_Number != LeftOff) ShowHairColour(world, hair, record.Head_Hair_Number);
    }

    /// <summary>Hair style <paramref name="style"/>, already on the part, drawn in the recorded hair colour.</summary>
    public static void ShowHairColour(World world, SceneObject hair, int style)
    {
        var renderer = RendererOf(hair, Hair, style);
        renderer.Colour = Colour.White with { A = renderer.Colour.A };
        ShowRecordedColour(world, hair, GameManager.Hair, Hair, style);
    }

    /// <summary>
    /// On a scene got ready ahead (<see cref="IShowsAhead"/>): the recorded lens choice on both lenses and the
    /// recorded hair style in its recorded colour, as <see cref="ShowHairAndLenses"/> will show them; the record stays as it is.
    /// </summary>
    public static void ShowHairAndLensesAhead(World world, SceneObject? lens1, SceneObject? lens2, SceneObject? hair)
    {
        var record = GameManager.Instance;
        ShowAhead(world, lens1, Lenses, record.Eye_Lense_Number);
        ShowAhead(world, lens2, Lenses, record.Eye_Lense_Number);
        ShowAhead(world, hair, Hair, record.Head_Hair_Number, GameManager.Hair);
    }

    /// <summary>
    /// On a scene got ready ahead: the picture of a recorded choice on the part, in the recorded colour of its kind
    /// when <paramref name="kind"/> is given, as <see cref="ShowRecorded"/> and <see cref="ShowRecordedColour"/>
    /// will show it; nothing is recorded or logged.
    /// </summary>
    public static void ShowAhead(World world, SceneObject? part, string folder, int number, string? kind = null)
    {
        if (part?.Get<SpriteRenderer>() is not { } renderer) return;
        renderer.Sprite = number == LeftOff ? null : world.Assets.Sprite(folder + number);
        if (kind is null || renderer.Sprite is null) return;
        var colour = GameManager.Instance.ColourOf(kind);
        if (colour != MakeupColours.Own && MakeupColours.Has(kind, colour))
            renderer.Sprite = world.Assets.Sprite(MakeupColours.Picture(folder.TrimEnd('/'), number, colour)) ?? renderer.Sprite;
    }

    internal static SceneObject Required(Component owner, SceneObject? field, string name) =>
        field ?? throw new InvalidOperationException($"{owner}: {name} is not set");

    internal static SceneObject Named(Component owner, string name) =>
        owner.World.Find(name) ?? throw new InvalidOperationException($"{owner}: there is no object named '{name}'");
}
