/*
 * Extension methods through which an operator changes the game's system records and a player's
 * access. SetMaintenance and SetVersions edit different fields of one shared record, so both go
 * through EditVersion, which reads it, applies the change and stores it whole. Testers and system
 * texts are written over outright. Bans are kept with the accounts.
 */
namespace Dandeh.Server;

/// <summary>What an operator can do to the game and to a player.</summary>
public static class Administration
{
    /// <summary>Closes the game with a message, or opens it with null.</summary>
    public static void SetMaintenance(this World world, string? message) =>
        world.EditVersion(record => (record.serverFixing, record.ServerFixingMessage) = (message is not null, message));

    /// <summary>
    /// The four versions are assigned together, so an argument left out stores null over the
    /// earlier value; the maintenance fields stay as they are.
    /// </summary>
    public static void SetVersions(this World world, string current, string? previous = null, string? next = null, string? test = null) =>
        world.EditVersion(record =>
            (record.VersionCurrent, record.VersionPrev, record.VersionNext, record.versionTest) = (current, previous, next, test));

    public static void SetTesters(this World world, IEnumerable<Player> players) =>
        world.SetSystemData(SystemData.Testers, new testers { testerNames = [.. players.Select(player => player.Id)] });

    public static void SetSystemText(this World world, string key, string text) =>
        world.SetSystemData(key, new serverMessage { _data = text });

    /// <summary>Ends the player's sessions and refuses new ones, for a time or for ever.</summary>
    public static void Ban(this Player player, string reason, TimeSpan? length = null)
    {
        var now = player.World.Now;
        // A null length makes the sum null and stores 0, the mark of a ban without end; one hour
        // stores now plus 3,600,000 ms.
        var expires = (now + length)?.ToUnixTimeMilliseconds() ?? 0;
        player.World.Accounts.SetBan(player.Id,
            new BanInfo { banned = true, reason = reason, banned_at = now.ToUnixTimeMilliseconds(), expires_at = expires });
        player.World.Accounts.EndSessions(player.Id, now);
    }

    public static void Unban(this Player player) => player.World.Accounts.SetBan(player.Id, null);

    public static void SendAdminMessage(this Player player, string title, string body) =>
        player.Notify(NotificationCode.AdminMessage, new NotificationPayload { Title = title, Body = body });

    static void EditVersion(this World world, Action<VersionControllData> change)
    {
        // Before anything is stored, the change starts from a blank record.
        var record = world.GetSystemData<VersionControllData>(SystemData.Version) ?? new();
        change(record);
        world.SetSystemData(SystemData.Version, record);
    }
}
