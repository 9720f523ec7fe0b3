using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Game.Services;
using Salon.Game.State;

namespace Salon.Game.Menu;

/// <summary>
/// The settings button: each press opens or closes the panel made of its children. It places itself, the score
/// display and the indication at their spots, and offers the maker's store page and the way home to the panel.
/// </summary>
[RequiresObjects(ScoreDisplay, Indication)]
[TakesPointer]
[LoadsScenes(0)]
public sealed class Setting : Component
{
    private const string ScoreDisplay = "Score_Manue";
    private const string Indication = "indication";

    /// <summary>The address <see cref="Open_Url"/> opens; set to the maker's store page on activation, whatever the scene says.</summary>
    public string sceneNumber = GameSettings.DefaultMakerStorePage;

    /// <summary>True while the next press opens the panel.</summary>
    public bool on_off = true;

    protected override void OnActivate()
    {
        sceneNumber = GameSettings.MakerStorePage(World);

        var button = Object.Get<PressButton>() ?? Object.Add<PressButton>();
        button.ViewCamera = World.MainCamera;
        button.Target = Object;
        button.PressMessage = nameof(Setting_Button);

        Transform.LocalPosition = new Vector3(-4.65f, 1.05f, 0f);
        Required(ScoreDisplay).Transform.LocalPosition = new Vector3(-3.43f, -1.71f, 0f);
        Required(Indication).Transform.LocalPosition = new Vector3(2.53f, -1.86f, 0f);
    }

    public void Setting_Button()
    {
        var children = Object.Children;
        if (on_off)
        {
            on_off = false;
            // Child 0 is what the closed panel shows; opening shows every other child in its place.
            for (var i = 0; i < children.Count; i++)
            {
                children[i].SetActive(true);
                children[0].SetActive(false);
            }
        }
        else
        {
            on_off = true;
            for (var i = 0; i < children.Count; i++) children[i].SetActive(false);
        }
    }

    public void Open_Url() => World.Web.Open(sceneNumber);

    /// <summary>The menu, where home leads.</summary>
    public const int MenuScene = 1;

    /// <summary>
    /// Home: through the loading scene to the menu. The record is pointed at the menu first, since a look scene may
    /// have left the scene after it there, and a home button must lead home.
    /// </summary>
    public void Home_Button()
    {
        GameManager.Instance.load_scene_number = MenuScene;
        World.LoadScene(0);
    }

    private SceneObject Required(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"{this}: there is no object named '{name}'");
}
