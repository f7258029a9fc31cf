/*
 * Fills the friends panel from the server, on request and on a timer, and sends friend requests
 * from the search field. GetFriends reads and filters the list, keeps it in the static _friends
 * and passes it to DisplayFriends, which spawns a row for each entry. StartAdd picks id or
 * username by the toggles, and both ways end in SendRequest, whose callbacks write the outcome to
 * the error label. The static accept and remove methods take a username because that is what a row
 * holds, and look up the user id on the server before acting.
 */
using Dandeh.Game.Scenes;

namespace Dandeh.Game.Social;

/// <summary>The friends panel: the list of friends and requests, the count of requests received, and the field that sends one.</summary>
public sealed class friendManager : Component
{
    const string SignedOut = "Not logged in to Nakama";

    static readonly Color Success = new(0, 1, 0, 1);
    static readonly Color Failure = new(1, 0, 0, 1);

    /// <summary>The list that any panel read last.</summary>
    public static List<playfabFriends.FriendInfo> _friends = [];

    public required Label playerId;
    public required Toggle usernameToggle, idToggle;

    /// <summary>The outcome of the last request sent.</summary>
    public required Label error;

    public required InputField searchField;

    /// <summary>Carries a <see cref="friendRemoveButton"/>.</summary>
    public required Template RowTemplate;

    public required Node friendsList;
    public required Label ReqCountt;
    public required Node reInd;
    public readonly Signal onloaded = new(), onServerResponse = new();

    /// <summary>Seconds of game time.</summary>
    public float refreshInterval = 20;

    float lastRefreshTime;
    int refreshes;

    public int reqCount { get; private set; }

    public ListState State { get; private set; }

    static NakamaManager Server => NakamaManager.Instance;

    /// <summary>Of overlapping refreshes only the last shows its list.</summary>
    public async void GetFriends()
    {
        // The rows go before the read starts, so the list stays empty while it loads and after a
        // read that failed.
        removelist();
        (reqCount, State, lastRefreshTime) = (0, ListState.Loading, Clock.Now);
        // Each call takes a number before it waits. If call 2 starts while call 1 is waiting, call
        // 1 finds 2 in the field and leaves without touching the list or the state.
        var refresh = ++refreshes;
        if (!NakamaManager.IsOnline)
            Log.Error(SignedOut);
        // Signed out gives null just as a failed read does, so both end in the Failed state below.
        var all = NakamaManager.IsOnline ? await Connection.ReadFriends() : null;
        if (refresh != refreshes || IsDestroyed)
            return;
        // A failure leaves _friends as it was and does not fire onloaded, so a listener has to
        // look at State to learn of it.
        if (all is null)
        {
            State = ListState.Failed;
            return;
        }
        _friends = [.. all.Where(entry => entry.State is FriendState.Friend or FriendState.Sent or FriendState.Received)
            .Select(entry => new playfabFriends.FriendInfo(entry.UserId, entry.Username, entry.State))];
        // Counted from the filtered list. OnFrame turns this number into the badge, so nothing
        // here touches the label.
        reqCount = _friends.Count(friend => friend.state == FriendState.Received);
        DisplayFriends(_friends);
    }

    public void removelist() => friendsList.DestroyChildren();

    /// <summary>
    /// The label is emptied first because SendRequest takes an empty text to mean that no callback
    /// has reported anything. With both toggles on the id wins, and with neither on nothing is
    /// sent.
    /// </summary>
    public void StartAdd()
    {
        error.Text = "";
        var typed = searchField.Text.Trim().ToLowerInvariant();
        if (idToggle.IsOn)
            AddFriendById(typed);
        else if (usernameToggle.IsOn)
            AddFriendByUsername(typed);
    }

    public void GetPlayerId()
    {
        if (NakamaManager.IsOnline)
            playerId.Text = Server.Session!.UserId;
        else
            Log.Error(SignedOut);
    }

    /// <summary>
    /// Needs a request in the Received state, so a username that is already a friend, or was only
    /// sent a request, gives false without asking the server to accept. A list that could not be
    /// read gives false too.
    /// </summary>
    public static async Task<bool> AcceptFriendRequestByUsername(string username) =>
        (await Connection.ReadFriends())?.Find(entry => entry.Username == username && entry.State == FriendState.Received) is { } request
        && await Connection.Reaching(() => Server.AcceptFriendRequest(request.UserId));

    /// <summary>
    /// Does not look at the state, so the same call ends a friendship and turns down a request
    /// received. The row uses it for both its delete and its refuse button.
    /// </summary>
    public static async Task<bool> RemoveFriend(string username)
    {
        Log.Info("friend un:" + username);
        var friend = (await Connection.ReadFriends())?.Find(entry => entry.Username == username);
        var removed = friend is not null && await Connection.Reaching(() => Server.RemoveFriend(friend.UserId));
        if (friend is null || removed)
            Log.Info(removed ? "Friend removed successfully" : "Friend not found");
        return removed;
    }

    /// <summary>Takes an answered request off the badge without waiting for the next refresh.</summary>
    public void RequestAnswered() => reqCount = Math.Max(0, reqCount - 1);

    protected override void OnFrame()
    {
        // GetFriends sets the same time, so a refresh by hand at second 15 moves the next
        // automatic one to just after second 35.
        if (refreshInterval < Clock.Now - lastRefreshTime)
        {
            // Set even when signed out, so that the next try waits a full interval instead of
            // coming on the next frame.
            lastRefreshTime = Clock.Now;
            if (NakamaManager.IsOnline)
                GetFriends();
        }
        // The badge follows reqCount on each frame, so code that changes the count has nothing
        // else to update.
        reInd.Active = reqCount > 0;
        if (reqCount > 0)
            ReqCountt.Set($"{reqCount}");
        else
            ReqCountt.Text = "";
    }

    void DisplayFriends(List<playfabFriends.FriendInfo> friends)
    {
        foreach (var friend in friends)
        {
            var row = RowTemplate.Spawn(friendsList).Named(friend.TitleDisplayName).Require<friendRemoveButton>();
            (row.friendName.Text, row.srateInd) = (friend.TitleDisplayName, friend.state);
            // The state must be set before this call, which picks the row's buttons and colour
            // from it.
            row.ShowState();
        }
        // An empty list also counts as loaded: it sets Empty and still fires onloaded.
        State = friends.Count > 0 ? ListState.Filled : ListState.Empty;
        onloaded.Fire();
    }

    void AddFriendById(string id) => SendRequest(id, "آیدی کاربر معتبر نیست", () => Server.AddFriend(id,
        _ => Show("درخواست دوستی با موفقیت ارسال شد", Success),
        (_, text) => ShowFailure("خطا در ارسال درخواست: " + text, "Add friend error: " + text)));

    /// <summary>
    /// The failure text is chosen by words in the server's message, "not found" before "already". A
    /// message with neither is shown as it came, after a general prefix.
    /// </summary>
    void AddFriendByUsername(string name) => SendRequest(name, "نام کاربری معتبر نیست", () => Server.AddFriendByUsername(name,
        id =>
        {
            Show("درخواست دوستی ارسال شد", Success);
            Log.Info("Friend request sent to username: " + id);
        },
        (_, text) => ShowFailure(
            text.Contains("not found") ? "کاربر مورد نظر یافت نشد"
            : text.Contains("already") ? "این کاربر قبلاً دوست شماست یا درخواست دارید"
            : "خطا: " + text,
            "Add friend by username error: " + text)));

    /// <summary>
    /// Shared by both ways of adding. An empty entry shows its own text and returns before anything
    /// is sent, so onServerResponse does not fire for it.
    /// </summary>
    async void SendRequest(string typed, string whenEmpty, Func<Task<bool>> send)
    {
        if (typed == "")
        {
            Show(whenEmpty, Failure);
            return;
        }
        // If a callback has already explained the failure, its text is kept. The general text
        // appears only when the label is still empty, as when the request ended without calling
        // either callback.
        if (!await Connection.Reaching(send))
            Show(error.Text == "" ? "عملیات با شکست مواجه شد" : error.Text, Failure);
        // Fires after success and failure alike, so a listener reads the outcome from the label.
        if (!IsDestroyed)
            onServerResponse.Fire();
    }

    void ShowFailure(string text, string logLine)
    {
        Show(text, Failure);
        Log.Error(logLine);
    }

    void Show(string text, Color color) => (error.Text, error.Color) = (text, color);
}
