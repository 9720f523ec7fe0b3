/*
 * Runs the closing presentation from scene text, so that component names, object references and
 * button messages are tested together with the behaviour. The text is parsed with the game's own
 * component list, registered as scene 9 and loaded. One button then starts the presentation and
 * the other closes the prompt it leaves open, both reaching Final_Scene only through the message
 * names in the text.
 */
using System.Numerics;
using Salon.Engine.Scenes;

namespace Salon.Game.Tests.Scenes;

/// <summary>The presentation wired in a scene file: a press button starts it by name, another dismisses the prompt.</summary>
public class FinalSceneFileTests
{
    /// <summary>
    /// The two buttons sit in opposite corners with colliders one unit wide, so a press reaches
    /// just one of them. The prompt starts at scale 0, and p2 is where the girl must end up.
    /// </summary>
    private const string Scene = """
        objects:
          - name: Final
            components:
              - AudioSource: { PlayOnCreation: false }
              - Final_Scene:
                  Old_Process: { object: Final/old }
                  Ui_Process: { object: Final/ui }
                  character: { object: Final/girl }
                  character_position1: { object: Final/p1 }
                  character_position2: { object: Final/p2 }
                  rate_us_popup: { object: Final/ui/prompt }
                  yahwithclapping: { object: Final }
                  goodjob: { object: Final }
            children:
              - name: old
              - name: ui
                children:
                  - name: prompt
                    scale: 0
                  - name: show
                    position: [-3, -3]
                    components:
                      - BoxCollider2D: { Size: [1, 1] }
                      - PressButton: { Target: { object: Final }, ReleaseMessage: Not_Rate_Me }
              - name: girl
                position: [-9, 0]
              - name: p1
                position: [-4, 0]
              - name: p2
                position: [1, 0]
              - name: start
                position: [3, 3]
                components:
                  - BoxCollider2D: { Size: [1, 1] }
                  - PressButton: { Target: { object: Final }, ReleaseMessage: Final_Scene_Process }
        """;

    [Fact]
    public void A_button_starts_the_presentation_and_another_dismisses_its_prompt()
    {
        var f = new GameFixture();
        var source = YamlSceneSource.FromText(Scene, "final.yaml", SalonGame.Components());
        Assert.Empty(source.Errors());
        f.World.Scenes.Add(9, "final", source);
        // Has to come before the load, which would otherwise take away the camera the presses rely
        // on.
        f.World.KeepAcrossScenes(f.Camera.Object);
        f.World.LoadScene(9);
        f.Host.RunFrames(2);
        // Find gives nothing for ui although the text declares it; its child prompt can be found
        // once the presentation has run.
        Assert.Null(f.World.Find("ui"));

        f.Press(new Vector3(3, 3, 0));
        f.Release();
        Assert.Null(f.World.Find("old"));
        // Long enough for the girl to get from x -9 to 1 and for the prompt to reach full size.
        f.Host.RunSeconds(7);
        var prompt = f.World.Find("prompt")!;
        Assert.Equal(Vector3.One, prompt.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 0, 0), f.World.Find("girl")!.Transform.Position);

        f.Press(new Vector3(-3, -3, 0));
        f.Release();
        f.Host.RunSeconds(1.1);
        Assert.Equal(Vector3.Zero, prompt.Transform.LocalScale);
        Assert.Empty(f.Host.LogLines.Errors);
    }
}
