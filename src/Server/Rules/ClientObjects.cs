namespace Dandeh.Server.Rules;

/// <summary>
/// The objects that the game stores for itself and no rule reads: the avatar, the activity log, the device and the chats' read
/// markers. The profile and the car records are allowed by their own rules.
/// </summary>
public sealed class ClientObjects : IFeature
{
    public void Register(RuleBook rules)
    {
        rules.AllowWrites(StorageKeys.Main, StorageKeys.Character, StoredLimits.Character);
        rules.AllowWrites(StorageKeys.Extra, StorageKeys.Interactions, StoredLimits.Interactions);
        rules.AllowWrites(StorageKeys.ClientInfo, StorageKeys.Device, StoredLimits.Device, ownerReads: true);
        rules.AllowWrites(StorageKeys.Chat, IsReadMarker, StoredLimits.ReadMarker);
    }

    /// <summary>A marker of the chat with another player who exists, so that there is at most one for each.</summary>
    static bool IsReadMarker(Player player, string key) =>
        StorageKeys.FriendOfReadMarker(key) is { } friend && friend != player.Id && player.World.Accounts.WithId(friend) is not null;
}
