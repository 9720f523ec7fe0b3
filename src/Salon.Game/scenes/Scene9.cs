using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.UI;
using Salon.Game.Panel;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// The accessories scene: at activation the recorded hair, lenses and dress colour are shown again (the
/// accessories put themselves on her, her <see cref="DressLook"/> wears the recorded dress). The dress panel
/// records her choices, which the dress shows at once: <see cref="Change_Color"/> a paint of the palette (the
/// paint picture shows it too), <see cref="Change_Shape"/>, <see cref="Change_Pattern"/> and
/// <see cref="Change_Shoes"/>. A recorded paint the palette lacks is dropped with one log line.
/// </summary>
[RequiresObjects(PaintImage)]
public sealed class Scene9 : Component, IFinishesSteps, INamesSprites, IShowsAhead
{
    /// <summary>How many times her dress has been coloured, shaped or patterned, or her shoes chosen.</summary>
    public int StepsFinished { get; private set; }

    public const string PaintImage = "paint_image";

    public Colour32[] colors = [];

    /// <summary>Kept for the designers; nothing reads it.</summary>
    public Sprite[] Eye_Brow_Styles = [];

    public SceneObject? Eye_Lense1;
    public SceneObject? Eye_Lense2;
    public SceneObject? Hair_Head;

    /// <summary>The dress panel, whose shape and pattern choices name the pictures `salon --check` looks for.</summary>
    public SceneObject? dress_panel;

    /// <summary>Every picture of the dresses the panel offers, and the shoes.</summary>
    public IEnumerable<string> SpritePaths
    {
        get
        {
            var shapes = Offered(nameof(Change_Shape)).Append(0).Distinct().Order().ToList();
            var patterns = Offered(nameof(Change_Pattern)).Append(0).Distinct().Order().ToList();
            return shapes.SelectMany(s => patterns.Select(p => Dresses.Picture(s, p))).Append(Dresses.ShoesPicture);
        }
    }

    private IEnumerable<int> Offered(string message) =>
        dress_panel is null ? [] : Choices(dress_panel).Where(c => c.Message == message).Select(c => c.Number);

    private static IEnumerable<ChoiceButton> Choices(SceneObject under) =>
        under.Children.SelectMany(c => Choices(c).Prepend(c.Get<ChoiceButton>())).OfType<ChoiceButton>();

    protected override void OnActivate()
    {
        LookSprites.ShowHairAndLenses(World,
            LookSprites.Required(this, Eye_Lense1, nameof(Eye_Lense1)),
            LookSprites.Required(this, Eye_Lense2, nameof(Eye_Lense2)),
            LookSprites.Required(this, Hair_Head, nameof(Hair_Head)));
        DropUnknownPaints();
        if (GameManager.Instance.dress_colour is { } dress) PaintSplash().Colour = dress;
        // Once every accessory of the scene has put itself on her as recorded.
        Invoke(nameof(DropUnknownAccessories), 0f);
    }

    public void ShowAhead(World world) => LookSprites.ShowHairAndLensesAhead(world, Eye_Lense1, Eye_Lense2, Hair_Head);

    public void Change_Color(int index)
    {
        if (index < 0 || index >= colors.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{this}: the palette has {colors.Length} colours");
        var colour = colors[index].ToColour();
        PaintSplash().Colour = colour;
        GameManager.Instance.dress_colour = colour;
        StepsFinished++;
    }

    /// <summary>A dress shape of the game: hers now.</summary>
    public void Change_Shape(int shape)
    {
        if (!Dresses.HasShape(shape)) return;
        GameManager.Instance.dress_shape = shape;
        StepsFinished++;
    }

    /// <summary>A pattern of the game (0 plain): on her dress now.</summary>
    public void Change_Pattern(int pattern)
    {
        if (!Dresses.HasPattern(pattern)) return;
        GameManager.Instance.dress_pattern = pattern;
        StepsFinished++;
    }

    /// <summary>Shoes in the dress's paint (0), or in the palette's paint <paramref name="choice"/> - 1.</summary>
    public void Change_Shoes(int choice)
    {
        if (choice < 0 || choice > colors.Length) return;
        GameManager.Instance.shoe_colour = choice == 0 ? null : colors[choice - 1].ToColour();
        StepsFinished++;
    }

    /// <summary>A recorded dress or shoe paint the palette lacks is dropped, with one log line: as drawn, or as the dress.</summary>
    private void DropUnknownPaints()
    {
        var record = GameManager.Instance;
        if (record.dress_colour is { } dress && IndexOf(dress) is null)
        {
            World.Log.Debug($"Look: there is no dress paint {Hex(dress)}; the dress is as drawn");
            record.dress_colour = null;
        }
        if (record.shoe_colour is { } shoes && IndexOf(shoes) is null)
        {
            World.Log.Debug($"Look: there is no shoe paint {Hex(shoes)}; the shoes are in the dress's paint");
            record.shoe_colour = null;
        }
    }

    private static string Hex(Colour c) =>
        $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    /// <summary>The palette's place of this colour, or null when the palette has no such colour.</summary>
    public int? IndexOf(Colour colour)
    {
        for (var i = 0; i < colors.Length; i++)
            if (colors[i].ToColour() == colour) return i;
        return null;
    }

    /// <summary>A recorded accessory this game has no such piece for is left off her record, with one log line.</summary>
    public void DropUnknownAccessories()
    {
        var record = GameManager.Instance;
        foreach (var worn in record.accessories.ToArray())
        {
            if (World.Find(worn.Name)?.Get<AccessoryDrag>() != null) continue;
            record.TakeOff(worn.Name);
            World.Log.Debug($"Look: there is no accessory '{worn.Name}'; it is left off");
        }
    }

    private Image PaintSplash() =>
        LookSprites.Named(this, PaintImage).Get<Image>() ?? throw new InvalidOperationException($"{this}: '{PaintImage}' has no image");
}
