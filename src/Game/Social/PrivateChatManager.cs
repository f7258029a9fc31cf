namespace Dandeh.Game.Social;

/// <summary>The chat hub: a button per friend with the unread count, the total badge and a status line.</summary>
/// <remarks>On each socket it joins every friend's channel unseen, so that a message counts as it arrives, also in a chat that was
/// never opened. Nothing reconnects a socket that the server closed until the player opens a chat or the inbox. Till then the status
/// line says so, and the counts are read from the history every few seconds, as at the start, since no message can arrive live.</remarks>
public sealed class PrivateChatManager : Component
{
    const string Ready = "آماده", NotConnected = "اتصال ناموفق", Refreshed = "لیست دوستان به \u200Cروز شد";
    const string Offline = "اتصال گفتگو قطع شده است.";
    const string Notice = "پیام جدید از ";
    const float NoticeSeconds = 3;

    /// <summary>How often the counts are read from the history while the socket is down.</summary>
    public const float RecountSeconds = 3;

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

    /// <summary>Messages that arrived live, by friend, so that a count from the history that may have missed one is read again.</summary>
    readonly Dictionary<string, int> heard = [];
    readonly Dictionary<string, string> friendUsernames = [];
    List<FriendInfo> myFriends = [];
    bool listening, wasConnected, recounting, startFailed;
    float sinceRecount;

    /// <summary>The socket on which the friends' channels were joined last.</summary>
    object? listenedOn;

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
        if (!listening || startFailed)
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

    /// <summary>Without a socket the counts still come from the history, now and every few seconds after.</summary>
    protected override async void OnStart()
    {
        globalStatusText.Text = "در حال اتصال به چت...";
        if (!SignedIn())
        {
            (globalStatusText.Text, startFailed) = (NotConnected, true);
            return;
        }
        var connected = await Listen();
        var started = await LoadFriends(announce: true) && connected;
        (globalStatusText.Text, startFailed, wasConnected) = (started ? Settled : NotConnected, !started, Server.IsChatConnected);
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
        if (connected ? Server.chatSocket != listenedOn : sinceRecount >= RecountSeconds)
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

    /// <summary>Joins the friends' channels on a new socket, or counts from the history while there is none.</summary>
    async void Recount()
    {
        sinceRecount = 0;
        if (recounting)
            return;
        recounting = true;
        await LoadFriends(announce: false);
        recounting = false;
    }

    /// <summary>Hears the friends' messages from now on, and tells whether the socket is open.</summary>
    async Task<bool> Listen()
    {
        var connected = await Server.ConnectChat();
        if (!connected)
            Log.Error("Chat connection failed");
        if (!listening && !IsDestroyed)
            Server.OnDirectMessage += OnNewMessageReceived;
        listening = true;
        return connected;
    }

    async Task<bool> LoadFriends(bool announce)
    {
        if (announce)
            globalStatusText.Text = "در حال دریافت لیست دوستان...";
        var socket = Server.IsChatConnected ? Server.chatSocket : null;
        listenedOn = socket ?? listenedOn;
        if (await Connection.ReadFriends() is not { } friends)
            return false;
        myFriends = friends;
        if (announce)
            globalStatusText.Text = $"بررسی {Accepted.Count()} دوست...";
        var chatsOpened = opened;
        foreach (var friend in Accepted.TakeWhile(_ => !IsDestroyed))
        {
            friendUsernames[friend.UserId] = friend.Username;
            if (socket is not null && socket == Server.chatSocket)
                await Server.ListenToDirectChat(friend.UserId);
            await CountUnread(friend.UserId, chatsOpened);
        }
        ShowFriends();
        return true;
    }

    /// <summary>A message that arrives during the count may or may not be in the history that it reads, so it then counts again.</summary>
    async Task CountUnread(string friendId, int chatsOpened)
    {
        int before, unread;
        do
        {
            before = heard.GetValueOrDefault(friendId);
            unread = await LastReadData.CountUnread(friendId);
        }
        while (before != heard.GetValueOrDefault(friendId) && !IsDestroyed);
        if (chatsOpened == opened)
            unreadMessages[friendId] = unread;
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
        heard[userId] = heard.GetValueOrDefault(userId) + 1;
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
