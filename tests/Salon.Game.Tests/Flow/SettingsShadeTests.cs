using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Game.Tests.Flow;

/// <summary>
/// The open settings panel dims the scene and takes every tap meant for it, the UI layer's too: with the panel open,
/// the first tap beside it reaches nothing but the shade, which closes the panel.
/// </summary>
public sealed class SettingsShadeTests
{
    /// <summary>Each scene where the UI layer takes taps, one of those it takes, and how long the scene needs to show it.</summary>
    public static TheoryData<int, string, double> UiTargets => new()
    {
        { 5, "Canvas/bar/frame", 3 },                                        // a canvas picture
        { 7, "kind_tabs/tab_0", 8 },                                         // the makeup kinds' tabs
        { 12, "kind_tabs/tab_0", 8 },
        { 8, "panel_frame/Tool_Panel/choices/hair_choices/hair_2", 4 },      // the tool panel's choices
        { 8, "collide_stop/tab_lens", 4 },
        { 8, "shimmer", 4 },
        { 9, "dress_panel/palette/paint_2", 3 },                             // the dress's paints and shapes
        { 9, "dress_panel/shapes/shape_1", 3 },
        { 11, "hair_grid/hair_4", 3 },                                       // the try-on's hair
    };

    [Theory]
    [MemberData(nameof(UiTargets))]
    public void With_the_panel_open_a_tap_on_what_the_ui_takes_only_closes_the_panel(int scene, string target, double settle)
    {
        var host = GameHost.Start(scene);
        var world = host.World;
        host.RunSeconds(settle);
        var takers = UiTakers(world);
        Assert.Contains(takers, t => t.Path == target);

        // Every thing the UI takes in the scene, not only the one named: each time the panel is opened anew.
        foreach (var (path, screen) in takers)
        {
            host.Tap("settings");
            var shade = world.FindPath("settings/shade");
            Assert.True(shade.ActiveInHierarchy);

            world.Input.MovePointer(screen);
            world.Input.SetPointerDown(true);
            host.RunFrame();
            Assert.False(world.EventSystem.OwnsPointer, $"{path} took the tap through the open panel");
            Assert.Same(shade, world.Pointer.Pressed);
            world.Input.SetPointerDown(false);
            host.RunFrame();
            Assert.False(shade.ActiveInHierarchy, $"the tap on {path} did not close the panel");

            Assert.Same(world.FindPath(path), world.EventSystem.HitTest(screen)); // closed, the UI takes it again
        }
        Assert.Empty(host.LogLines.Errors);
    }

    /// <summary>What the UI layer takes at its middle, on the screen: canvas elements and world objects with a UI handler.</summary>
    private static List<(string Path, Vector2 Screen)> UiTakers(World world)
    {
        var found = new List<(string, Vector2)>();
        foreach (var obj in world.Roots.SelectMany(Tree))
        {
            if (!obj.ActiveInHierarchy) continue;
            Vector2 screen;
            if (obj.Get<UiRect>() is { IsLive: true } rect) screen = rect.ScreenRect.Center;
            else if (obj.Components.Any(c => c is IUiEventHandler && c.IsLive) && obj.Get<Renderer>() is { IsLive: true } r)
                screen = world.MainCamera!.WorldToScreen(r.Bounds.Center);
            else continue;
            var onScreen = screen.X > 0 && screen.Y > 0 && screen.X < world.ScreenSize.X && screen.Y < world.ScreenSize.Y;
            if (onScreen && world.EventSystem.HitTest(screen) == obj) found.Add((obj.Path, screen));
        }
        return found;
    }

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);
}
