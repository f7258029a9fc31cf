namespace Dandeh.Engine.Platform;

/// <summary>
/// The addresses that may be handed to the system: web pages, mail and text messages. Addresses come from the server and from
/// other players, and any other kind could run a script or a program, or open a file.
/// </summary>
public static class Links
{
    static readonly string[] Schemes = ["http", "https", "mailto", "sms"];

    public static bool CanOpen(string address)
    {
        var colon = address.IndexOf(':');
        var scheme = colon > 0 ? address[..colon].ToLowerInvariant() : "";
        return Schemes.Contains(scheme) && Uri.TryCreate(address, UriKind.Absolute, out var parsed) && parsed.Scheme == scheme
            && (scheme is not ("http" or "https") || parsed.Host.Length > 0);
    }
}
