using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Game.Panel;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The pictures on a panel's choices drawn in the colour of a kind (the hair styles in the hair colour): at
/// activation in the recorded colour, and in each colour tapped in the kind's colour row (its swatches send
/// <see cref="Colour_Change"/> to the row's object, where this sits too). Each choice's picture is the object at
/// <see cref="picture"/> under the choice, showing the choice's number; a colour the row lacks shows the pictures
/// in their own colours. A scene got ready ahead shows the recorded colour's pictures on its choices too
/// (<see cref="IShowsAhead"/>), so they are ready when the scene starts.
/// </summary>
public sealed class ColouredChoices : Component, INamesSprites, IShowsAhead
{
    /// <summary>The record's name for the kind, which names its colour row.</summary>
    public string kind = GameManager.Hair;

    /// <summary>The folder of the pictures, without the closing "/": the hair styles' thumbnails.</summary>
    public string folder = "hairs/thumb";

    /// <summary>Where the choices are, at any depth under it.</summary>
    public SceneObject? choices;

    /// <summary>The path of each choice's picture under the choice.</summary>
    public string picture = "head/hair";

    public IEnumerable<string> SpritePaths => Choices().Select(c => $"{folder}/tint/{c.Number}");

    protected override void OnActivate() => Paint(GameManager.Instance.ColourOf(kind), World.Assets);

    public void ShowAhead(World world) => Paint(GameManager.Instance.ColourOf(kind), world.Assets);

    public void Colour_Change(int colour) => Paint(colour, World.Assets);

    private void Paint(int colour, IAssetLibrary assets)
    {
        if (!MakeupColours.Has(kind, colour)) colour = MakeupColours.Own;
        var tint = MakeupColours.Tint(kind, colour);
        foreach (var choice in Choices())
        {
            if (choice.Object.FindChild(picture)?.Get<SpriteRenderer>() is not { } renderer) continue;
            renderer.Sprite = assets.Sprite(MakeupColours.Picture(folder, choice.Number, colour));
            renderer.Colour = tint with { A = renderer.Colour.A };
        }
    }

    private IEnumerable<ChoiceButton> Choices() => choices is null ? [] : Under(choices);

    private static IEnumerable<ChoiceButton> Under(SceneObject under)
    {
        foreach (var child in under.Children)
        {
            if (child.Get<ChoiceButton>() is { } choice) yield return choice;
            foreach (var deeper in Under(child)) yield return deeper;
        }
    }
}
