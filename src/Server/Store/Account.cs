namespace Dandeh.Server.Store;

/// <summary>Who a player is. A house account has neither address nor password, so nobody can sign in to it.</summary>
internal sealed record Account(string Id, string Username, string? Email, string? PasswordHash, BanInfo? Ban, DateTimeOffset Created)
{
    public bool IsBanned(DateTimeOffset now) => Ban is { } ban && (ban.expires_at == 0 || ban.expires_at > now.ToUnixTimeMilliseconds());
}
