/*
 * Writes a settings file, adds the ad component to a fresh world and runs one frame, then checks
 * that the service's switch, its banner and the number of error lines agree with the setting.
 */
using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

public class AdSettingsTests
{
    [Theory]
    [InlineData("", false, 0)]                       // no setting: a children's game shows no ads
    [InlineData("ads_enabled: true\n", true, 0)]
    [InlineData("ads_enabled: on\n", true, 0)]
    [InlineData("ads_enabled: no\n", false, 0)]
    [InlineData("ads_enabled: sometimes\n", false, 1)]  // unreadable: the default, and one error line
    public void Ads_are_off_unless_the_settings_switch_them_on(string settings, bool enabled, int errors)
    {
        var f = new GameFixture();
        using var data = new TempFolder("salon-ads");
        // The folder and its settings file are in place before the frame in which the component
        // acts.
        f.World.DataFolder = data.Path;
        File.WriteAllText(data.File("settings.yaml"), settings);
        f.World.CreateObject("Ads").Add(new ShowAdsss { top_center = true });
        f.Host.RunFrame();

        var ads = (PlaceholderAdsService)GameServices.Of(f.World).Ads;
        Assert.Equal(enabled, ads.AdsEnabled);
        Assert.Equal(enabled, ads.Banner != null);
        Assert.Equal(errors, f.Host.LogLines.Errors.Count());
    }
}
