using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Toolkit;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Panel;

/// <summary>
/// The mark on the choice that is hers now (a ring round a style, a hair, a lens, a paint): it sits on one
/// choice of its group at a time and goes along when another is tapped. When the scene starts it is on the
/// choice the record names (<see cref="Recorded"/>), or out of sight while none of the group is chosen.
/// </summary>
public sealed class ChosenMark : Component
{
    /// <summary>Where the group's choices are, at any depth under it.</summary>
    public SceneObject? Choices;

    /// <summary>
    /// The recorded choice the mark starts on: "hair", "lens", "dress" (its paint), "shape", "pattern" or "shoes"
    /// (0 in the dress's paint, else the paint's place + 1); empty starts hidden.
    /// </summary>
    public string Recorded = "";

    private bool _placed;

    protected override void OnActivate()
    {
        // Put on a choice before it first showed (a mark that waits hidden): it stays there.
        if (_placed) return;
        if (RecordedNumber() is { } number && Find(number) is { } choice) Put(choice);
        else Object.SetActive(false);
    }

    /// <summary>The mark goes onto this choice.</summary>
    public void Put(SceneObject choice)
    {
        _placed = true;
        var scale = Transform.LocalScale;
        Object.SetParent(choice, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEuler = Vector3.Zero;
        Transform.LocalScale = scale;
        Object.SetActive(true);
    }

    /// <summary>The mark goes onto the choice of this number (a choice button's number, a press button's item).</summary>
    public void PutOn(int number)
    {
        if (Find(number) is { } choice) Put(choice);
    }

    private int? RecordedNumber()
    {
        var record = GameManager.Instance;
        return Recorded switch
        {
            "hair" => record.Head_Hair_Number,
            "lens" => record.Eye_Lense_Number,
            "dress" => record.dress_colour is { } colour ? World.FindFirst<Scene9>()?.IndexOf(colour) : null,
            "shape" => record.dress_shape,
            "pattern" => record.dress_pattern,
            "shoes" => record.shoe_colour is { } shoes ? World.FindFirst<Scene9>()?.IndexOf(shoes) + 1 : 0,
            _ => null,
        };
    }

    private SceneObject? Find(int number) => Choices is null ? null : Find(Choices, number);

    private static SceneObject? Find(SceneObject under, int number)
    {
        foreach (var child in under.Children)
        {
            if (child.Get<ChoiceButton>() is { } choice && choice.Number == number) return child;
            if (child.Get<PressButton>() is { } press && press.ItemNumber == number) return child;
            if (Find(child, number) is { } deeper) return deeper;
        }
        return null;
    }
}
