/*
 * ParseNotification makes an entry only the first time an id is met, AddNotification files it by
 * time and drops the oldest beyond the limit, and RebuildNotificationItems replaces all rows. The
 * entry list and the id set must change together, since an id left behind keeps its notification
 * from being taken in again.
 */
using Nakama;

namespace Dandeh.Game.Social;

// The entries, oldest first, and their rows, newest first.
public sealed partial class NakamaNotificationSceneController
{
    /// <summary>Carries a <see cref="prefabNotifSet"/>.</summary>
    public required Template RowTemplate;

    public required Node Content;

    /// <summary>Markers that the inbox only ever shows; the scene hides them.</summary>
    public required Node NewNotif, importantNewNotif;

    /// <summary>
    /// Kept sorted by InTimeOrder; trimming relies on index 0 being the oldest.
    /// </summary>
    readonly List<NotificationData> notifications = [];
    /// <summary>
    /// Blank ids are not recorded, so notifications without an id are not checked for repeats.
    /// </summary>
    readonly HashSet<string?> seenNotificationIds = [];
    readonly List<Node> spawnedNotificationItems = [];

    public event Action<NotificationData>? OnNotificationAdded;
    public event Action<NotificationData>? OnSeenChanged;

    public IReadOnlyList<NotificationData> Notifications => notifications;

    /// <summary>Empties the list; the server's copies stay.</summary>
    public void ClearLocalList()
    {
        var hadEntries = notifications.Count > 0;
        notifications.Clear();
        seenNotificationIds.Clear();
        if (hadEntries)
            RebuildNotificationItems();
    }

    /// <summary>Null for a notification that was taken in before.</summary>
    NotificationData? ParseNotification(IApiNotification? notification) =>
        notification is not null && (string.IsNullOrWhiteSpace(notification.Id) || seenNotificationIds.Add(notification.Id))
            ? new NotificationData(notification, LastViewedBeforeOpen)
            : null;

    void AddNotification(NotificationData entry, bool rebuild)
    {
        notifications.Add(entry);
        notifications.Sort(InTimeOrder);
        // The clamp keeps at least one entry, even with a limit of 0. An entry older than all the
        // others can be trimmed right after being added.
        while (notifications.Count > Math.Clamp(storedNotificationLimit, 1, NakamaManager.MostNotifications))
        {
            // Forgetting the id lets a later refresh take the notification in again.
            seenNotificationIds.Remove(notifications[0].Id);
            notifications.RemoveAt(0);
        }
        OnNotificationAdded?.Invoke(entry);
        if (rebuild)
            RebuildNotificationItems();
    }

    void RebuildNotificationItems()
    {
        // A refresh waiting on the server can finish after the component is destroyed.
        if (IsDestroyed)
            return;
        spawnedNotificationItems.ForEach(row => row.Destroy());
        spawnedNotificationItems.Clear();
        var shown = notifications.FindAll(entry => entry.IsShown);
        foreach (var entry in Enumerable.Reverse(shown))
        {
            var row = RowTemplate.Build().Named("Notification_" + entry.Id);
            // Set before the row joins Content, so that it is not there without its entry.
            row.Require<prefabNotifSet>().notif = entry;
            Content.Add(row);
            spawnedNotificationItems.Add(row);
        }
        if (shown.Any(entry => entry.IsNew))
            NewNotif.Active = true;
        // Viewing doesn't clear IsNew, so each rebuild that still shows such an entry loads the
        // profile again.
        if (!shown.Any(entry => entry is { IsNew: true, IsImportant: true }))
            return;
        importantNewNotif.Active = true;
        if (PlayerData.Instance is { IsDestroyed: false } profile)
            profile.loadPlayerData();
    }

    /// <summary>
    /// The id settles equal times, because List.Sort may otherwise reorder equal entries.
    /// </summary>
    static int InTimeOrder(NotificationData one, NotificationData other) => one.SentAtUnixMilliseconds != other.SentAtUnixMilliseconds
        ? one.SentAtUnixMilliseconds.CompareTo(other.SentAtUnixMilliseconds)
        : string.CompareOrdinal(one.Id, other.Id);
}
