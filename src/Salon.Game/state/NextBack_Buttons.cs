using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;

namespace Salon.Game.State;

/// <summary>A press button that changes scene: a burst on the press, then the load after a delay.</summary>
[TakesPointer]
[LoadsScenes(Field = nameof(sceneNumber), ReadyAheadField = nameof(ready_ahead))]
public sealed class NextBack_Buttons : Component
{
    public int sceneNumber;

    /// <summary>
    /// Whether the next scene's art is got ready from this scene's start; false where the scene names it ahead
    /// itself near its end (a <see cref="Tools.Step_Sequence"/> at its last step), so it is not held all along.
    /// </summary>
    public bool ready_ahead = true;
    public float press_Delay;
    public SceneObject? Particles;

    protected override void OnActivate()
    {
        var button = Object.Get<PressButton>() ?? Object.Add<PressButton>();
        button.ViewCamera = World.MainCamera;
        button.Target = Object;
        button.PressMessage = nameof(Press_Button);
    }

    public void Press_Button()
    {
        if (Particles != null) World.Copy(Particles, Transform.Position);
        Invoke(nameof(Next_Scene), press_Delay);
    }

    public void Next_Scene() => World.LoadScene(FreePlay.Next(sceneNumber));
}
