/*
 * Checks Up, a component that brings another object, the mover, into place after a delay. The
 * component sits on a carrier object whose own height takes part in the target, so carrier and
 * mover are given different positions. One test follows the movement and the call made on the
 * carrier at its end, the other the effect shown at the start.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.Score;

namespace Salon.Game.Tests.Score;

public class UpTests
{
    /// <summary>
    /// The class is private to these tests, so Up cannot refer to it by type and must find Process
    /// on whatever component the carrier has. Counting the calls would show a second one.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Heard;
        public void Process() => Heard++;
    }

    [Theory]
    [InlineData(false, 0f, 0f, 1f, -2f, 5f, false)]
    [InlineData(false, 2f, 3f, 3f, 1f, 5f, true)]
    [InlineData(true, 2f, 3f, 7f, 8f, 9f, true)]
    public void The_mover_comes_in_after_the_delay_in_one_second_and_tells_the_object_with_Up(
        bool toolsPosition, float tweenX, float tweenY, float x, float y, float z, bool listener)
    {
        // Without Tools_Position the target takes x from the mover, y from the carrier and z from
        // the mover. With tween 2 and 3 that is x = 1 + 2 = 3, y = -2 + 3 = 1, z = 5. With
        // Tools_Position the tween values are ignored and the mover goes to the spot at (7, 8, 9).
        var f = new GameFixture();
        var mover = f.World.CreateObject("panel");
        mover.Transform.Position = new Vector3(1, -6, 5);
        var spot = f.World.CreateObject("spot");
        spot.Transform.Position = new Vector3(7, 8, 9);
        var carrier = new SceneObject("carrier");
        carrier.Transform.LocalPosition = new Vector3(0, -2, 0);
        var heard = listener ? carrier.Add<Listener>() : null;
        // Tween_time is set to 9, yet the mover must be in place after one second, so the value
        // does not set the length of the movement.
        carrier.Add(new Up
        {
            coming_out_obj = mover, tween_x = tweenX, tween_y = tweenY, Tween_delay = 0.5f, Tween_time = 9f,
            Tools_Position = toolsPosition ? spot.Transform : null,
        });
        f.World.Attach(carrier);

        // 0.45 seconds is still inside the delay of 0.5, so the mover has not moved. The next 1.1
        // seconds bring the time to 1.55, just past the end at 0.5 + 1.
        f.Host.RunSeconds(0.45);
        Assert.Equal(new Vector3(1, -6, 5), mover.Transform.Position);
        f.Host.RunSeconds(1.1);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), mover.Transform.Position) < 1e-4, $"at {mover.Transform.Position}");
        Assert.Equal(listener ? 1 : 0, heard?.Heard ?? 0);
        Assert.Empty(f.Host.LogLines.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_entrance_effect_appears_at_its_position_when_the_scene_starts(bool withPosition)
    {
        var f = new GameFixture();
        var mover = f.World.CreateObject("panel");
        var place = f.World.CreateObject("effect_spot");
        place.Transform.Position = new Vector3(-3, 2, 0);
        var carrier = new SceneObject("carrier");
        carrier.Add(new Up
        {
            coming_out_obj = mover, tween_y = 4f, Particles = new SceneObject("stars"),
            Particles_Position = withPosition ? place : null,
        });
        f.World.Attach(carrier);
        f.Host.RunFrame();

        var stars = f.World.Roots.Where(r => r.Name == "stars").ToList();
        if (withPosition) Assert.Equal(new Vector3(-3, 2, 0), Assert.Single(stars).Transform.Position);
        else
        {
            Assert.Empty(stars);
            Assert.Equal("Up on 'carrier' has Particles but no Particles_Position to show them at", Assert.Single(f.Host.LogLines.Errors));
        }
        // A missing effect position costs only the effect: the mover still arrives, at the
        // carrier's height 0 plus tween_y 4.
        f.Host.RunSeconds(2.1);
        Assert.Equal(4f, mover.Transform.Position.Y, 4);
    }
}
