using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;

namespace Salon.Game.State;

/// <summary>A press button that changes scene: a burst on the press, then the load after a delay.</summary>
[TakesPointer]
[LoadsScenes(Field = nameof(sceneNumber))]
public sealed class NextBack_Buttons : Component
{
    public int sceneNumber;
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
