using System.Net;

namespace Tollivar.Engine;

/// <summary>Which addresses the game may fetch from and which it may hand to the system to open.</summary>
public static class WebAddressPolicy
{
    /// <summary>https anywhere; plain http only to this machine (local test servers).</summary>
    public static bool IsFetchable(string? url, out Uri? uri)
    {
        uri = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme == Uri.UriSchemeHttps || (parsed.Scheme == Uri.UriSchemeHttp && IsLoopback(parsed)))
        {
            uri = parsed;
            return true;
        }

        return false;
    }

    /// <summary>http, https and mailto only; never files, programs or other schemes a system handler might run.</summary>
    public static bool IsOpenable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        var scheme = parsed.Scheme;
        var web = (scheme == Uri.UriSchemeHttp || scheme == Uri.UriSchemeHttps) && parsed.Host.Length > 0;
        if (!web && scheme != Uri.UriSchemeMailto) return false;
        uri = parsed;
        return true;
    }

    private static bool IsLoopback(Uri uri)
    {
        if (uri.IsLoopback) return true;
        return IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address);
    }
}
