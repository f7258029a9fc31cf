namespace Dandeh.Game.Core;

/// <summary>Opens an address in the browser, or whatever handles it.</summary>
public sealed class uirOpener : Component
{
    static readonly string[] FileSchemes = ["file", "smb", "cifs", "nfs", "afp", "dav", "davs", "sftp", "admin"];

    public string? url;

    /// <summary>Addresses come from the server and from other players, and a desktop would run a path to a program.</summary>
    public static bool IsLink(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && !FileSchemes.Contains(address.Scheme)
        && text.StartsWith(address.Scheme + ":", StringComparison.OrdinalIgnoreCase);

    public void openUrl()
    {
        if (url?.Trim() is not { Length: > 0 } address)
            return;
        if (IsLink(address))
            App.Host.OpenUrl(address);
        else
            Log.Warning($"Not opened, because it is no link: {address}");
    }
}
