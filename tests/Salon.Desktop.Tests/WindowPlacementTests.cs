using Salon.Desktop.Hosting;
using Salon.Engine.Services;

namespace Salon.Desktop.Tests;

public class WindowPlacementTests
{
    private static readonly ScreenArea Laptop = new(0, 0, 1366, 768);
    private static readonly ScreenArea RightOfIt = new(1366, 0, 1920, 1080);

    private static WindowPlacement Loaded(params (string Key, int Value)[] entries)
    {
        var preferences = new MemoryPreferences();
        foreach (var (key, value) in entries) preferences.SetInt(key, value);
        return WindowPlacement.Load(preferences);
    }

    [Fact]
    public void What_is_saved_is_what_the_next_start_loads()
    {
        var preferences = new MemoryPreferences();
        var placement = new WindowPlacement(1000, 600, (-40, 25), Fullscreen: true);
        placement.Save(preferences);
        Assert.Equal(placement, WindowPlacement.Load(preferences));
    }

    [Fact]
    public void Missing_or_damaged_entries_fall_back_to_the_default_window()
    {
        Assert.Equal(WindowPlacement.Default, Loaded());
        Assert.Equal(WindowPlacement.Default, Loaded((WindowPlacement.WidthKey, 1000)));  // no height
        Assert.Equal(WindowPlacement.Default, Loaded((WindowPlacement.WidthKey, 0), (WindowPlacement.HeightKey, 600)));
        Assert.Equal(WindowPlacement.Default, Loaded((WindowPlacement.WidthKey, -1000), (WindowPlacement.HeightKey, 600), (WindowPlacement.XKey, 5), (WindowPlacement.YKey, 5)));
        Assert.Equal(WindowPlacement.Default, Loaded((WindowPlacement.WidthKey, 1000), (WindowPlacement.HeightKey, int.MaxValue)));
        // Half a position is no position; a fullscreen flag that is not 1 is off.
        Assert.Equal(new WindowPlacement(1000, 600, null, false),
            Loaded((WindowPlacement.WidthKey, 1000), (WindowPlacement.HeightKey, 600), (WindowPlacement.XKey, 5), (WindowPlacement.FullscreenKey, 7)));
    }

    public static TheoryData<WindowPlacement, WindowPlacement> Fits => new()
    {
        // Fits as it is.
        { new(1000, 600, (100, 50), false), new(1000, 600, (100, 50), false) },
        // Larger than the screen: shrunk to it, and a position that no longer holds the window is forgotten.
        { new(3000, 2000, (100, 50), true), new(1366, 768, null, true) },
        { new(3000, 600, null, false), new(1366, 600, null, false) },
        // On the second screen: measured against that one.
        { new(1800, 1000, (1400, 20), false), new(1800, 1000, (1400, 20), false) },
        // On a screen that is gone: the first screen's size, no position.
        { new(1800, 1000, (5000, 20), false), new(1366, 768, null, false) },
        // Partly off its screen.
        { new(1000, 600, (1000, 500), false), new(1000, 600, null, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_saved_placement_is_fitted_to_todays_screens(WindowPlacement saved, WindowPlacement fitted) =>
        Assert.Equal(fitted, saved.FitTo([Laptop, RightOfIt]));
}
