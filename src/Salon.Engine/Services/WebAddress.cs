using System.Net;
using System.Net.Sockets;

namespace Salon.Engine.Services;

/// <summary>
/// Which web addresses the game may hand to the system: absolute http and https addresses of a public site, written
/// as one word. Refused: other schemes, spaces, a leading "-" (the opener would read it as an option), a user part
/// ("https://store.example@other.example/" goes to other.example), and this machine or its local network
/// (localhost, loopback, private, link-local and unspecified addresses).
/// </summary>
public static class WebAddress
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
        if (uri.HostNameType is not (UriHostNameType.IPv4 or UriHostNameType.IPv6)) return false;
        if (!IPAddress.TryParse(host.Trim('[', ']'), out var ip)) return true;  // an address literal we cannot read
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        if (IPAddress.IsLoopback(ip) || ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any)) return true;
        if (ip.AddressFamily == AddressFamily.InterNetworkV6)
            return ip.IsIPv6LinkLocal || ip.IsIPv6SiteLocal || ip.IsIPv6UniqueLocal;
        var b = ip.GetAddressBytes();
        return b[0] == 10 || b[0] == 0
            || (b[0] == 172 && b[1] >= 16 && b[1] <= 31)
            || (b[0] == 192 && b[1] == 168)
            || (b[0] == 169 && b[1] == 254);
    }
}
