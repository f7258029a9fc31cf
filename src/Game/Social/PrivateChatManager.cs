namespace Dandeh.Game.Social;

/// <summary>The chat hub: a button per friend with the unread count, the total badge and a status line.</summary>
/// <remarks>Nothing reconnects a socket that the server closed until the player opens a chat or the inbox. Till then the status line
/// says so, and the counts are read from the history every little while, as at the start, since no message can arrive live.</remarks>
public sealed class PrivateChatManager : Component
{
    const string Ready = "آماده", NotConnected = "اتصال ناموفق", Refreshed = "لیست دوستان به \u200Cروز شد";
    const string Offline = "اتصال گفتگو قطع شده است.";
    const string Notice = "پیام جدید از ";
    const float NoticeSeconds = 3;

    /// <summary>How often the counts are read from the history while the socket is down.</summary>
    public const float RecountSeconds = 15;

    static readonly Color UnreadColor = Color.Hex(0x6BBEAA);
    static readonly Color ReadColor = Color.Hex(0x9AA5B4);

    public required Node friendsListParent;

    /// <summary>A button with a text inside.</summary>
    public required Template FriendButton;

    public required Label globalStatusText;
    public required PrivateChatPanel chatPanel;

    /// <summary>The badge that holds the total's text.</summary>
    public required Node totalUnreadText;

    /// <summary>While it is hidden, messages fire <see cref="onNewMessageArrived"/> with the friend's name.</summary>
    public required Node ChatroomOBJ;

    public readonly Signal<string> onNewMessageArrived = new();

    readonly Dictionary<string, int> unreadMessages = [];
    readonly Dictionary<string, string> friendUsernames = [];
    List<FriendInfo> myFriends = [];
    bool listening, wasConnected, recounting;
    float sinceRecount;

    /// <summary>Counts the chats opened, so that a count read from the history before one was marked read is not kept.</summary>
    int opened;
    string statusBeforeNotice = "";
    int notices;

    public bool HasFriends => Accepted.Any();

    /// <summary>The status line says that no message can arrive until a chat is opened.</summary>
    public bool ShowsOffline => globalStatusText.Text == Offline;

    static NakamaManager Server => NakamaManager.Instance;

    bool ShowsNotice => globalStatusText.Text.StartsWith(Notice, StringComparison.Ordinal);

    /// <summary>What the status line says once the hub has nothing else to tell: whether messages can arrive.</summary>
    static string Settled => Server.IsChatConnected ? Ready : Offline;

    /// <summary>A status that the state of the socket replaces. The refresh's own text lasts two seconds, shorter than a notice, so a
    /// notice that found it gives back the state instead.</summary>
    static bool IsPassing(string status) => status is Ready or Offline or Refreshed;

    IEnumerable<FriendInfo> Accepted => myFriends.Where(friend => friend.State == FriendState.Friend);

    /// <summary>After a start that failed it starts over.</summary>
    public async void RefreshFriendsList()
    {
        if (!listening)
        {
            OnStart();
            return;
        }
        if (!SignedIn())
            return;
        Log.Info("Manual refresh friends list requested");
        globalStatusText.Text = await LoadFriends(announce: false) ? Refreshed : NotConnected;
        After(2, () => globalStatusText.Text = globalStatusText.Text == Refreshed ? Settled : globalStatusText.Text);
    }

    public async void OpenChatWith(string userId, string username)
    {
        opened++;
        await Server.EnsureChatConnection();
        if (unreadMessages.GetValueOrDefault(userId) > 0)
        {
            await LastReadData.MarkRead(userId, NakamaManager.HistoryLength, "Failed to mark as read: ");
            unreadMessages[userId] = 0;
            ShowFriends();
        }
        if (!IsDestroyed && ChatroomOBJ.Active)
            chatPanel.OpenChat(userId, username);
    }

    protected override async void OnStart()
    {
        globalStatusText.Text = "در حال اتصال به چت...";
        globalStatusText.Text = SignedIn() && await Listen() && await LoadFriends(announce: true) ? Settled : NotConnected;
        wasConnected = Server.IsChatConnected;
    }

    /// <summary>Follows the socket: a close turns the status to offline and the counts to the history, a reconnection back again.</summary>
    protected override void OnFrame()
    {
        if (!listening || !NakamaManager.IsOnline)
            return;
        var connected = Server.IsChatConnected;
        sinceRecount += Clock.Delta;
        if (connected != wasConnected)
        {
            (wasConnected, sinceRecount) = (connected, 0);
            if (IsPassing(globalStatusText.Text))
                globalStatusText.Text = Settled;
        }
        else if (!connected && sinceRecount >= RecountSeconds)
            Recount();
    }

    protected override void OnDestroy()
    {
        Server?.OnDirectMessage -= OnNewMessageReceived;
        Server?.DisconnectChat();
    }

    static bool SignedIn()
    {
        if (!NakamaManager.IsOnline)
            Log.Error("Not logged in");
        return NakamaManager.IsOnline;
    }

    async void Recount()
    {
        sinceRecount = 0;
        if (recounting)
            return;
        recounting = true;
        await LoadFriends(announce: false);
        recounting = false;
    }

    async Task<bool> Listen()
    {
        if (!await Server.ConnectChat())
        {
            Log.Error("Chat connection failed");
            return false;
        }
        if (!listening && !IsDestroyed)
            Server.OnDirectMessage += OnNewMessageReceived;
        return listening = true;
    }

    async Task<bool> LoadFriends(bool announce)
    {
        if (announce)
            globalStatusText.Text = "در حال دریافت لیست دوستان...";
        if (await Connection.ReadFriends() is not { } friends)
            return false;
        myFriends = friends;
        if (announce)
            globalStatusText.Text = $"بررسی {Accepted.Count()} دوست...";
        var chatsOpened = opened;
        foreach (var friend in Accepted.TakeWhile(_ => !IsDestroyed))
        {
            friendUsernames[friend.UserId] = friend.Username;
            var unread = await LastReadData.CountUnread(friend.UserId);
            if (chatsOpened == opened)
                unreadMessages[friend.UserId] = unread;
        }
        ShowFriends();
        return true;
    }

    /// <summary>Only current friends count towards the total: nothing could clear a former friend's share.</summary>
    void ShowFriends()
    {
        if (IsDestroyed)
            return;
        friendsListParent.DestroyChildren();
        if (!HasFriends)
            globalStatusText.Text = "شما دوستی ندارید";
        var total = 0;
        foreach (var friend in Accepted)
        {
            var unread = unreadMessages.GetValueOrDefault(friend.UserId);
            FriendButton.Spawn(friendsListParent).Named(friend.Username).Out(out Button button).Out(out Label text)
                .Out(out MultilingualText name);
            name.SetText(unread > 0 ? $"{friend.Username} [{unread}]" : friend.Username);
            text.Color = unread > 0 ? UnreadColor : ReadColor;
            button.Clicked.Add(() => OpenChatWith(friend.UserId, friend.Username));
            total += unread;
        }
        totalUnreadText.GetInChildren<Label>()!.Text = total > 0 ? $"{total}" : "";
        totalUnreadText.Active = total > 0;
    }

    void OnNewMessageReceived(string userId, string senderId, string message)
    {
        if (senderId == Server.Session?.UserId)
            return;
        if (chatPanel.IsChatOpenWith(userId))
        {
            Log.Info($"Chat with {userId} is open, not increasing unread count");
            return;
        }
        unreadMessages[userId] = unreadMessages.GetValueOrDefault(userId) + 1;
        ShowFriends();
        var name = friendUsernames.GetValueOrDefault(userId, userId);
        if (!ChatroomOBJ.Active)
            onNewMessageArrived.Fire(name);
        ShowNotice(name);
    }

    /// <summary>A notice that follows another gives back the status from before both, unless a newer status has replaced it.</summary>
    void ShowNotice(string sender)
    {
        if (!ShowsNotice)
            statusBeforeNotice = globalStatusText.Text;
        globalStatusText.Text = Notice + sender;
        var number = ++notices;
        After(NoticeSeconds, () =>
        {
            if (number == notices && ShowsNotice)
                globalStatusText.Text = IsPassing(statusBeforeNotice) ? Settled : statusBeforeNotice;
        });
    }
}
