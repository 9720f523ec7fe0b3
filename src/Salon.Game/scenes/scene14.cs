using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Game.Menu;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The hair try-on scene: the finished girl is shown on the canvas; <see cref="Hair_Change"/> tries a hair style
/// on, in her hair colour, without recording it, <see cref="back_button"/> goes back to "Scene8" and <see cref="next_button"/> hands
/// the girl to "Final_Girl" for the photo scene.
/// </summary>
[RequiresObjects(MakeUpGirl, FinalGirl, Girl9, Canvas, GirlHair, BackButton)]
// On through the loading scene, or back by name.
[LoadsScenes(0)]
[LoadsScenes(NextScene, ReadyAhead = false)]
[LoadsScenes(BackScene)]
public sealed class scene14 : Component, IFinishesSteps
{
    /// <summary>How many hair styles she has tried on.</summary>
    public int StepsFinished { get; private set; }

    public const string MakeUpGirl = "MakeUp_Girl";
    public const string FinalGirl = "Final_Girl";
    public const string Girl9 = "Girl_9";
    public const string Canvas = "Canvas";
    public const string GirlHair = "girl_hair";
    public const string BackButton = "back_button";

    /// <summary>The scene <see cref="back_button"/> goes back to.</summary>
    public const string BackScene = "Scene8";

    /// <summary>The photo scene, opened through the loading scene.</summary>
    public const int NextScene = 10;

    /// <summary>The girl's place and size on the canvas, in canvas units.</summary>
    public static readonly Vector3 GirlOnCanvas = new(-16.8f, 380.5f, 0f);
    public static readonly Vector3 GirlScaleOnCanvas = new(19.83399f, 20.08506f, 1f);

    /// <summary>Kept for the designers; nothing reads it.</summary>
    public SceneObject? Loading_Panel;

    /// <summary>The back button's click, which goes on playing in the hair scene it opens.</summary>
    public AudioClip? back_click;

    protected override void OnActivate()
    {
        var girl = Named(MakeUpGirl);
        girl.SetParent(Named(Canvas), keepWorldPose: true);
        girl.Transform.LocalPosition = GirlOnCanvas;
        girl.Transform.LocalScale = GirlScaleOnCanvas;
    }

    /// <summary>Shows a hair style on her, in the recorded hair colour, without recording it.</summary>
    public void Hair_Change(int hair)
    {
        StepsFinished++;
        var part = Named(GirlHair);
        LookSprites.Show(World, part, LookSprites.Hair, hair);
        LookSprites.ShowHairColour(World, part, hair);
    }

    public void back_button()
    {
        (Named(BackButton).Get<PressButton>() ?? throw new InvalidOperationException($"{this}: '{BackButton}' has no press button")).Enabled = false;
        if (back_click != null) LingeringSound.Play(World, back_click);
        Named(MakeUpGirl).SetParent(null, keepWorldPose: true);
        World.LoadScene(BackScene);
    }

    public void next_button()
    {
        var holder = Named(FinalGirl);
        Named(MakeUpGirl).SetParent(holder, keepWorldPose: true);
        Named(Girl9).SetParent(holder, keepWorldPose: true);
        GameManager.Instance.load_scene_number = FreePlay.Next(NextScene);
        World.LoadScene(0);
    }

    private SceneObject Named(string name) => LookSprites.Named(this, name);
}
