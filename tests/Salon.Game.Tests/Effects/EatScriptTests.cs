/*
 * Taps on a piece of food and checks that a bite plays the eating sound and leaves a copy of the
 * depth mask at the tapped point. Plate builds the scene with the objects named eatingsound and
 * DepthMask. One test goes through the pointer, the other calls AddMask directly to try the edges
 * of the rectangle.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class EatScriptTests
{
    private const string Bite = "In To The Rect Start";

    private sealed class Plate
    {
        public Plate()
        {
            F = new GameFixture();
            // Silent at creation, so a playing sound means that a bite was taken.
            Sound = (AudioSource)F.World.CreateObject("eatingsound").Add(new AudioSource { Clip = new AudioClip("sounds/eat", 1f), PlayOnCreation = false });
            // Place, depth and rotation all differ from what a mark should have, so a mark that
            // merely kept the template's transform would fail.
            Mask = F.Sprite("DepthMask", new Vector3(6, 3, 2));
            Mask.Transform.LocalEuler = new Vector3(0, 0, 30);
            Food = F.Sprite("cake", new Vector3(0, -1, 0), width: 6, height: 4, collider: true);
            Eat = Food.Add<EatScript>();
            F.Host.RunFrame();
        }

        public GameFixture F { get; }
        public AudioSource Sound { get; }
        public SceneObject Mask { get; }
        public SceneObject Food { get; }
        public EatScript Eat { get; }

        /// <summary>
        /// The copies carry the template's name, so the template is left out by reference.
        /// </summary>
        public List<SceneObject> Marks => F.Roots("DepthMask").Where(m => m != Mask).ToList();
    }

    [Fact]
    public void Each_tap_inside_the_rectangle_plays_the_eating_sound_and_leaves_one_more_mask_at_the_tapped_point()
    {
        var plate = new Plate();
        var f = plate.F;
        var downs = 0;
        plate.Eat.ActionDownEvent.Add(() => downs++);

        f.Press(new Vector3(0, -1, 0));
        f.Release();
        f.Press(new Vector3(0, -1, 0));
        f.Release();

        Assert.True(plate.Sound.IsPlaying);
        Assert.Equal(2, plate.Marks.Count);
        foreach (var mark in plate.Marks)
        {
            var p = mark.Transform.Position;
            Assert.Equal(0f, p.X, 3);
            Assert.Equal(-1f, p.Y, 3);
            // Depth 0 and no rotation, against 2 and 30 degrees on the template.
            Assert.Equal(0f, p.Z);
            Assert.Equal(Vector3.Zero, mark.Transform.LocalEuler);
        }
        Assert.Equal(-1f, plate.Eat.offset.Y, 3);
        // The cursor stays hidden even after the release.
        Assert.False(f.World.Input.CursorVisible);
        Assert.Equal(2, downs);
        Assert.Equal(["Rect Start", Bite, "Rect End", "Rect Start", Bite, "Rect End"], f.Host.LogLines.Debug);
    }

    /// <summary>
    /// For food at (0, -1) the points show an area from -2.4 to 2.4 across, with its top at 0 and
    /// its bottom between -1.91 and -1.9. It is smaller than the sprite, so (0, 1) misses too.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, true)]
    [InlineData(2.39f, -1.9f, true)]
    [InlineData(-2.39f, -0.01f, true)]
    [InlineData(2.4f, -1f, false)]   // every edge is outside
    [InlineData(-2.4f, -1f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, -1.91f, false)]
    [InlineData(0f, 1f, false)]
    public void Only_a_point_strictly_inside_the_rectangle_is_eaten(float x, float y, bool eaten)
    {
        var plate = new Plate();

        plate.Eat.fsScript.AddMask(x, y);
        plate.F.Host.RunFrame();

        Assert.Equal(eaten, plate.Sound.IsPlaying);
        Assert.Equal(eaten ? 1 : 0, plate.Marks.Count);
        // The start and end lines come for any point; only the line between them marks a bite.
        Assert.Equal(eaten ? ["Rect Start", Bite, "Rect End"] : ["Rect Start", "Rect End"], plate.F.Host.LogLines.Debug);
    }
}
