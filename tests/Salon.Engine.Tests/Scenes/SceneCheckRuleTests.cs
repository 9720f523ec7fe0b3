/*
 * Runs SceneChecker over small YAML scenes written to temporary assets and compares its findings
 * with the expected ones. Two tests compare the whole list as text, so a finding too many, one too
 * few or one out of order fails them, and the controls that fit are tested by their absence. The
 * file positions in those texts count lines and columns within the YAML text written by the test,
 * so a line added to a scene shifts the numbers after it. NotAnOverlap drops overlap findings
 * first, by a phrase in their text.
 */
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

public class SceneCheckRuleTests
{
    /// <summary>
    /// Sound and faulty cases stand side by side here. Button corner spans x 740..940 of the 960
    /// wide canvas and passes. Button far_tool lies far outside too, but it sits in the content of
    /// a ScrollView and is expected to bring no finding.
    /// </summary>
    [Fact]
    public void Messages_loads_and_the_4_3_view_are_judged_where_they_matter_and_only_there()
    {
        using var assets = new TempAssets()
            .Write("scenes/scenes.yaml", """
                scenes:
                  - { index: 0, name: Start, file: start.yaml }
                  - { index: 1, name: Hall, file: hall.yaml }
                  - { index: 2, name: Attic, file: hall.yaml }
                  - { index: 3, name: Lab, file: hall.yaml, development: true }
                  - { index: 4, name: Cellar, file: hall.yaml }
                """)
            .Write("templates/door.yaml", "components: [NumberedDoorway: { index: 2 }]\n")   // Attic: reached through a template
            .Write("scenes/hall.yaml", "objects: []\n")
            .Write("scenes/start.yaml", """
                objects:
                  - name: Main Camera
                    position: [0, 0, -10]
                    components: [Camera]
                  - name: bell
                    components: [Bell]
                  - name: door
                    components: [Doorway: { to: Hall, spare: { template: door } }]
                  - name: Canvas
                    components: [Canvas]
                    children:
                      - name: corner
                        position: [-20, 20]
                        components:
                          - UiRect: { Anchor: [1, 0], Pivot: [1, 0], Size: [200, 80] }
                          - Button: { Target: { object: bell }, Message: Ring }
                      - name: wide
                        position: [500, 0]
                        components:
                          - UiRect: { Size: [100, 80] }
                          - EventTrigger: { Triggers: [{ Kind: PointerDown, Target: { object: bell }, Message: Rnig }] }
                      - name: panel
                        components:
                          - UiRect: { Size: [400, 100] }
                          - ScrollView: { Content: { object: Canvas/panel/content } }
                        children:
                          - name: content
                            components: [UiRect]
                            children:
                              - name: far_tool
                                position: [900, 0]
                                components: [UiRect: { Size: [100, 100] }, Button]
                  - name: knob
                    position: [6.5, 0]
                    components: [BoxCollider2D, PressButton: { ReleaseMessage: Ring }, Bell]
                """);
        // The filter matches on wording, so if the checker's overlap message were reworded, those
        // findings would slip through and break the exact lists below.
        var errors = new SceneChecker(assets.Folders, SceneFixtures.Registry()).Check().Select(e => e.ToString()).Where(NotAnOverlap).ToList();

        // The canvas object wide is centred at 480 + 500 = 980 and is 100 across, so it covers
        // 930..1030 and passes the edge at 960. The knob's collider covers 6.5 ± 0.5, while a view
        // 5 high to each side shows 5 × 4 / 3 = 6.67 across at 4:3. Findings in the scene file
        // come before the one in the scene list.
        Assert.Equal(
        [
            "assets/scenes/start.yaml:20:13: object 'Canvas/wide', field 'UiRect': it takes the pointer over x 930..1030, y 320..400 of its canvas, which a 4:3 screen shows as 960x720: part of it is cut off",
            "assets/scenes/start.yaml:21:96: object 'Canvas/wide', field 'EventTrigger.Triggers[0].Message': the message \"Rnig\" has no receiver: no component of 'bell' has a public method Rnig",
            "assets/scenes/start.yaml:34:15: object 'knob', field 'position': it takes the pointer over x 6..7, y -0.5..0.5, and a 4:3 screen shows only x -6.67..6.67, y -5..5: part of it is cut off",
            "assets/scenes/scenes.yaml:6:1: scene 4 'Cellar' is never reached: no load on the way from scene 0 opens it (mark a development scene with 'development: true')",
        ], errors);
    }

    [Fact]
    public void A_scene_whose_camera_a_component_turns_upright_keeps_its_controls_inside_that_narrower_view()
    {
        // The Portrait component beside the Camera is what narrows the view. The pairs are placed
        // close to its edge: inside ends at 2.8 + 0.5 = 3.3, just within 3.33, and beside ends at
        // 4.
        using var assets = new TempAssets()
            .Write("scenes/scenes.yaml", "scenes:\n  - { index: 0, name: Start, file: start.yaml }\n")
            .Write("scenes/start.yaml", """
                objects:
                  - name: Main Camera
                    position: [0, 0, -10]
                    components: [Camera, Portrait]
                  - name: bell
                    components: [Bell]
                  - name: inside
                    position: [2.8, 0]
                    components: [BoxCollider2D, PressButton: { ReleaseMessage: Ring }, Bell]
                  - name: beside
                    position: [3.5, 0]
                    components: [BoxCollider2D, PressButton: { ReleaseMessage: Ring }, Bell]
                  - name: Canvas
                    components: [Canvas]
                    children:
                      - name: middle
                        components:
                          - UiRect: { Size: [400, 80] }
                          - Button: { Target: { object: bell }, Message: Ring }
                      - name: corner
                        components:
                          - UiRect: { Anchor: [1, 0], Pivot: [1, 0], Size: [200, 80] }
                          - Button: { Target: { object: bell }, Message: Ring }
                """);
        var errors = new SceneChecker(assets.Folders, SceneFixtures.Registry()).Check().Select(e => e.ToString()).Where(NotAnOverlap).ToList();

        // The forced view is half as wide as the 4:3 one, 6.67 / 2 = 3.33 to each side, which on
        // the canvas is the middle 480 of 960, x 240..720. Button middle covers 280..680 and
        // passes; corner, anchored to the right edge, covers 760..960.
        Assert.Equal(
        [
            "assets/scenes/start.yaml:11:15: object 'beside', field 'position': it takes the pointer over x 3..4, y -0.5..0.5, and its camera's forced view shows only x -3.33..3.33, y -5..5: part of it is cut off",
            "assets/scenes/start.yaml:22:13: object 'Canvas/corner', field 'UiRect': it takes the pointer over x 760..960, y 0..80 of its canvas, whose part in its camera's forced view on a 4:3 screen is x 240..720, y 0..720: part of it is cut off",
        ], errors);
    }

    [Fact]
    public void A_scene_on_the_way_that_reads_with_errors_leaves_reachability_unjudged()
    {
        // The spare field takes a template reference, so the number 3 is an error in the very
        // component that opens Hall.
        using var assets = new TempAssets()
            .Write("scenes/scenes.yaml", "scenes:\n  - { index: 0, name: Start, file: start.yaml }\n  - { index: 1, name: Hall, file: hall.yaml }\n")
            .Write("scenes/hall.yaml", "objects: []\n")
            .Write("scenes/start.yaml", "objects:\n  - name: door\n    components: [Doorway: { to: Hall, spare: 3 }]\n");
        // Single is the point of the test: a second finding, that Hall is never reached, would be
        // a false alarm, because the way to it may run through what could not be read. No overlap
        // filter is needed, as the scene has no controls.
        var error = Assert.Single(new SceneChecker(assets.Folders, SceneFixtures.Registry()).Check());
        Assert.Equal("Doorway.spare", error.Field);
    }

    /// <summary>These fixtures stack their controls at the origin; the overlap rule is judged on the shipped scenes.</summary>
    private static bool NotAnOverlap(string finding) => !finding.Contains("a tap meant for one hits the other", StringComparison.Ordinal);
}
