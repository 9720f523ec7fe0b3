/*
 * Checks which picture Scene_01 puts on each makeup layer for the choices held in the game record.
 * Activate builds one object per layer, hands them to a new Scene_01, runs a frame and returns the
 * sprite path that each layer ended up with. A test that wants other choices must therefore change
 * the record before it calls Activate.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.Tests.Effects;

namespace Salon.Game.Tests.Scenes;

/// <summary>The makeup layers re-applied from the record, on a library with pictures 0..9 in every look folder.</summary>
public class Scene_01Tests
{
    /// <summary>
    /// These names serve as object names and as keys of the dictionary that Activate returns.
    /// </summary>
    private static readonly string[] Layers =
        ["maskara", "lipstick", "blushes", "eyeliner", "eyes_brow", "face_powder", "eyes_shadow", "head_hair", "dust_face"];

    private readonly GameFixture _f = new();

    /// <summary>
    /// Folder and number are joined into paths such as lipstick_dragon/1. A number outside 0 to 9
    /// has no picture.
    /// </summary>
    public Scene_01Tests() =>
        _f.World.Assets = new RecordingAssets(LookScenes.Folders.SelectMany(f => Enumerable.Range(0, 10).Select(n => f + n)).ToArray());

    /// <summary>Activates a Scene_01 whose layers are objects named after its fields, leaving the optional ones out when asked.</summary>
    private Dictionary<string, string> Activate(bool withOptional = true)
    {
        // The renderers start without a sprite, so "none" in the result means that the layer was
        // not given a picture.
        var parts = Layers.ToDictionary(n => n, n =>
        {
            var obj = new SceneObject(n);
            obj.Add(new SpriteRenderer());
            _f.World.Attach(obj);
            return obj;
        });
        var scene = new Scene_01
        {
            maskara = parts["maskara"], lipstick = parts["lipstick"], blushes = parts["blushes"],
            eyeliner = parts["eyeliner"], eyes_brow = parts["eyes_brow"], face_powder = parts["face_powder"],
            eyes_shadow = parts["eyes_shadow"],
            head_hair = withOptional ? parts["head_hair"] : null, dust_face = withOptional ? parts["dust_face"] : null,
        };
        _f.World.CreateObject("Scene").Add(scene);
        _f.Host.RunFrame();
        return parts.ToDictionary(p => p.Key, p => p.Value.Get<SpriteRenderer>()!.Sprite?.Path ?? "none");
    }

    [Fact]
    public void A_fresh_run_shows_picture_1_of_every_makeup_folder_and_hair_0()
    {
        // The record is untouched here, so these are its starting choices: 1 for makeup and 0 for
        // hair.
        var shown = Activate();

        Assert.Equal(new Dictionary<string, string>
        {
            ["maskara"] = "maskera_dragon/1", ["lipstick"] = "lipstick_dragon/1", ["blushes"] = "blush_dragon/1",
            ["eyeliner"] = "eyes_liner_dragon/1", ["eyes_brow"] = "dragon_eyes_brow1/1",
            ["face_powder"] = "dragon_facepoweder/1", ["eyes_shadow"] = "shades_dragon/1", ["head_hair"] = "hairs/0",
            ["dust_face"] = "dragon_facepoweder/1",
        }, shown);
    }

    [Fact]
    public void Each_layer_shows_its_own_choice_and_a_choice_with_no_picture_shows_nothing()
    {
        // The values differ so that a layer reading another's choice would show. 42 and -1 have no
        // picture. The second face has no choice of its own and follows face_powder, so both show
        // 7.
        var r = _f.Record;
        (r.maskara, r.lipstick, r.blushes, r.eyeliner, r.eyes_brow, r.face_powder, r.eye_shadow, r.Head_Hair_Number) =
            (2, 3, 4, 5, 6, 7, 42, -1);

        var shown = Activate();

        Assert.Equal(new Dictionary<string, string>
        {
            ["maskara"] = "maskera_dragon/2", ["lipstick"] = "lipstick_dragon/3", ["blushes"] = "blush_dragon/4",
            ["eyeliner"] = "eyes_liner_dragon/5", ["eyes_brow"] = "dragon_eyes_brow1/6",
            ["face_powder"] = "dragon_facepoweder/7", ["eyes_shadow"] = "none", ["head_hair"] = "none",
            ["dust_face"] = "dragon_facepoweder/7",
        }, shown);
    }

    [Fact]
    public void Without_hair_and_second_face_those_objects_are_left_alone()
    {
        // The two objects still exist in the world, but the scene's fields for them are null. The
        // eye shadow check shows that the other layers are still dressed.
        var shown = Activate(withOptional: false);

        Assert.Equal(("none", "none"), (shown["head_hair"], shown["dust_face"]));
        Assert.Equal("shades_dragon/1", shown["eyes_shadow"]);
    }
}
