namespace Dandeh.Game.Core;

/// <summary>Opens an address in the browser, or whatever handles it.</summary>
public sealed class uirOpener : Component
{
    public string? url;

    /// <summary>Opens only web, mail and message addresses (<see cref="Links"/>), and logs any other.</summary>
    public void openUrl()
    {
        if (url?.Trim() is not { Length: > 0 } address)
            return;
        if (Links.CanOpen(address))
            App.Host.OpenUrl(address);
        else
            Log.Warning($"Not opened, because it is no web, mail or message address: {address}");
    }
}
