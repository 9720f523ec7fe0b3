using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Game.Services;

namespace Salon.Game.State;

/// <summary>
/// A press button that opens a web page; left empty in a scene, it opens the maker's store page. A button whose
/// address cannot be opened is hidden.
/// </summary>
[TakesPointer]
public sealed class NextBack_Buttons2 : Component
{
    /// <summary>The address to open (the name is the scene data's).</summary>
    public string sceneNumber = "";

    protected override void OnActivate()
    {
        if (string.IsNullOrEmpty(sceneNumber)) sceneNumber = GameSettings.MakerStorePage(World);
        if (StoreLinkButton.HideWithout(this, sceneNumber, "web page")) return;
        var button = Object.Get<PressButton>() ?? Object.Add<PressButton>();
        button.ViewCamera = World.MainCamera;
        button.Target = Object;
        button.PressMessage = nameof(Press_Button);
    }

    public void Press_Button() => World.Web.Open(sceneNumber);

    public void Next_Scene() { }
}
