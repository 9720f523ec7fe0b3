using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Salon.Engine.Services;

/// <summary>
/// Which web addresses the game may hand to the system: absolute http and https addresses of a public site, written
/// as one word. Refused: other schemes, spaces, a leading "-" (the opener would read it as an option), a user part
/// ("https://store.example@other.example/" goes to other.example), a site named in letters beyond ASCII (a lookalike
/// of another site's name; punycode is fine), and this machine or its local network: localhost, loopback, private,
/// shared, link-local, unspecified, multicast, broadcast and reserved addresses, IPv4 addresses inside IPv6 ones,
/// and names that carry such an address in them ("127.0.0.1.nip.io").
/// </summary>
public static partial class WebAddress
{
    public static bool TryAccept(string? address, out Uri uri) => Refusal(address, out uri) is null;

    /// <summary>Why the address is refused, or null when it may be opened (<paramref name="uri"/> is then set).</summary>
    public static string? Refusal(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address)) return "it is empty";
        if (address.Any(char.IsWhiteSpace)) return "it has spaces in it";
        if (address.StartsWith('-')) return "it starts with '-'";
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed) ||
            (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || parsed.IsFile)
            return "it is not an http or https address";
        if (parsed.UserInfo.Length > 0 || address.Contains('@') && AuthorityOf(address).Contains('@'))
            return "it has a user part before the site's name";
        if (parsed.Host.Length == 0) return "it names no site";
        if (AuthorityOf(address).Any(c => c > '\x7f') || parsed.Host.Any(c => c > '\x7f'))
            return "its site's name has letters beyond ASCII (write it in punycode)";
        if (IsThisMachineOrNetwork(parsed)) return "it points at this machine or its local network";
        uri = parsed;
        return null;
    }

    private static string AuthorityOf(string address)
    {
        var start = address.IndexOf("//", StringComparison.Ordinal);
        if (start < 0) return "";
        var rest = address[(start + 2)..];
        var end = rest.IndexOfAny(['/', '?', '#']);
        return end < 0 ? rest : rest[..end];
    }

    private static bool IsThisMachineOrNetwork(Uri uri)
    {
        var host = uri.IdnHost.TrimEnd('.').ToLowerInvariant();
        if (host == "localhost" || host.EndsWith(".localhost", StringComparison.Ordinal)) return true;
        if (uri.HostNameType is not (UriHostNameType.IPv4 or UriHostNameType.IPv6)) return NameCarriesLocalAddress(host);
        if (!IPAddress.TryParse(host.Trim('[', ']'), out var ip)) return true;  // an address literal we cannot read
        return IsLocal(ip);
    }

    private static bool IsLocal(IPAddress ip)
    {
        if (IPAddress.IsLoopback(ip) || ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any)) return true;
        var b = ip.GetAddressBytes();
        if (ip.AddressFamily == AddressFamily.InterNetworkV6)
            return ip.IsIPv6LinkLocal || ip.IsIPv6SiteLocal || ip.IsIPv6UniqueLocal || ip.IsIPv6Multicast || CarriesIPv4(b);
        return b[0] == 10 || b[0] == 0 || b[0] == 127
            || (b[0] == 100 && b[1] >= 64 && b[1] <= 127)         // shared between a provider's customers
            || (b[0] == 172 && b[1] >= 16 && b[1] <= 31)
            || (b[0] == 192 && b[1] == 168)
            || (b[0] == 169 && b[1] == 254)
            || b[0] >= 224;                                        // multicast, reserved and broadcast
    }

    /// <summary>
    /// The IPv6 forms with an IPv4 address inside: compatible (::a.b.c.d), mapped (::ffff:a.b.c.d), NAT64
    /// (64:ff9b::a.b.c.d) and 6to4 (2002:aabb:ccdd::). None is a plain public site.
    /// </summary>
    private static bool CarriesIPv4(byte[] b)
    {
        static bool Zero(byte[] b, int from, int to)
        {
            for (var i = from; i < to; i++)
                if (b[i] != 0) return false;
            return true;
        }
        return Zero(b, 0, 10) && ((b[10] == 0 && b[11] == 0) || (b[10] == 0xff && b[11] == 0xff))
            || (b[0] == 0 && b[1] == 0x64 && b[2] == 0xff && b[3] == 0x9b && Zero(b, 4, 12))
            || (b[0] == 0x20 && b[1] == 0x02);
    }

    /// <summary>A name such as "127.0.0.1.nip.io" or "10-0-0-8.sslip.io", which such services answer with the address it carries.</summary>
    private static bool NameCarriesLocalAddress(string host)
    {
        foreach (Match m in EmbeddedIPv4().Matches(host))
        {
            var dotted = m.Value.Replace('-', '.');
            if (IPAddress.TryParse(dotted, out var ip) && dotted.Split('.').Length == 4 && IsLocal(ip)) return true;
        }
        return false;
    }

    [GeneratedRegex(@"(?<![0-9])[0-9]{1,3}([.-][0-9]{1,3}){3}(?![0-9])")]
    private static partial Regex EmbeddedIPv4();
}
