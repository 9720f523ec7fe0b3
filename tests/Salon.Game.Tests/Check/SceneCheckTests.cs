/*
 * Pins what SalonGame.Check reports, by running it on temporary copies of the asset tree. A test
 * makes a BrokenCopy, changes text with Replace or Write or takes a picture away with
 * WithoutSprite, and then compares the strings from Check with what it expects. A finding starts
 * with the file and, in the pinned cases, the line and column, so adding or removing lines in a
 * shipped YAML file can move the numbers expected here. The replaced text must also keep standing
 * exactly once in its file, or Replace itself fails the test. Disposing the copy deletes its
 * folder.
 */
namespace Salon.Game.Tests.Check;

/// <summary>The scene check on copies of today's scene files, each broken in one place the way a designer might.</summary>
public class SceneCheckTests
{
    /// <summary>
    /// The baseline for the tests below: they count or compare whole lists of findings, so a
    /// finding already present in the unbroken assets would make them fail for a reason unrelated
    /// to their own break.
    /// </summary>
    [Fact]
    public void An_unbroken_copy_checks_clean()
    {
        using var copy = new BrokenCopy();
        Assert.Empty(copy.Check());
    }

    /// <summary>
    /// A row gives the file, the text to replace, its replacement and the whole finding, or null
    /// where only the file is pinned. The ranges in the messages can be worked out: a view 10 units
    /// high at 4:3 is 13.33 wide, so it shows x -6.67..6.67, and a button centred at 7.5 that
    /// reaches 0.68 to each side ends at 8.18, outside it. The knob added to the loading scene
    /// spans 3..4 around x 3.5, past the 3.33 that its narrower forced view shows.
    /// </summary>
    [Theory]
    [InlineData("scenes/menu.yaml", "ReleaseMessage: PlayGame }", "ReleaseMessage: PlayGam }",
        "assets/scenes/menu.yaml:103:66: object 'play', field 'PressButton.ReleaseMessage': the message \"PlayGam\" has no receiver: no component of 'Menu' has a public method PlayGam")]
    [InlineData("scenes/girls.yaml", "Method: lilly }", "Method: lily }",
        "assets/scenes/girls.yaml:186:41: object 'Girls', field 'Animator.Clips[1].Events[1].Method': the message \"lily\" has no receiver: no component of 'Girls' has a public method lily")]
    [InlineData("scenes/photo.yaml", "sceneNumber: 1", "sceneNumber: 99",
        "assets/scenes/photo.yaml:181:54: object 'Final/presentation/Home/button', field 'NextBack_Buttons.sceneNumber': NextBack_Buttons opens scene 99, which is not in the scene list (assets/scenes/scenes.yaml)")]
    [InlineData("scenes/girls.yaml", "position: [5.6, -4.05]", "position: [7.5, -4.05]",
        "assets/scenes/girls.yaml:479:13: object 'Girls/next_place/next', field 'position': it takes the pointer over x 6.82..8.18, y -4.73..-3.37, and a 4:3 screen shows only x -6.67..6.67, y -5..5: part of it is cut off")]
    [InlineData("scenes/girls.yaml", "Name: Jenny", "Name: Jeny",
        "assets/scenes/girls.yaml:391:13: object 'Girls/girl_4': GirlPick: 'Jeny' is not one of the game's girls (Bella, Lilly, Ella, Jenny)")]
    [InlineData("scenes/loading.yaml", "      - Set_Camera_Aspect\n", "      - Set_Camera_Aspect\n  - name: knob\n    position: [3.5, 0]\n    components: [BoxCollider2D, PressButton]\n",
        "assets/scenes/loading.yaml:16:15: object 'knob', field 'position': it takes the pointer over x 3..4, y -0.5..0.5, and its camera's forced view shows only x -3.33..3.33, y -5..5: part of it is cut off")]
    [InlineData("scenes/scenes.yaml", "scenes:\n", "scenes:\n  - { index: 30, name: Spare, file: skincare.yaml }\n",
        "assets/scenes/scenes.yaml:3:1: scene 30 'Spare' is never reached: no load on the way from scene 0 opens it (mark a development scene with 'development: true')")]
    [InlineData("scenes/scene8.yaml", "Number: 11\n                        Folder: \"Lenses/\"", "Number: 99\n                        Folder: \"Lenses/\"",
        "assets/scenes/scene8.yaml:921:23: object 'panel_frame/Tool_Panel/choices/lens_choices/lens_11': ChoiceButton shows no sprite 'Lenses/99' in assets/Resources (.svg or .png)")]
    [InlineData("scenes/germs.yaml", "working_point: [-0.85, 0.65]", "working_point: [-0.85, 9]",
        "assets/scenes/germs.yaml:238:9: object 'germ_spray': Drag_Latest's working_point [-0.85, 9] puts its tip at (4.24, 6.5), outside the view x -6.67..6.67, y -5..5: the tip the tool brings under the pointer lies out of the window")]
    [InlineData("scenes/kitchen.yaml", "- name: paint_area\n        position: [", "- name: paint_area\n        position: [9, ",
        "assets/scenes/kitchen.yaml:327:9: object 'brush': Drag1's target area 'Girl/paint_area' (x 4.2..7.2, y -2.2..1.2) does not overlap the girl 'Girl'")]
    [InlineData("scenes/skincare.yaml", "position: [3.1, -4.0]", "position: [5.0, -3.4]",
        "assets/scenes/skincare.yaml:315:15: object 'cream', field 'position': it takes the pointer where 'next' does at the design view: a tap meant for one hits the other")]
    [InlineData("scenes/makeup_face.yaml", "powder_before }\n        children:\n          - name: choices\n            position: [-4.76, 0.6]", "powder_before }\n        children:\n          - name: choices\n            position: [-2.2, 2.6]",
        "assets/scenes/makeup_face.yaml:238:27: object 'kinds/powder/choices/style_2', field 'position': it takes the pointer over the hud's 'Score_Manue' at the design view")]
    [InlineData("scenes/skincare.yaml", "- name: cleanser\n    position: [5.4, 2.2]", "- name: cleanser\n    position: [-5.2, 2.9]",
        "assets/scenes/skincare.yaml:161:15: object 'cleanser', field 'position': it takes the pointer over the hud's 'settings' at the design view")]
    [InlineData("scenes/menu.yaml", "objects:", "objects: [",
        null)] // malformed: the parser's one error, and nothing else
    public void A_copy_broken_in_one_place_gives_one_finding_naming_that_place(string file, string from, string to, string? finding)
    {
        using var copy = new BrokenCopy();
        // Replace returns the copy it changed, so the check runs on the broken files.
        var findings = copy.Replace(file, from, to).Check();
        // Exactly one finding is part of the rule: a single mistake must not set off further
        // reports elsewhere.
        var only = Assert.Single(findings);
        // With a null finding the parser's wording and position stay open, and only the file it
        // blames is compared.
        if (finding != null) Assert.Equal(finding, only);
        else Assert.StartsWith($"assets/{file}:", only);
    }

    /// <summary>
    /// The two rows cause the same kind of overlap from opposite sides: the first raises the tab
    /// from y -4.5 to -3.0, the second lowers the board from y -2.75 to -4.15. In both the finding
    /// is expected under the board's name, with the tab as the other object. The second search text
    /// runs on to the shelf's sprite to pick out the nail board's own entry.
    /// </summary>
    [Theory]
    // a kind tab, shown once its step is reached, back where it stood over the colour boards
    [InlineData("scenes/makeup_face.yaml", "position: [-6.24, -4.5]", "position: [-6.20, -3.0]",
        "kinds/liner/colours", "kind_tabs/tab_0")]
    // the polish shelf, whose bottles are laid out in play, back where it ran under the tabs
    [InlineData("scenes/makeup_eyes.yaml", "- name: colours\n            position: [-4.76, -2.75]\n            children:\n              - name: panel\n                components:\n                  - SpriteRenderer: { Sprite: { sprite: nails/shelf",
        "- name: colours\n            position: [-4.35, -4.15]\n            children:\n              - name: panel\n                components:\n                  - SpriteRenderer: { Sprite: { sprite: nails/shelf",
        "kinds/nails/colours", "kind_tabs/tab_1")]
    public void A_board_whose_choices_are_laid_out_in_play_takes_the_pointer_where_its_pictures_lie(string file, string from, string to, string board, string tab)
    {
        // Other findings may come with this one, since the moved object can overlap more than one
        // thing, so the test looks for a match and leaves line and column open.
        using var copy = new BrokenCopy();
        Assert.Contains(copy.Replace(file, from, to).Check(), f => f.StartsWith($"assets/{file}:", StringComparison.Ordinal) &&
            f.Contains($"object '{board}', field 'position': it takes the pointer where '{tab}' does", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three separate breaks, each in its own copy so that the findings of one do not add to the
    /// count of another: a missing picture, a kind the shelf does not have, and a kind left without
    /// a spot.
    /// </summary>
    [Fact]
    public void An_accessory_with_no_picture_to_wear_or_no_place_on_her_is_found()
    {
        using var noPicture = new BrokenCopy();
        Assert.EndsWith("object 'shelf/page_0/tiara': AccessoryDrag: the accessory 'tiara' has no picture 'accessories/tiara'",
            Assert.Single(noPicture.WithoutSprite("accessories/tiara").Check()));

        // The constant ends just before the value of Kind and starts at the angel wings' sprite,
        // so that the replacement changes this accessory's kind and not that of another one on the
        // shelf.
        using var noKind = new BrokenCopy();
        const string angel = "shelf/angel_wings }, SortingOrder: 25 }\n              - BoxCollider2D: { Size: [1.25, 1.25] }\n              - AccessoryDrag: { Kind: ";
        Assert.EndsWith("object 'shelf/page_2/angel_wings': AccessoryDrag: the accessory 'angel_wings' has no place on her: its shelf has no kind 'capes'",
            Assert.Single(noKind.Replace("scenes/accessories.yaml", angel + "wings", angel + "capes").Check()));

        // Emptying the spots of one kind is reported at the shelf and again at accessories of that
        // kind, four findings in all. Two are checked by their text; the count guards the rest.
        using var noPlace = new BrokenCopy();
        var findings = noPlace.Replace("scenes/accessories.yaml", "Spots: [{ object: MakeUp_Girl/wings_spot }]", "Spots: []").Check();
        Assert.Equal(4, findings.Count);
        Assert.Contains(findings, f => f.EndsWith("AccessoryShelf: the kind 'wings' has no place on her", StringComparison.Ordinal));
        Assert.Contains(findings, f => f.EndsWith("AccessoryDrag: the accessory 'fairy_wings' has no place on her: the kind 'wings' has none", StringComparison.Ordinal));
    }

    /// <summary>
    /// One added setting makes the row offer style 8, which lacks two grey pictures: the style's
    /// own and the one for the lipstick tube's tip. Both findings carry the row's position, and
    /// comparing the lists fixes their order too.
    /// </summary>
    [Fact]
    public void A_colour_row_offering_a_style_with_no_grey_picture_to_tint_is_found()
    {
        using var copy = new BrokenCopy();
        // The added line is indented to stand as a key beside folder; with other spacing it would
        // belong elsewhere in the YAML or fail to parse.
        var findings = copy.Replace("scenes/makeup_eyes.yaml", "folder: lipstick_dragon\n", "folder: lipstick_dragon\n                  last_style: 8\n").Check();
        Assert.Equal(
        [
            "assets/scenes/makeup_eyes.yaml:575:17: object 'kinds/lipstick/choices': ColourRow shows no sprite 'lipstick_dragon/tint/8' in assets/Resources (.svg or .png)",
            "assets/scenes/makeup_eyes.yaml:575:17: object 'kinds/lipstick/choices': ColourRow shows no sprite 'tips/lipstick_tube/tint/8' in assets/Resources (.svg or .png)",
        ], findings);
    }

    /// <summary>
    /// Two scenes use these pictures, so one missing file must give two findings, makeup_eyes
    /// before photo. The positions are the same for all three rows because a finding points at the
    /// component that shows the picture, not at the picture.
    /// </summary>
    [Theory]
    [InlineData("nails/sticker_moon")]
    [InlineData("nails/polish_13")]
    [InlineData("nails/bottle_2")]
    public void A_nail_polish_or_sticker_without_its_picture_is_found_in_the_nail_corner_and_on_the_photos_nail_card(string picture)
    {
        using var copy = new BrokenCopy();
        var findings = copy.WithoutSprite(picture).Check();
        Assert.Equal(
        [
            $"assets/scenes/makeup_eyes.yaml:723:13: object 'kinds/nails': Nail_Corner shows no sprite '{picture}' in assets/Resources (.svg or .png)",
            $"assets/scenes/photo.yaml:372:17: object 'studio/controls/nail_card': Nail_Card shows no sprite '{picture}' in assets/Resources (.svg or .png)",
        ], findings);
    }

    /// <summary>
    /// Reaches the same kind of finding from both sides: first the picture goes while the panel
    /// still offers it, then the panel offers a shape number for which no pictures exist.
    /// </summary>
    [Fact]
    public void A_dress_choice_with_no_picture_is_found_whether_the_picture_went_or_the_panel_offers_a_shape_the_game_lacks()
    {
        using (var copy = new BrokenCopy())
        {
            var finding = Assert.Single(copy.WithoutSprite("dresses/2_3").Check());
            // The pattern accepts any line and column, so edits higher up in accessories.yaml do
            // not break this test.
            Assert.Matches(@"^assets/scenes/accessories\.yaml:\d+:\d+: object 'Scene9': Scene9 shows no sprite 'dresses/2_3' in ", finding);
        }
        using (var copy = new BrokenCopy())
        {
            // The text includes the message name because the number alone would not single out the
            // shape button.
            var findings = copy.Replace("scenes/accessories.yaml", "Message: Change_Shape\n                  Number: 3\n",
                "Message: Change_Shape\n                  Number: 4\n").Check();
            // Shape 4 is missing in five pictures, 'dresses/4_0' to 'dresses/4_4', expected in
            // that order. The text after " sprite " up to the next space is the quoted path, so
            // the expected strings carry the quotes as well.
            Assert.Equal(Enumerable.Range(0, 5).Select(p => $"'dresses/4_{p}'"), findings.Select(f => f.Split(" sprite ")[1].Split(' ')[0]));
        }
    }

    /// <summary>
    /// Scenes ask for the general 'girl/mouth' and Jenny's own picture takes its place, so the
    /// missing file shows up wherever the general path is written, not under a direct use of
    /// 'girl_jenny/mouth'.
    /// </summary>
    [Fact]
    public void A_girl_without_a_picture_a_scene_asks_for_is_reported_where_each_scene_asks_for_it()
    {
        using var copy = new BrokenCopy();
        var findings = copy.WithoutSprite("girl_jenny/mouth").Check();
        // Assert.All accepts an empty list, so it needs this check before it to mean anything.
        Assert.NotEmpty(findings);
        Assert.All(findings, f => Assert.Contains("Jenny is shown with 'girl_jenny/mouth' in place of 'girl/mouth', and there is no sprite 'girl_jenny/mouth'", f));
        Assert.Contains(findings, f => f.StartsWith("assets/scenes/skincare.yaml:", StringComparison.Ordinal));
        // A path written in a template is reported at the template's file, where it has to be
        // corrected, and not at a scene that uses it.
        Assert.Contains(findings, f => f.StartsWith("assets/templates/look_girl.yaml:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The choice 'hairs/0' is drawn as the girl's own hair, so a gap in Lilly's folder must be
    /// reported at the choice, with both the path it asks for and the one used for her.
    /// </summary>
    [Fact]
    public void A_girl_without_her_own_hair_is_reported_where_a_choice_shows_the_first_hair()
    {
        using var copy = new BrokenCopy();
        var findings = copy.WithoutSprite("girl_lilly/own_hair").Check();
        Assert.Contains(findings, f => f.StartsWith("assets/scenes/scene8.yaml:", StringComparison.Ordinal)
            && f.Contains("ChoiceButton shows 'hairs/0': Lilly is shown with 'girl_lilly/own_hair' in place of 'hairs/0'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The strings after the second are gathered into scenes, the full list of scene files that
    /// must report the gap, in the order in which the check comes to them.
    /// </summary>
    [Theory]
    // A hair style with no grey picture has no colour from the row, on her in Scene8; one whose thumbnail has none,
    // on the panel there and in the try-on.
    [InlineData("hairs/tint/13", "ColourRow shows no sprite 'hairs/tint/13'", "scene8")]
    [InlineData("hairs/thumb/tint/13", "ColouredChoices shows no sprite 'hairs/thumb/tint/13'", "scene8", "tryon")]
    // Her own hair, the first choice, in a colour: each girl has her own grey pictures of it.
    [InlineData("girl_lilly/own_hair_tint", "ColourRow shows 'hairs/tint/0': Lilly is shown with 'girl_lilly/own_hair_tint'", "scene8")]
    [InlineData("girl_lilly/own_hair_thumb_tint",
        "ColouredChoices shows 'hairs/thumb/tint/0': Lilly is shown with 'girl_lilly/own_hair_thumb_tint'", "scene8", "tryon")]
    public void A_hair_style_without_the_grey_picture_a_colour_is_drawn_from_is_reported_where_it_is_shown(
        string sprite, string finding, params string[] scenes)
    {
        using var copy = new BrokenCopy();
        var findings = copy.WithoutSprite(sprite).Check();
        // Cuts each matching finding at its first colon, so "assets/scenes/scene8.yaml:921:23:
        // ..." becomes "assets/scenes/scene8.yaml", and folds repeats within a scene. Equality
        // then also proves that no further scene reports this text; findings with other texts are
        // ignored.
        Assert.Equal(scenes.Select(s => $"assets/scenes/{s}.yaml"),
            findings.Where(f => f.Contains(finding, StringComparison.Ordinal)).Select(f => f[..f.IndexOf(':')]).Distinct());
    }

    /// <summary>
    /// Breaks two scenes at once, one beyond parsing and one by a wrong scene number, to show that
    /// the first does not hide the second.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_read_is_one_finding_and_the_check_goes_on_with_the_other_scenes()
    {
        using var copy = new BrokenCopy();
        copy.Write("scenes/girls.yaml", "\u0000\u0001 not yaml {[").Replace("scenes/skincare.yaml", "sceneNumber: 6", "sceneNumber: 99");
        var findings = copy.Check();
        // Two and no more: the unreadable scene must not cause follow-on findings, such as
        // complaints about buttons that open it.
        Assert.Equal(2, findings.Count);
        // No colon follows the file name here, so the finding may come with or without a line and
        // column.
        Assert.StartsWith("assets/scenes/girls.yaml", findings[0]);
        Assert.Contains("NextBack_Buttons opens scene 99", findings[1]);
    }

    /// <summary>
    /// Only the collider line goes and the PressButton stays. Without it the check no longer counts
    /// the object as dimming the scene, so style buttons lying under the open panel are reported.
    /// </summary>
    [Fact]
    public void The_open_settings_panel_without_its_shade_covers_the_style_buttons_it_opens_over()
    {
        using var copy = new BrokenCopy();
        var findings = copy.Replace("templates/hud.yaml",
            "              - BoxCollider2D: { Size: [1, 1] }\n              - PressButton: { Target: { object: hud/settings_corner/settings }, ReleaseMessage: Setting_Button",
            "              - PressButton: { Target: { object: hud/settings_corner/settings }, ReleaseMessage: Setting_Button").Check();
        Assert.Contains(findings, f => f.StartsWith("assets/scenes/makeup_eyes.yaml:", StringComparison.Ordinal) &&
            f.EndsWith("object 'kinds/shadow/choices/style_2', field 'position': the hud's open panel puts 'home' over it at the design view, and nothing dims the scene while the panel is open", StringComparison.Ordinal));
        // The break may be reported in many scenes, but it must not bring up findings of another
        // kind.
        Assert.All(findings, f => Assert.Contains("the hud's open panel puts", f));
    }

    /// <summary>
    /// Here the collider stays and only the PointerShade component goes. The shade still dims the
    /// scene, but objects on the UI layer are ahead of it in taking the pointer, which gives a
    /// different message from the test above.
    /// </summary>
    [Fact]
    public void A_shade_that_is_no_pointer_shade_lets_the_ui_layer_take_the_taps_meant_to_close_the_panel()
    {
        using var copy = new BrokenCopy();
        var findings = copy.Replace("templates/hud.yaml", "              - PointerShade\n", "").Check();
        Assert.Contains(findings, f => f.StartsWith("assets/scenes/scene8.yaml:", StringComparison.Ordinal) && f.EndsWith(
            "object 'panel_frame/Tool_Panel/choices/hair_choices/hair_2', field 'position': the UI layer takes it before the hud's open panel's 'shade', which dims it at the design view but is no PointerShade: a tap meant to close the panel presses it",
            StringComparison.Ordinal));
        // A second scene is checked because the template is shared: one change in hud.yaml has to
        // be found in the scenes that use it.
        Assert.Contains(findings, f => f.StartsWith("assets/scenes/makeup_face.yaml:", StringComparison.Ordinal) && f.Contains("'kinds/finish/glitter_mist'", StringComparison.Ordinal));
        Assert.All(findings, f => Assert.Contains("is no PointerShade", f));
    }
}
