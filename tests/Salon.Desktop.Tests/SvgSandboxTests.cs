/*
 * Opens hand-written SVG files through SvgSandbox and checks what their links may reach. The first
 * test writes one picture that mixes embedded, internal and outside links, counts the refusals
 * that Open reports, then rasterizes the same file and reads one pixel in each region. The second
 * expects Open itself to throw on an external entity. Both write into a temporary folder that
 * Dispose removes.
 */
using Salon.Desktop.Drawing;
using SkiaSharp;

namespace Salon.Desktop.Tests;

/// <summary>Art draws only what is in its own file: nothing from the network, nothing from another file.</summary>
public sealed class SvgSandboxTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-svg").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static byte[] RedPng()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Red);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void Links_out_of_the_file_draw_nothing_and_embedded_pictures_and_inside_links_draw()
    {
        var art = Directory.CreateDirectory(Path.Combine(_dir, "Resources", "art")).FullName;
        // Two folders above the art, exactly where ../../outside.png leads. The target exists and
        // is a valid picture, so an empty column means the link was refused, not that the file was
        // missing.
        File.WriteAllBytes(Path.Combine(_dir, "outside.png"), RedPng());
        var embedded = "data:image/png;base64," + Convert.ToBase64String(RedPng());
        var file = Path.Combine(art, "reach.svg");
        // Four 10-pixel columns: an embedded picture, a file above the art, the same file by file://, a web
        // address that never answers; under them a row filled by a gradient inside the file and one outside it.
        File.WriteAllText(file, $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="40" height="20">
              <defs><linearGradient id="g"><stop offset="0" stop-color="#0000ff"/><stop offset="1" stop-color="#0000ff"/></linearGradient></defs>
              <style>@import url(http://192.0.2.1/style.css); rect.far {"{"} fill: url(http://192.0.2.1/paint.svg#p) {"}"}</style>
              <image x="0" y="0" width="10" height="10" href="{embedded}"/>
              <image x="10" y="0" width="10" height="10" href="../../outside.png"/>
              <image x="20" y="0" width="10" height="10" xlink:href="file://{_dir}/outside.png"/>
              <image x="30" y="0" width="10" height="10" href="http://192.0.2.1/picture.png"/>
              <rect x="0" y="10" width="20" height="10" fill="url(#g)"/>
              <rect x="20" y="10" width="20" height="10" fill="url(file://{_dir}/paint.svg#p)"/>
            </svg>
            """);

        using (SvgSandbox.Open(file, out var refused))
            Assert.Equal(6, refused.Count);
        var picture = SvgRasterizer.Rasterize(file, 40, 20, 1f);

        SKColor At(int x, int y)
        {
            // Four bytes a pixel, red first, rows from the top: in a picture 40 wide, (5, 15)
            // starts at byte (15 * 40 + 5) * 4 = 2420.
            var i = (y * picture.Width + x) * 4;
            return new SKColor(picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]);
        }
        Assert.Equal(SKColors.Red, At(5, 5));
        Assert.Equal(0, At(15, 5).Alpha);
        Assert.Equal(0, At(25, 5).Alpha);
        Assert.Equal(0, At(35, 5).Alpha);
        Assert.Equal(SKColors.Blue, At(5, 15));
        Assert.Equal(0, At(30, 15).Alpha);
    }

    [Fact]
    public void A_file_with_an_entity_from_outside_cannot_be_read()
    {
        var file = Path.Combine(_dir, "entity.svg");
        // The entity's target really exists, so the exception below cannot come from a missing
        // file.
        File.WriteAllText(Path.Combine(_dir, "secret.txt"), "secret");
        File.WriteAllText(file, $"""
            <?xml version="1.0"?>
            <!DOCTYPE svg [<!ENTITY secret SYSTEM "file://{_dir}/secret.txt">]>
            <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><text>&secret;</text></svg>
            """);
        Assert.Throws<System.Xml.XmlException>(() => SvgSandbox.Open(file, out _));
    }
}
