using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Dandeh.Server.Api;

/// <summary>One HTTP request: its body, its query and the path segments that its route left open.</summary>
internal sealed class Request(HttpRequest http, string[] path, string body, IReadOnlyCollection<IPAddress> proxies)
{
    public string[] Path => path;
    public string Body => body;
    public string Origin => $"{Sources.SchemeOf(http, proxies)}://{http.Host}";
    public string? Bearer => Credentials("Bearer ");

    /// <summary>Where the request came from, as the limits count it; see <see cref="Sources.Of"/>.</summary>
    public string Source => Sources.Of(http, proxies);

    public string? Query(string name) => All(name).FirstOrDefault();

    public IEnumerable<string> All(string name) => http.Query[name].Where(value => !string.IsNullOrEmpty(value))!;

    public bool HasQuery(string name) => http.Query.ContainsKey(name);

    public bool Flag(string name, bool otherwise) => bool.TryParse(Query(name), out var flag) ? flag : otherwise;

    public long? Number(string name) => Query(name) is not { } text ? null
        : long.TryParse(text, out var number) && number is >= 0 and <= int.MaxValue ? number
        : throw ApiError.Invalid($"Invalid {name}.");

    public int Limit(int most) => (Number("limit") ?? most) is var limit && limit >= 1 && limit <= most
        ? (int)limit
        : throw ApiError.Invalid($"Invalid limit - limit must be between 1 and {most}.");

    /// <summary>Reads the page that "limit" and "cursor" name, and the cursor of the next one if there is more.</summary>
    public (List<T> Items, string? Cursor) Page<T>(int most, Func<long, int, List<T>> read)
    {
        var (skip, limit) = (Number("cursor") ?? 0, Limit(most));
        var items = read(skip, limit + 1);
        return items.Count > limit ? (items[..limit], $"{skip + limit}") : (items, null);
    }

    public void RequireServerKey(string key)
    {
        if (!Same(Credentials("Basic "), Convert.ToBase64String(Encoding.UTF8.GetBytes(key + ":"))))
            throw ApiError.Unauthenticated("Server key invalid");
    }

    public static bool Same(string? given, string secret) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given ?? ""), Encoding.UTF8.GetBytes(secret));

    string? Credentials(string scheme) =>
        http.Headers.Authorization.ToString() is var header && header.StartsWith(scheme) ? header[scheme.Length..] : null;
}
