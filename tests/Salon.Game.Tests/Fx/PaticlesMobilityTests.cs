using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.Fx;

namespace Salon.Game.Tests.Fx;

public class PaticlesMobilityTests
{
    private readonly GameFixture _game = new();

    private SceneObject Emitter(Vector3 at, Vector3 pointer)
    {
        var emitter = _game.World.CreateObject("emitter");
        emitter.Transform.Position = at;
        emitter.Transform.LocalEuler = new Vector3(10, 20, 30);
        emitter.Add<PaticlesMobility>();
        _game.World.Input.MovePointer(_game.Camera.WorldToScreen(pointer));
        return emitter;
    }

    // Only the z part of the look rotation is kept: it points the emitter's right side back along its path,
    // which about z comes to a quarter turn either way, and to no turn straight above or below the pointer.
    [Theory]
    [InlineData(3f, 0f, 0f, 90f)]
    [InlineData(2f, -5f, 0f, 90f)]
    [InlineData(-3f, 0f, 0f, 270f)]
    [InlineData(-2f, 4f, 0f, 270f)]
    [InlineData(0f, 3f, 0f, 0f)]
    [InlineData(0f, -3f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]   // already on the pointer
    [InlineData(0f, 0f, 5f, 0f)]   // only depth apart
    public void Each_step_turns_the_emitter_about_z_only_and_puts_it_on_the_pointer(float dx, float dy, float dz, float z)
    {
        var pointer = new Vector3(1.5f, -2f, 0f);
        var emitter = Emitter(pointer + new Vector3(dx, dy, dz), pointer);

        _game.World.RunFrame(0.02f);

        var at = emitter.Transform.Position;
        Assert.Equal(pointer.X, at.X, 3);
        Assert.Equal(pointer.Y, at.Y, 3);
        Assert.Equal(0f, at.Z);
        var euler = emitter.Transform.Euler;
        Assert.Equal(0f, euler.X);
        Assert.Equal(0f, euler.Y);
        Assert.Equal(z, euler.Z, 2);
    }

    [Fact]
    public void It_moves_at_the_physics_rate_not_with_each_drawn_frame()
    {
        var start = new Vector3(3, 0, 0);
        var emitter = Emitter(start, Vector3.Zero);

        _game.World.RunFrame(0.015f);
        Assert.Equal(start, emitter.Transform.Position);

        _game.World.RunFrame(0.015f);
        Assert.Equal(0f, emitter.Transform.Position.X, 3);
    }
}
