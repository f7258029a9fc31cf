using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Dandeh.Server.Api;

/// <summary>The address that a request came from, as the limits on sign-ups and on guessed passwords count it.</summary>
internal static class Sources
{
    const string ForwardedFor = "X-Forwarded-For", ForwardedProto = "X-Forwarded-Proto";

    /// <summary>The connection's address; from one of the <paramref name="proxies"/>, the right-most address in X-Forwarded-For that
    /// is no proxy's. Each proxy appends the address that reached it, so all to the left of that is whatever the player's side
    /// wrote. IPv6 is counted by its network of 64 bits, which is what one line is given.</summary>
    public static string Of(HttpRequest http, IReadOnlyCollection<IPAddress> proxies)
    {
        if (http.HttpContext.Connection.RemoteIpAddress is not { } remote)
            return "";
        var sender = Plain(remote);
        if (IsProxy(sender, proxies))
            sender = Forwarded(http.Headers[ForwardedFor], proxies) ?? sender;
        return sender.AddressFamily == AddressFamily.InterNetworkV6
            ? $"{new IPAddress([.. sender.GetAddressBytes()[..8], .. new byte[8]])}/64"
            : sender.ToString();
    }

    /// <summary>"http" or "https", as the player reached the server: from one of the <paramref name="proxies"/>, as the nearest of them
    /// wrote it last in X-Forwarded-Proto, so that the addresses that the server hands out lead back through the proxy.</summary>
    public static string SchemeOf(HttpRequest http, IReadOnlyCollection<IPAddress> proxies)
    {
        if (http.HttpContext.Connection.RemoteIpAddress is not { } remote || !IsProxy(Plain(remote), proxies))
            return http.Scheme;
        var written = http.Headers[ForwardedProto].SelectMany(header => (header ?? "").Split(',')).LastOrDefault()?.Trim();
        return written is "http" or "https" ? written : http.Scheme;
    }

    /// <summary>The address without what tells the same machine apart twice: an IPv4 address in IPv6 form, or an IPv6 scope.</summary>
    public static IPAddress Plain(IPAddress address) =>
        address.IsIPv4MappedToIPv6 ? address.MapToIPv4()
        : address.AddressFamily == AddressFamily.InterNetworkV6 ? new IPAddress(address.GetAddressBytes())
        : address;

    static bool IsProxy(IPAddress address, IReadOnlyCollection<IPAddress> proxies) => proxies.Any(proxy => Plain(proxy).Equals(address));

    /// <summary>Null when no proxy wrote an address there: the header is missing, holds only proxies, or the entry that the nearest
    /// proxy would have written is no address.</summary>
    static IPAddress? Forwarded(StringValues headers, IReadOnlyCollection<IPAddress> proxies)
    {
        foreach (var entry in headers.SelectMany(header => (header ?? "").Split(',')).Reverse())
        {
            if (!IPEndPoint.TryParse(entry.Trim(), out var written))
                return null;
            if (Plain(written.Address) is var address && !IsProxy(address, proxies))
                return address;
        }
        return null;
    }
}
