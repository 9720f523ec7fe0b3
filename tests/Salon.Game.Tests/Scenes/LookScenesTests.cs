/*
 * Drives scenes 8, 9 and 14 through the LookScenes harness and checks how hair and lens choices
 * pass between them. A test fills the shared record, starts a scene by index, sends messages to
 * named objects as buttons would, then reads back sprite paths, record numbers and transforms. The
 * record holds the stored choices, while the MakeUp_Girl object travels between scenes with her
 * decorations as children. Tests that change scene therefore check both the numbers and who is
 * parented to whom.
 */
using System.Numerics;
using Salon.Engine.Rendering;
using Salon.Engine.Toolkit;
using Salon.Engine.UI;
using Salon.Game.Panel;
using Salon.Game.Scenes;

namespace Salon.Game.Tests.Scenes;

/// <summary>The hair and lens scene, the eye-paint scene and the try-on, played through their loads.</summary>
public class LookScenesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the choices one case records
    /// are not left in this field for the next.
    /// </summary>
    private readonly LookScenes _s = new();

    [Fact]
    public void Scene8_shows_the_recorded_hair_and_lenses_and_slides_the_tool_panel_in_over_two_seconds()
    {
        // The record is filled before Start, because the sprites are compared straight after it.
        // Both lens objects take the one lens number, so 3 gives "Lenses/3" twice.
        _s.Record.Head_Hair_Number = 5;
        _s.Record.Eye_Lense_Number = 3;
        _s.Start(8);

        Assert.Equal(["Lenses/3", "Lenses/3", "hairs/5"], new[] { _s.SpriteOf("lens1"), _s.SpriteOf("lens2"), _s.SpriteOf("hair") });
        // 1.5 s falls inside the two-second slide, and 1.5 + 0.6 = 2.1 s falls just past it. The
        // first check would catch a panel that jumps to its place, the second one that arrives
        // late.
        _s.F.Host.RunSeconds(1.5);
        Assert.NotEqual(LookScenes.PanelRest, _s.Named("Tool_Panel").Transform.Position);
        _s.F.Host.RunSeconds(0.6);
        Near(LookScenes.PanelRest, _s.Named("Tool_Panel").Transform.Position);

        var pages = ((IToolPanelPages)_s.The<Scene_8>()).Pages;
        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"page{i}"), pages.Select(p => p.Name));
    }

    /// <summary>
    /// The columns are panel, index sent, then the hair and lens expected, starting from hair 7 and
    /// lens 8. Panel 0 with index 4 gives (4, 8), and panel 1 with index 2 gives (7, 2). Panels 2
    /// and -1 drop the index 9 and keep (7, 8).
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4, 8)]
    [InlineData(1, 2, 7, 2)]
    [InlineData(2, 9, 7, 8)]
    [InlineData(-1, 9, 7, 8)]
    public void Store_records_hair_on_panel_0_lenses_on_panel_1_and_logs_both_numbers_always(int panel, int index, int hair, int lens)
    {
        _s.Record.Head_Hair_Number = 7;
        _s.Record.Eye_Lense_Number = 8;
        _s.Start(8);
        _s.Record.help_store_value = panel;

        _s.Named("Scene1").Send("Store_GameManager_Values", index);

        Assert.Equal((hair, lens), (_s.Record.Head_Hair_Number, _s.Record.Eye_Lense_Number));
        // Hair is logged before lens, and both are logged even when nothing was stored. Only the
        // last two debug lines are compared, so earlier logging does not matter.
        Assert.Equal([hair.ToString(), lens.ToString()], _s.F.Host.LogLines.Debug.TakeLast(2));
        // Storing changes the record only: the girl still wears lens 8 and hair 7 in all four
        // cases.
        Assert.Equal(["Lenses/8", "hairs/7"], new[] { _s.SpriteOf("lens1"), _s.SpriteOf("hair") });
    }

    [Fact]
    public void Eye_shimmer_switches_its_renderer_on()
    {
        _s.Start(8);
        _s.Named("Scene1").Send("Eye_Shimmer_Func");
        Assert.True(_s.Named("eye_shimmer").Get<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void Next_carries_the_decorations_under_the_girl_through_the_loading_scene_to_scene_9_with_the_stored_choices()
    {
        _s.Start(8);
        var scene = _s.Named("Scene1");
        // help_store_value decides which number the next message stores, so it has to be set
        // before each Send: 4 goes to the hair, then 2 to the lenses.
        _s.Record.help_store_value = 0;
        scene.Send("Store_GameManager_Values", 4);
        _s.Record.help_store_value = 1;
        scene.Send("Store_GameManager_Values", 2);
        // ToDictionary runs at once and copies the positions, so these are the places from before
        // Next_Button reparents the objects. Reparenting must keep world positions, or the
        // decorations would jump off her face.
        var before = Scene_8.Carried.ToDictionary(n => n, n => _s.Named(n).Transform.Position);

        scene.Send("Next_Button");

        Assert.False(_s.Named("next").Get<PressButton>()!.Enabled);
        Assert.Equal(Scene_8.Carried, _s.MakeUpGirl.Children.Select(c => c.Name));
        foreach (var (name, position) in before) Near(position, _s.Named(name).Transform.Position);
        // The target scene number is already recorded before the loading scene is played through.
        Assert.Equal(9, _s.Record.load_scene_number);

        _s.ThroughLoading();

        Assert.Equal(9, _s.World.CurrentScene!.Index);
        // The same object must arrive, and be the only root of that name. A second girl in scene 9
        // would fail here.
        Assert.Same(_s.MakeUpGirl, Assert.Single(_s.F.Roots("MakeUp_Girl")));
        Assert.Equal(Scene_8.Carried, _s.MakeUpGirl.Children.Select(c => c.Name));
        Assert.Equal(["Lenses/2", "Lenses/2", "hairs/4"], new[] { _s.SpriteOf("lens1"), _s.SpriteOf("lens2"), _s.SpriteOf("hair") });
    }

    /// <summary>
    /// The columns are the palette index, then red, green, blue and alpha. Alpha is compared too,
    /// so entry 1 must come through with alpha 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f, 0f, 1f)]
    [InlineData(1, 0.2f, 0.4f, 1f, 0f)]
    public void Change_color_tints_the_paint_image_from_the_palette(int index, float r, float g, float b, float a)
    {
        _s.Start(9);
        _s.Named("Scene9").Send("Change_Color", index);
        var colour = _s.Named("paint_image").Get<Image>()!.Colour;
        Assert.Equal(new[] { r, g, b, a }, new[] { colour.R, colour.G, colour.B, colour.A }, new Tolerance());
    }

    [Fact]
    public void Change_color_outside_the_palette_is_refused()
    {
        _s.Start(9);
        // Index 2 is the first one past entries 0 and 1. The method is called on the component
        // itself, so the exception reaches the assertion without passing through Send.
        Assert.Throws<ArgumentOutOfRangeException>(() => _s.The<Scene9>().Change_Color(2));
    }

    [Fact]
    public void Scene14_puts_the_girl_on_the_canvas_and_tries_hair_on_without_recording_it()
    {
        _s.Record.Head_Hair_Number = 3;
        _s.Start(14);

        Assert.Same(_s.Named("Canvas"), _s.MakeUpGirl.Parent);
        // These values are local to the Canvas, which is her parent by now.
        Near(new Vector3(-16.8f, 380.5f, 0), _s.MakeUpGirl.Transform.LocalPosition);
        Near(new Vector3(19.83399f, 20.08506f, 1), _s.MakeUpGirl.Transform.LocalScale);

        _s.Named("scene14").Send("Hair_Change", 6);

        // The try-on changes "girl_hair", not the "hair" object that scene 8 dresses. The record
        // keeps 3, which is what lets going back undo the try-on.
        Assert.Equal("hairs/6", _s.SpriteOf("girl_hair"));
        Assert.Equal(3, _s.Record.Head_Hair_Number);
    }

    [Fact]
    public void Back_detaches_the_girl_and_scene8_shows_the_recorded_look_again()
    {
        _s.Record.Head_Hair_Number = 3;
        _s.Record.Eye_Lense_Number = 5;
        _s.Start(14);
        _s.Named("scene14").Send("Hair_Change", 6);
        // Taken while she is still under the Canvas. Detaching must leave her world position as it
        // was, although her local one is then measured from no parent.
        var at = _s.MakeUpGirl.Transform.Position;

        _s.Named("scene14").Send("back_button");

        Assert.False(_s.Named("back_button").Get<PressButton>()!.Enabled);
        Assert.Null(_s.MakeUpGirl.Parent);
        Near(at, _s.MakeUpGirl.Transform.Position);
        // The scene change is not checked until two frames have run.
        _s.F.Host.RunFrames(2);
        Assert.Equal("Scene8", _s.World.CurrentScene!.Name);
        Assert.Same(_s.MakeUpGirl, Assert.Single(_s.F.Roots("MakeUp_Girl")));
        // Hair 3 comes from the record, so the tried-on 6 is gone.
        Assert.Equal(["Lenses/5", "Lenses/5", "hairs/3"], new[] { _s.SpriteOf("lens1"), _s.SpriteOf("lens2"), _s.SpriteOf("hair") });
    }

    [Fact]
    public void Next_hands_both_girls_to_the_final_holder_and_they_reach_scene_10_with_the_look_under_them()
    {
        // Scene 14 is reached by way of 8 and the loading scene, so that she already has her
        // decorations under her when she is handed on.
        _s.Start(8);
        _s.Named("Scene1").Send("Next_Button");
        _s.ThroughLoading();
        _s.Start(14);
        var girl9At = _s.Named("Girl_9").Transform.Position;

        _s.Named("scene14").Send("next_button");

        // The order of the children is checked as well: MakeUp_Girl first, then Girl_9.
        Assert.Equal(["MakeUp_Girl", "Girl_9"], _s.FinalGirl.Children.Select(c => c.Name));
        Near(girl9At, _s.Named("Girl_9").Transform.Position);
        Assert.Equal(10, _s.Record.load_scene_number);

        _s.ThroughLoading();

        Assert.Equal(10, _s.World.CurrentScene!.Index);
        Assert.Same(_s.FinalGirl, Assert.Single(_s.F.Roots("Final_Girl")));
        Assert.Equal(["MakeUp_Girl", "Girl_9"], _s.FinalGirl.Children.Select(c => c.Name));
        Assert.Equal(Scene_8.Carried, _s.MakeUpGirl.Children.Select(c => c.Name));
    }

    /// <summary>
    /// Compares colour channels that may differ by float rounding; a gap of 1e-4 or more counts as
    /// different.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;
        /// <summary>
        /// Two nearly equal floats must not get different hashes, so all values share one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
