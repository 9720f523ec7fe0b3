using System.Numerics;
using Salon.Desktop.Drawing;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;

namespace Salon.Desktop.Tests;

public class StillLayersTests
{
    private static readonly StillLayers.ViewKey View = new(new Vector2(1280, 720), Vector2.Zero, new Vector2(1280, 720), Vector3.Zero);

    private static SpriteRenderer Layer(string name, MaskMode masking = MaskMode.None)
    {
        var obj = new SceneObject(name);
        return (SpriteRenderer)obj.Add(new SpriteRenderer { Sprite = new Sprite(name, new Vector2(100, 100)), Masking = masking });
    }

    private static int Frames(StillLayers still, IReadOnlyList<Renderer> items, int frames, StillLayers.ViewKey? view = null)
    {
        var kept = 0;
        for (var i = 0; i < frames; i++) kept = still.Update(items, view ?? View, s => s);
        return kept;
    }

    [Fact]
    public void Layers_that_stood_still_for_a_few_frames_are_kept_up_to_the_first_that_moves_or_meets_masks()
    {
        var (salon, chair, girl, tool) = (Layer("salon"), Layer("chair"), Layer("girl"), Layer("tool"));
        var dirt = Layer("dirt", MaskMode.ShowOutside);
        Renderer[] items = [salon, chair, girl, dirt, tool];
        var still = new StillLayers();

        Assert.Equal(0, Frames(still, items, StillLayers.SettleFrames));
        Assert.Equal(3, Frames(still, items, 1));

        // The girl turns: only what lies under her stays kept; once she rests again, she is kept too.
        girl.Transform.LocalEuler = new Vector3(0, 0, 5);
        Assert.Equal(2, Frames(still, items, 1));
        Assert.Equal(3, Frames(still, items, StillLayers.SettleFrames + 1));

        // The salon alone is still worth a picture: it is copied more cheaply than it is drawn.
        chair.Colour = chair.Colour with { A = 0.5f };
        Assert.Equal(1, Frames(still, items, 1));
        salon.FlipY = true;
        Assert.Equal(0, Frames(still, items, 1));
    }

    [Fact]
    public void The_picture_is_forgotten_when_a_layer_it_holds_changes_or_the_view_moves()
    {
        var (salon, chair, girl) = (Layer("salon"), Layer("chair"), Layer("girl"));
        Renderer[] items = [salon, chair, girl];
        var still = new StillLayers();
        Assert.Equal(3, Frames(still, items, StillLayers.SettleFrames + 1));
        still.Keep(3);

        // The same layers again, but one of them changed in between: the picture is stale.
        girl.FlipX = true;
        Frames(still, items, 1);
        Assert.False(still.Holds(3));
        Assert.Equal(3, Frames(still, items, StillLayers.SettleFrames));
        still.Keep(3);

        // A layer over what is kept may move without harm; a new sprite in the run, or a moved camera, may not.
        var tool = Layer("tool");
        tool.Transform.LocalPosition = new Vector3(1, 0, 0);
        Frames(still, [salon, chair, girl, tool], 1);
        tool.Transform.LocalPosition = new Vector3(2, 0, 0);
        Assert.Equal(3, Frames(still, [salon, chair, girl, tool], 1));
        Assert.True(still.Holds(3));
        Frames(still, [salon, chair, Layer("bow"), girl], 1);
        Assert.False(still.Holds(3));
        Frames(still, items, StillLayers.SettleFrames + 1);
        still.Keep(3);
        Assert.Equal(0, Frames(still, items, 1, View with { Camera = new Vector3(0.1f, 0, -10) }));
        Assert.False(still.Holds(3));
    }
}
