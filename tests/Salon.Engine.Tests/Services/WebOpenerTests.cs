using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Engine.Tests.Services;

public class WebOpenerTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/dev?id=salon-maker", true)]
    [InlineData("http://example.com/page", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("https://example.com/?q=a;rm%20-rf%20~", true)] // one argument to the opener, never a shell
    [InlineData("https://example.com/?q=a;rm -rf ~", false)]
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
    [InlineData("https://example.com/a page", false)]
    [InlineData(" https://example.com/", false)]
    [InlineData("https://example.com/\t", false)]
    [InlineData("-https://example.com/", false)]
    [InlineData("https://store.example@other.example/", false)]
    [InlineData("https://user:pass@example.com/", false)]
    [InlineData("https://store.example%40other.example/", false)]
    [InlineData("https://example.com/@me", true)]             // an @ in the path names no user
    [InlineData("http://localhost:8080/", false)]
    [InlineData("http://LOCALHOST./", false)]
    [InlineData("http://admin.localhost/", false)]
    [InlineData("http://127.0.0.1/", false)]
    [InlineData("http://127.1.2.3/", false)]
    [InlineData("http://2130706433/", false)]                 // 127.0.0.1 written as one number
    [InlineData("http://0x7f000001/", false)]
    [InlineData("http://[::1]/", false)]
    [InlineData("http://[::ffff:192.168.0.1]/", false)]
    [InlineData("http://0.0.0.0/", false)]
    [InlineData("http://10.0.0.8/", false)]
    [InlineData("http://172.16.0.1/", false)]
    [InlineData("http://172.31.255.255/", false)]
    [InlineData("http://172.32.0.1/", true)]
    [InlineData("http://192.168.1.1/router", false)]
    [InlineData("http://169.254.169.254/", false)]
    [InlineData("http://[fe80::1]/", false)]
    [InlineData("http://[fd00::1]/", false)]
    [InlineData("http://93.184.216.34/", true)]
    [InlineData("http://[::127.0.0.1]/", false)]              // IPv4 inside IPv6, compatible form
    [InlineData("http://[::ffff:8.8.8.8]/", false)]           // mapped
    [InlineData("http://[64:ff9b::7f00:1]/", false)]          // NAT64
    [InlineData("http://[2002:7f00:1::]/", false)]            // 6to4
    [InlineData("http://[ff02::1]/", false)]                  // IPv6 multicast
    [InlineData("http://[2606:4700::1111]/", true)]
    [InlineData("http://100.64.0.1/", false)]                 // shared between a provider's customers
    [InlineData("http://100.128.0.1/", true)]
    [InlineData("http://224.0.0.1/", false)]                  // multicast
    [InlineData("http://240.0.0.1/", false)]                  // reserved
    [InlineData("http://255.255.255.255/", false)]            // broadcast
    [InlineData("http://127.0.0.1.nip.io/", false)]           // names that carry a local address
    [InlineData("http://app.192-168-0-1.sslip.io/", false)]
    [InlineData("http://10.0.0.8.example.com/", false)]
    [InlineData("http://8.8.8.8.nip.io/", true)]
    [InlineData("http://route66.example.com/", true)]
    [InlineData("https://salon-g\u0430mes.example/", false)]   // a Cyrillic "a" in a lookalike name
    [InlineData("https://xn--salon-gmes-ufh.example/", true)]  // the same name written in punycode
    [InlineData("https://b\u00fccher.example/", false)]
    public void Only_http_and_https_addresses_are_opened_and_every_request_is_logged(string address, bool opened)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var opener = new WebOpenRecorder(log);

        opener.Open(address);

        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        // The log writes an address's control characters as escapes, so that it stays on its line.
        var logged = LogText.OneLine(address);
        Assert.Contains($"Web page asked for: {logged}", lines.Debug);
        Assert.Equal(!opened, lines.Debug.Any(l => l.StartsWith($"Web page not opened: '{logged}': ")));
    }

    [Fact]
    public void A_world_records_web_pages_until_a_host_gives_it_a_real_opener()
    {
        var world = new World();
        world.Web.Open("https://example.com/");
        Assert.Equal("https://example.com/", Assert.Single(((WebOpenRecorder)world.Web).Opened).AbsoluteUri);
    }
}
