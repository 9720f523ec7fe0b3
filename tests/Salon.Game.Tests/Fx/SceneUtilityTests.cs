/*
 * Checks the small scene utilities one at a time in a fresh fixture world: a component or two go
 * onto an object, frames run so that they take effect, and the resulting draw order, visibility,
 * scale or camera view is read back. The last test builds the same components from YAML text
 * instead of code, which checks that their field names and object references resolve when a scene
 * is loaded by index.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Game.Fx;

namespace Salon.Game.Tests.Fx;

/// <summary>The one-job utilities: draw order, off-screen sprites, screen fit and the forced camera aspect.</summary>
public class SceneUtilityTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each row starts with its own world,
    /// camera and log.
    /// </summary>
    private readonly GameFixture _game = new();

    private World World => _game.World;

    /// <summary>
    /// A null order leaves the component's own default in place, which must come out as 100.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(-7, false)]
    public void SortingOrder_gives_the_particle_renderer_its_order(int? order, bool utilityFirst)
    {
        var sparkle = new SceneObject("sparkle");
        var utility = order is { } o ? new SortingOrder { sorting_Order = o } : new SortingOrder();
        if (utilityFirst) sparkle.Add(utility);
        sparkle.Add(new ParticleSystem { PlayOnCreation = false });
        if (!utilityFirst) sparkle.Add(utility);
        // The object enters the world only after both components are on it, so the result must not
        // depend on which was added first.
        World.Attach(sparkle);

        _game.Host.RunFrame();

        Assert.Equal(order ?? 100, sparkle.Get<ParticleRenderer>()!.SortingOrder);
    }

    [Fact]
    public void BecameInvisible_switches_the_sprite_off_out_of_view_and_it_stays_off_back_in_view()
    {
        var cloud = _game.Sprite("cloud", Vector3.Zero);
        cloud.Add<BecameInvisible>();
        var sprite = cloud.Get<SpriteRenderer>()!;
        // The component writes this line on each visibility change it handles, so the count tells
        // a change that was handled from one that never came.
        int Calls() => _game.Host.LogLines.Debug.Count(l => l == "calling...");

        _game.Host.RunFrame();
        Assert.Equal(1, Calls());   // came into view: switched on, as it was
        Assert.True(sprite.Enabled);

        cloud.Transform.Position = new Vector3(30, 0, 0);
        _game.Host.RunFrame();
        Assert.Equal(2, Calls());
        Assert.False(sprite.Enabled);

        cloud.Transform.Position = Vector3.Zero;
        // Three frames leave time for a late callback. The count staying at 2 shows that coming
        // back into view triggers nothing once the sprite is off.
        _game.Host.RunFrames(3);
        Assert.Equal(2, Calls());
        Assert.False(sprite.Enabled);
    }

    /// <summary>
    /// With d = height / width - 0.75, the expected x is the cube's own 2 minus d. Beyond 0.1
    /// either way d is multiplied by 0.8: 1280 by 720 gives d = -0.1875, damped to -0.15, so x =
    /// 2.15.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 2f)]        // 4:3
    [InlineData(1280, 720, 2.15f)]     // 16:9, d = -0.1875
    [InlineData(1000, 800, 1.95f)]     // 5:4, d = 0.05
    [InlineData(1000, 850, 1.9f)]      // d = 0.1 exactly: full d
    [InlineData(1000, 650, 2.1f)]      // d = -0.1 exactly: full d
    [InlineData(1000, 900, 1.88f)]     // d = 0.15, damped to 0.12
    public void Screenresuluton_shifts_only_the_x_scale_of_its_cube(int width, int height, float x)
    {
        World.ScreenSize = new Vector2(width, height);
        var cube = World.CreateObject("cube");
        cube.Transform.LocalScale = new Vector3(2, 3, 4);
        World.CreateObject("fit").Add(new Screenresuluton { cube = cube });

        _game.Host.RunFrame();

        // Five decimals absorb the float error of the division. The y and z scales must come
        // through untouched, so they are compared exactly.
        Assert.Equal(x, cube.Transform.LocalScale.X, 5);
        Assert.Equal(new Vector2(3, 4), new Vector2(cube.Transform.LocalScale.Y, cube.Transform.LocalScale.Z));
    }

    [Fact]
    public void Set_Camera_Aspect_forces_an_upright_2_to_3_view_with_bars_beside_it()
    {
        World.CreateObject("aspect").Add<Set_Camera_Aspect>();

        _game.Host.RunFrame();

        Assert.Equal(2f / 3f, _game.Camera.Aspect, 5);
        var (origin, size) = _game.Camera.Viewport;
        // At the full height of 720 a 2:3 view is 480 wide, and the remaining 800 of a 1280 wide
        // screen leaves a bar of 400 on each side.
        Assert.Equal(new Vector2(400, 0), Round(origin));
        Assert.Equal(new Vector2(480, 720), Round(size));
    }

    [Fact]
    public void A_scene_file_sets_up_every_utility_by_its_field_names()
    {
        const string scene = """
            objects:
              - name: panel
                components:
                  - SetActiveAndDeAective: { Particles: { object: sparkle }, Particles_position: { object: spot } }
                children:
                  - name: hair
                  - name: lenses
              - name: spot
                position: [2, 3]
              - name: sparkle
                components:
                  - ParticleSystem: { PlayOnCreation: false }
                  - SortingOrder: { sorting_Order: 40 }
              - name: cube
                components:
                  - Screenresuluton: { cube: { object: cube } }
                  - Set_Camera_Aspect: {}
              - name: cursor
                components:
                  - PaticlesMobility: {}
                  - SpriteRenderer: {}
                  - BecameInvisible: {}
            """;
        var source = YamlSceneSource.FromText(scene, "utilities.yaml", SalonGame.Components());
        // Checked before loading, so a wrong component or field name fails here with its message
        // and not later as a missing effect.
        Assert.Empty(source.Errors());
        World.Scenes.Add(9, "utilities", source);
        // The camera was made by the fixture and belongs to no scene, so it has to be kept
        // explicitly before the load.
        World.KeepAcrossScenes(_game.Camera.Object);
        World.LoadScene(9);
        _game.Host.RunFrames(2);

        World.Find("panel")!.Send("Active_Deactive", 1);

        Assert.Equal(1, _game.Record.help_store_value);
        // Index 1 picks the second child, so hair goes off and lenses comes on.
        Assert.Equal([false, true], World.Find("panel")!.Children.Select(c => c.ActiveSelf));
        Assert.Equal(40, World.Find("sparkle")!.Get<ParticleRenderer>()!.SortingOrder);
        // The burst carries the name of its template, so it is told apart by its position, which
        // is that of the spot object.
        Assert.Contains(World.Roots, r => r.Name == "sparkle" && r.Transform.Position == new Vector3(2, 3, 0));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
