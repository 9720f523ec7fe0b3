using System.Collections;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Scheduling;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The photo scene. At activation the finished girl ("Final_Girl", kept from the makeup scenes) stands aside;
/// <see cref="next_button"/>, started by name from the scene, clears the navigation away, shows the loading bar for
/// five seconds and then puts the girl and "Male" in their photo places. Every object is looked up by name when
/// its step runs.
/// </summary>
[RequiresObjects(FinalGirl, MakeUpGirl, Canvas, Girl9, Male, "Home", "Replay", "more_game", "Button_Grid",
    "next_button (1))", "back_button (2))", "back_button (1)", "bottom-bar", "Active_Deactive", "next_button",
    "back_button")]
public sealed class scene10 : Component
{
    public const string FinalGirl = "Final_Girl";
    public const string MakeUpGirl = "MakeUp_Girl";
    public const string Canvas = "Canvas";
    public const string Girl9 = "Girl_9";
    public const string Male = "Male";

    /// <summary>How long the loading bar stays up while the photo is arranged.</summary>
    public const float LoadingSeconds = 5f;

    /// <summary>Where the navigation goes while the photo is taken, in this order (world positions).</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 Position)> NavigationPlaces =
    [
        ("Button_Grid", new Vector3(874f, -450f, 0f)),
        ("next_button (1))", new Vector3(5.16f, 4.58f, 0f)),
        ("back_button (2))", new Vector3(5.16f, 4.58f, 0f)),
        ("back_button (1)", new Vector3(5.16f, 4.58f, 0f)),
        ("bottom-bar", new Vector3(15.16f, 4.58f, 0f)),
        ("Active_Deactive", new Vector3(435.16f, 4.58f, 0f)),
        ("next_button", new Vector3(15.16f, 4.58f, 0f)),
        ("back_button", new Vector3(15.16f, 4.58f, 0f)),
    ];

    public static readonly Vector3 FinalGirlPlace = new(-7f, 0f, 0f);
    public static readonly Vector3 MalePlace = new(1.4f, 0.32f, 0f);

    /// <summary>The girls' photo places under "Canvas", in canvas units.</summary>
    public static readonly Vector3 MakeUpGirlPlace = new(-127f, 380.5f, 0f);
    public static readonly Vector3 Girl9Place = new(-110f, 32.768f, 0f);

    /// <summary>Shown while the photo is being arranged.</summary>
    public SceneObject? Loading_Bar;

    protected override void OnActivate()
    {
        Named(FinalGirl).Transform.Position = FinalGirlPlace;
        GameManager.Instance.photo_reached = true;
    }

    public IEnumerator next_button()
    {
        var bar = Loading_Bar ?? throw new InvalidOperationException($"{this}: {nameof(Loading_Bar)} is not set");
        bar.SetActive(true);

        foreach (var (name, position) in NavigationPlaces) Named(name).Transform.Position = position;

        var canvas = Named(Canvas);
        Named(MakeUpGirl).SetParent(canvas, keepWorldPose: true);
        Named(Girl9).SetParent(canvas, keepWorldPose: true);

        Named("Home").Transform.LocalScale = new Vector3(1f, 1f, 0f);
        Named("Replay").Transform.LocalScale = new Vector3(1f, 1f, 0f);
        Named("more_game").Transform.LocalScale = new Vector3(0.7f, 0.7f, 0f);
        NameAheadWhereTheyLead("Home", "Replay");

        yield return Wait.Seconds(LoadingSeconds);

        bar.SetActive(false);
        Named(Male).Transform.Position = MalePlace;
        Named(MakeUpGirl).Transform.LocalPosition = MakeUpGirlPlace;
        Named(Girl9).Transform.LocalPosition = Girl9Place;
    }

    /// <summary>
    /// The scenes the photo's own buttons open (the menu, the line-up) are got ready once the buttons come, during
    /// the loading bar's five seconds, not through the whole presentation before it, where nothing leads to them.
    /// </summary>
    private void NameAheadWhereTheyLead(params string[] buttons)
    {
        foreach (var name in buttons)
            if (Named(name).GetInChildren<NextBack_Buttons>(includeInactive: true) is { ready_ahead: false } next)
                World.PrepareScene(FreePlay.Next(next.sceneNumber));
    }

    private SceneObject Named(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"{this}: there is no object named '{name}'");
}
