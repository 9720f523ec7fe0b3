using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Engine.Tests.Services;

public class WebOpenerTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/dev?id=salon-maker", true)]
    [InlineData("http://example.com/page", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("https://example.com/?q=a;rm -rf ~", true)] // one argument to the opener, never a shell
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]                      // absolute on Unix, as a file address
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:maker@example.com", false)]
    [InlineData("market://details?id=com.salon.game", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("www.example.com", false)]
    [InlineData("--help https://example.com", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void Only_http_and_https_addresses_are_opened_and_every_request_is_logged(string address, bool opened)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var opener = new WebOpenRecorder(log);

        opener.Open(address);

        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        Assert.Contains($"Web page asked for: {address}", lines.Debug);
        Assert.Equal(!opened, lines.Debug.Any(l => l.StartsWith("Web page not opened")));
    }

    [Fact]
    public void A_world_records_web_pages_until_a_host_gives_it_a_real_opener()
    {
        var world = new World();
        world.Web.Open("https://example.com/");
        Assert.Equal("https://example.com/", Assert.Single(((WebOpenRecorder)world.Web).Opened).AbsoluteUri);
    }
}
