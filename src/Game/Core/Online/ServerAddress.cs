namespace Dandeh.Game.Core;

/// <summary>Where the game server is.</summary>
public sealed record ServerAddress(string Scheme, string Host, int Port)
{
    public static ServerAddress Local { get; } = new("http", "127.0.0.1", ServerDefaults.Port);

    public bool IsLoopback => new UriBuilder(Scheme, Host).Uri.IsLoopback;

    /// <summary>Reads an address such as "https://play.example.com:7350"; null when it is none.</summary>
    public static ServerAddress? Parse(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
        ? new(uri.Scheme, uri.Host, uri.Port)
        : null;
}
