/*
 * InitializeAsync needs a logged-in player; it subscribes to the manager, reads the last view
 * time, connects the chat socket and takes in the stored notifications. Afterwards entries come
 * from pushes and from refreshes on enabling or reconnecting, and both ways go through
 * ParseNotification, which drops repeats. Disabling unsubscribes, and the refresh on the next
 * enabling catches up with what the server stored meanwhile. Engine callbacks start their work
 * through Reporting, which turns an exception into OnError and a failed state.
 */
using Dandeh.Game.Scenes;
using Nakama;

namespace Dandeh.Game.Social;

/// <summary>The inbox: takes in stored and pushed notifications once each, keeps the newest, and knows which the player has seen.</summary>
public sealed partial class NakamaNotificationSceneController : Component
{
    public int storedNotificationLimit = NakamaManager.MostNotifications;

    /// <summary>
    /// Enabling, reconnecting and initialization can all ask for a refresh while another still
    /// awaits the server.
    /// </summary>
    readonly SemaphoreSlim refreshGate = new(1);
    NakamaManager? manager;
    /// <summary>
    /// Both OnEnable and InitializeAsync subscribe; without this flag each push would be handled
    /// twice.
    /// </summary>
    bool subscribed;
    bool readFailed;

    public event Action<IReadOnlyList<NotificationData>>? OnInitialListReady;
    public event Action<string>? OnError;

    public bool IsInitialized { get; private set; }

    /// <summary>Unix seconds; entries taken in from now on are judged against it.</summary>
    public long LastViewedBeforeOpen { get; private set; }

    /// <summary>Unix seconds, as last stored; it never decreases.</summary>
    public long LastViewedNow { get; private set; }

    /// <summary>
    /// Holds the user id, so accounts on one device keep separate view times.
    /// </summary>
    public string LastViewedPlayerPrefsKey => "nakama.notifications.last_viewed." + (manager?.Session?.UserId ?? "unknown");

    /// <summary>
    /// Rows win over a failure: when a refresh fails with rows on screen, the state stays Filled.
    /// </summary>
    public ListState State => spawnedNotificationItems.Count > 0 ? ListState.Filled
        : readFailed ? ListState.Failed
        : IsInitialized ? ListState.Empty
        : ListState.Loading;

    public async Task InitializeAsync()
    {
        if (IsInitialized)
            return;
        manager = NakamaManager.Instance ?? throw new InvalidOperationException("NakamaManager.Instance was not found.");
        if (!manager.IsLoggedIn)
            throw new InvalidOperationException("User must be logged in before opening this scene.");
        // OnEnable can't subscribe while manager is null, so it is done here as soon as manager is
        // set.
        Subscribe();
        // Must come before the refresh, which judges entries as seen or unseen against this time.
        LastViewedBeforeOpen = LastViewedNow = ReadLastViewedUnix();
        if (!manager.IsChatConnected && !await manager.ConnectChat())
            throw new InvalidOperationException("Could not connect the Nakama socket.");
        await RefreshStoredNotificationsAsync();
        IsInitialized = true;
        if (!IsDestroyed)
            OnInitialListReady?.Invoke(Notifications);
    }

    /// <summary>Returns how many entries were added. Refreshes run one at a time.</summary>
    public async Task<int> RefreshStoredNotificationsAsync()
    {
        if (manager is not { IsLoggedIn: true })
            return 0;
        await refreshGate.WaitAsync();
        try
        {
            var stored = await GetNewestStoredNotificationsAsync(storedNotificationLimit);
            // ToList is needed: ParseNotification records ids as it runs, so a second pass over
            // the lazy query would find them taken and yield nothing.
            var entries = stored.Select(ParseNotification).OfType<NotificationData>()
                .OrderBy(entry => entry.SentAtUnixMilliseconds).ToList();
            entries.ForEach(entry => AddNotification(entry, rebuild: false));
            if (entries.Count > 0)
                RebuildNotificationItems();
            // Counts entries before trimming, so some of them may already have been dropped by the
            // limit.
            return entries.Count;
        }
        finally
        {
            // Without the release after a failure, later refreshes would wait forever.
            refreshGate.Release();
        }
    }

    /// <summary>For the player who opens the inbox after its start failed or its socket closed.</summary>
    public void CatchUp()
    {
        // IsInitialized is set only at the end of a successful start, so a failed one can be run
        // again in full.
        if (!IsInitialized)
            OnStart();
        else if (!manager!.IsChatConnected)
            manager.EnsureChatConnection().Forget();
    }

    public void ConfirmNotificationsViewed()
    {
        foreach (var entry in notifications.Where(entry => !entry.IsSeen))
        {
            entry.IsSeen = true;
            OnSeenChanged?.Invoke(entry);
        }
        // An entry may be stamped ahead of the device clock: with the clock at 1000 and an entry
        // at 1050, 1050 is stored. The appended current time also keeps Max from throwing on an
        // empty list.
        SaveLastViewedUnix(notifications.Select(entry => entry.UnixDate).Append(UtcNowUnix()).Max());
        LastViewedBeforeOpen = LastViewedNow;
        RebuildNotificationItems();
    }

    /// <summary>Deletes a notification on the server and drops its entry.</summary>
    public async Task<bool> DeleteAsync(NotificationData? entry)
    {
        if (string.IsNullOrWhiteSpace(entry?.Id) || manager is null || !await manager.DeleteNotificationsAsync([entry.Id]))
            return false;
        // The local entry goes only after the server has confirmed the deletion.
        seenNotificationIds.Remove(entry.Id);
        if (notifications.Remove(entry))
            RebuildNotificationItems();
        return true;
    }

    protected override void OnEnable()
    {
        Subscribe();
        // Before initialization there is nothing to refresh; OnStart does the first load.
        if (IsInitialized)
            Reporting("Notification refresh after enable failed: ", RefreshStoredNotificationsAsync);
    }

    protected override void OnStart() => Reporting("Notification initialization failed: ", InitializeAsync);

    protected override void OnDisable() => Unsubscribe();

    Task<List<IApiNotification>> GetNewestStoredNotificationsAsync(int limit) => manager!.ReadNewestNotifications(limit);

    void HandleRealtimeNotification(IApiNotification notification)
    {
        if (ParseNotification(notification) is { } entry)
            AddNotification(entry, rebuild: true);
    }

    void HandleChatConnected()
    {
        // A connection made during InitializeAsync is skipped here, because that method does its
        // own refresh next.
        if (IsInitialized)
            Reporting("Notification refresh after reconnect failed: ", RefreshStoredNotificationsAsync);
    }

    void Subscribe()
    {
        if (subscribed || manager is null)
            return;
        manager.OnNotificationReceived += HandleRealtimeNotification;
        manager.OnNotificationFailed += ReportError;
        manager.OnChatConnected += HandleChatConnected;
        subscribed = true;
    }

    void Unsubscribe()
    {
        manager?.OnNotificationReceived -= HandleRealtimeNotification;
        manager?.OnNotificationFailed -= ReportError;
        manager?.OnChatConnected -= HandleChatConnected;
        subscribed = false;
    }

    /// <summary>
    /// Callers can't await or catch an async void method, so exceptions must end here.
    /// </summary>
    async void Reporting(string failurePrefix, Func<Task> work)
    {
        // Cleared before the work, so that a retry without rows no longer shows as failed.
        readFailed = false;
        try
        {
            await work();
        }
        catch (Exception e)
        {
            readFailed = true;
            ReportError(failurePrefix + e.Message);
        }
    }

    void ReportError(string message)
    {
        Log.Error(message);
        OnError?.Invoke(message);
    }

    /// <summary>
    /// A missing or unreadable value gives 0, against which NotificationData counts no entry as
    /// seen.
    /// </summary>
    long ReadLastViewedUnix() => long.TryParse(Prefs.GetString(LastViewedPlayerPrefsKey), out var seconds) ? seconds : 0;

    void SaveLastViewedUnix(long seconds)
    {
        // A device clock that was set back can't lower the stored time.
        LastViewedNow = Math.Max(LastViewedNow, seconds);
        Prefs.SetString(LastViewedPlayerPrefsKey, $"{LastViewedNow}");
        Prefs.Save();
    }

    static long UtcNowUnix() => Clock.UtcNow.ToUnixTimeSeconds();
}
