namespace Dandeh.Contracts.Replies;

/// <summary>The message of a sign-in refused for a ban; times are Unix milliseconds.</summary>
public sealed class BanInfo
{
    public bool banned;
    public string? reason;
    public long banned_at;

    /// <summary>0 for a ban without end.</summary>
    public long expires_at;
}
