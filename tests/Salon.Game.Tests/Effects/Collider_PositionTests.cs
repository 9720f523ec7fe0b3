/*
 * Drives a trigger that holds a scrolling panel still while the centre marker passes through it.
 * Panel builds the scene with the trigger at the origin and the marker parked at x = 5; Enter and
 * Leave move the marker and step the physics. The tests then run simulated time and read the
 * content's position, the scroll flag and the stops, which together show the glide, the two-second
 * lock and its release.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.UI;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class Collider_PositionTests
{
    private sealed class Panel
    {
        public readonly GameFixture F = new();
        public readonly ScrollView Scroll;
        public readonly SceneObject Content;
        public readonly BoxCollider2D[] Stops;
        public readonly SceneObject Marker;

        /// <summary>
        /// Without the stops the array stays empty, so All is true for it and Locked and Unlocked
        /// rest on the scroll flag alone.
        /// </summary>
        public Panel(bool withCollideStop = true)
        {
            var view = F.World.CreateObject("tool panel");
            Scroll = view.Add<ScrollView>();
            Content = F.World.CreateObject("panels", view);
            Content.Transform.Position = new Vector3(-3, 0, 0);
            var rest = F.World.CreateObject("rest");
            rest.Transform.Position = new Vector3(0, 1, 0);
            Stops = [];
            if (withCollideStop)
            {
                var collideStop = F.World.CreateObject("collide_stop");
                // ToArray makes the stops here, once. A lazy sequence would create new objects
                // whenever Locked or Unlocked walked it.
                Stops = new[] { -6f, 6f }.Select(x =>
                {
                    var stop = F.World.CreateObject($"stop{x}", collideStop);
                    stop.Transform.Position = new Vector3(x, -3, 0);
                    return stop.Add<BoxCollider2D>();
                }).ToArray();
            }
            var snap = F.World.CreateObject("snap");
            snap.Add(new BoxCollider2D { IsTrigger = true });
            snap.Add(new Collider_Position { scroll_rect_position = rest.Transform, scroll_object_panels = Content });
            Marker = F.World.CreateObject("center_object");
            Marker.Transform.Position = new Vector3(5, 0, 0);
            Marker.Add(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f) });
            F.Host.RunFrame();
        }

        /// <summary>Moves the marker into the trigger; its entry lands within these three frames.</summary>
        public void Enter() => MoveMarker(0f);

        /// <summary>
        /// Back to the starting place, outside the trigger, so that the next Enter counts as a new
        /// entry.
        /// </summary>
        public void Leave() => MoveMarker(5f);

        private void MoveMarker(float x)
        {
            Marker.Transform.Position = new Vector3(x, 0, 0);
            F.Host.RunFrames(3);
        }

        /// <summary>
        /// Not simply the opposite of Unlocked: with the scroll off but a stop still on, both are
        /// false, so a half-done change fails either assertion.
        /// </summary>
        public bool Locked => !Scroll.Horizontal && Stops.All(s => !s.Enabled);

        public bool Unlocked => Scroll.Horizontal && Stops.All(s => s.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_centre_marker_glides_the_panel_to_rest_and_locks_it_for_two_seconds(bool withCollideStop)
    {
        var panel = new Panel(withCollideStop);
        panel.Enter();
        Assert.True(panel.Locked);
        panel.F.Host.RunSeconds(1.0);
        Assert.Equal(new Vector3(0, 1, 0), panel.Content.Transform.Position);
        // 1.0 + 0.9 seconds plus the three frames of Enter is still short of two seconds; the next
        // 0.15 goes past them.
        panel.F.Host.RunSeconds(0.9);
        Assert.True(panel.Locked);
        panel.F.Host.RunSeconds(0.15);
        Assert.True(panel.Unlocked);
    }

    [Fact]
    public void Anything_else_entering_leaves_the_panel_alone()
    {
        var panel = new Panel();
        // Only the name differs from the case above, so it is the name that decides whether the
        // trigger responds.
        panel.Marker.Name = "brush";
        panel.Enter();
        panel.F.Host.RunSeconds(1.0);
        Assert.True(panel.Unlocked);
        Assert.Equal(new Vector3(-3, 0, 0), panel.Content.Transform.Position);
    }

    [Fact]
    public void Two_entries_a_second_apart_each_unlock_two_seconds_after_their_own_entry()
    {
        var panel = new Panel();
        panel.Enter();
        panel.F.Host.RunSeconds(0.5);
        panel.Leave();
        panel.F.Host.RunSeconds(0.45);
        panel.Enter(); // about one second after the first
        Assert.True(panel.Locked);

        panel.F.Host.RunSeconds(1.1);
        Assert.True(panel.Unlocked); // the first entry's two seconds are up though the second's are not

        // The scroll is already on again here, so the second unlock could not be seen without
        // switching it off. About 1.9 seconds after the second entry it is still off, and 0.2
        // later it is on.
        panel.Scroll.Horizontal = false; // a tool from the panel is held
        panel.F.Host.RunSeconds(0.8);
        Assert.False(panel.Scroll.Horizontal);
        panel.F.Host.RunSeconds(0.2);
        Assert.True(panel.Scroll.Horizontal); // the second entry's unlock
    }
}
