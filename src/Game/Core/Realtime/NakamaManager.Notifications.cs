using Nakama;

namespace Dandeh.Game.Core;

// Notifications, pushed over the socket and stored on the server.
public sealed partial class NakamaManager
{
    public const int MostNotifications = 100;

    public event Action<IApiNotification>? OnNotificationReceived;
    public event Action<string>? OnNotificationFailed;

    /// <summary>Attaches the handler exactly once, however often it is called.</summary>
    public void BindNotificationEvents(ISocket? socket)
    {
        UnbindNotificationEvents(socket);
        socket?.ReceivedNotification += HandleRealtimeNotification;
    }

    public void UnbindNotificationEvents(ISocket? socket) => socket?.ReceivedNotification -= HandleRealtimeNotification;

    /// <summary>The newest stored notifications, oldest of them first; none when the read fails.</summary>
    public async Task<List<IApiNotification>> GetStoredNotificationsAsync(int limit = MostNotifications)
    {
        if (IsLoggedIn)
            return await GuardedForInbox("Failed to get stored notifications: ", () => ReadNewestNotifications(limit)) ?? [];
        const string SignedOut = "Cannot get notifications: Not logged in.";
        Log.Warning(SignedOut);
        SafeCallback(() => OnNotificationFailed?.Invoke(SignedOut));
        return [];
    }

    /// <summary>Hands the stored notifications to the listeners as if they had just arrived, and returns how many there were.</summary>
    public async Task<int> DrainStoredNotificationsAsync(int limit = MostNotifications)
    {
        var stored = await GetStoredNotificationsAsync(limit);
        stored.ForEach(HandleRealtimeNotification);
        return stored.Count;
    }

    public async Task<bool> DeleteNotificationsAsync(IEnumerable<string?>? notificationIds)
    {
        var ids = notificationIds?.Where(id => !string.IsNullOrWhiteSpace(id)).Distinct().ToList() ?? [];
        return IsLoggedIn && (ids.Count == 0 || await GuardedForInbox("Failed to delete notifications: ", async () =>
        {
            await MainThread.Track(Client.DeleteNotificationsAsync(Session, ids));
            return true;
        }));
    }

    /// <summary>Pages to the end of the server's list, which runs from the oldest, and keeps the tail. A failure is raised.</summary>
    public async Task<List<IApiNotification>> ReadNewestNotifications(int limit)
    {
        List<IApiNotification> newest = [];
        for (string? cursor = null; ;)
        {
            var page = await MainThread.Track(Client.ListNotificationsAsync(Session, PageSize, cursor));
            newest = [.. newest.Concat(page.Notifications).TakeLast(Math.Clamp(limit, 1, MostNotifications))];
            if (page.Notifications.Count() < PageSize || string.IsNullOrWhiteSpace(page.CacheableCursor) || page.CacheableCursor == cursor)
                return newest;
            cursor = page.CacheableCursor;
        }
    }

    void HandleRealtimeNotification(IApiNotification? notification)
    {
        if (notification is not null)
            SafeCallback(() => OnNotificationReceived?.Invoke(notification));
    }

    Task<T?> GuardedForInbox<T>(string failurePrefix, Func<Task<T>> operation) =>
        Guarded(failurePrefix, operation, failure => SafeCallback(() => OnNotificationFailed?.Invoke(failurePrefix + failure.Message)));
}
