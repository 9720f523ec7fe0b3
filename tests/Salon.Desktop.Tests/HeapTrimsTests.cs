using Salon.Desktop.Drawing;

namespace Salon.Desktop.Tests;

public sealed class HeapTrimsTests
{
    private const long KB = 1L << 10;
    private const long MB = 1L << 20;

    [Fact]
    public void A_scene_trims_as_it_settles_and_releases_once_well_after_its_change_never_while_art_is_rasterising()
    {
        var trims = new HeapTrims();
        trims.Rasterised(5 * MB);
        Assert.Equal(HeapTrim.None, trims.Next(10, rasterising: false));
        trims.SceneSettled();
        Assert.Equal(HeapTrim.None, trims.Next(30, rasterising: true));
        Assert.Equal(HeapTrim.Trim, trims.Next(30, rasterising: false));
        Assert.Equal(HeapTrim.None, trims.Next(31, rasterising: false));
        Assert.Equal(HeapTrim.None, trims.Next(HeapTrims.ReleaseFrames, rasterising: true));
        Assert.Equal(HeapTrim.Release, trims.Next(HeapTrims.ReleaseFrames, rasterising: false));
        Assert.Equal(HeapTrim.None, trims.Next(HeapTrims.ReleaseFrames + 1, rasterising: false));
    }

    [Theory]
    [InlineData(512, HeapTrim.None)]          // a few small pictures later on: nothing to hand back
    [InlineData(1024, HeapTrim.Release)]      // the studio's art after the loading sheet: the collector's free memory goes back
    [InlineData(13 * 1024, HeapTrim.Release)] // the next scenes' art got ready near the end
    [InlineData(40 * 1024, HeapTrim.Release)] // a resize's new art, more than a trim's worth: released, not only trimmed
    public void Art_that_comes_after_the_release_is_released_again_once_it_is_a_burst(int kilobytes, HeapTrim expected)
    {
        var trims = new HeapTrims();
        trims.SceneSettled();
        Assert.Equal(HeapTrim.Release, trims.Next(100, rasterising: false));

        trims.Rasterised(kilobytes * KB);
        Assert.Equal(HeapTrim.None, trims.Next(400, rasterising: true));
        Assert.Equal(expected, trims.Next(401, rasterising: false));
        Assert.Equal(HeapTrim.None, trims.Next(402, rasterising: false));
    }

    [Fact]
    public void A_burst_early_in_a_scene_is_trimmed_and_its_release_waits_for_the_frames_after_the_change()
    {
        var trims = new HeapTrims();
        trims.Rasterised(40 * MB);
        Assert.Equal(HeapTrim.Trim, trims.Next(5, rasterising: false));
        Assert.Equal(HeapTrim.None, trims.Next(6, rasterising: false));
        Assert.Equal(HeapTrim.Release, trims.Next(HeapTrims.ReleaseFrames, rasterising: false));
    }
}
