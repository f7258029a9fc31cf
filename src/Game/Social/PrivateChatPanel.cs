namespace Dandeh.Game.Social;

/// <summary>The window of one chat: its history, the messages that arrive while it is open, and the field that sends one.</summary>
public sealed class PrivateChatPanel : Component
{
    public required Node messagesParent;

    /// <summary>Carries a <see cref="ChatMessageUi"/>.</summary>
    public required Template RowTemplate;

    public required InputField messageInput;
    public required Button sendButton, closeButton;
    public required Label chatTitle;
    public required Node panel;
    public required ScrollView scrollRect;

    /// <summary>Fired when a message was not sent and is back in the field.</summary>
    public readonly Signal SendFailed = new();

    readonly HashSet<string> addedMessageIds = [];

    /// <summary>Counts the chats opened and closed, so that a late reply can tell that its chat is gone.</summary>
    int visit;

    bool missedWhileLoading;

    public string? currentFriendId { get; private set; }
    public string? currentFriendName { get; private set; }
    public bool IsLoading { get; private set; }

    static NakamaManager Server => NakamaManager.Instance;

    public bool IsChatOpenWith(string userId) => panel.Active && currentFriendId == userId;

    public async void OpenChat(string friendId, string? friendName)
    {
        if (friendId != currentFriendId)
            messageInput.Text = "";
        ShowChat(friendId, friendName);
        var opened = visit;
        if (!await Server.StartDirectChat(friendId))
            Log.Error("Failed to join chat with " + friendName);
        else if (opened == visit)
            await LoadHistory(friendId);
        if (opened == visit)
            IsLoading = false;
    }

    public void CloseChat()
    {
        messageInput.Text = "";
        ShowChat(null, null);
    }

    public async void SendMessage()
    {
        if (string.IsNullOrWhiteSpace(messageInput.Text) || currentFriendId is null)
            return;
        var (text, name, opened) = (messageInput.Text, currentFriendName, visit);
        messageInput.Text = "";
        var sent = await Server.SendDirectMessage(currentFriendId, text);
        if (sent && opened == visit)
            AddLiveRow("من", text, "yyyy-MM-ddTHH:mm:ss.fffZ", own: true);
        if (sent)
            return;
        Log.Error("Failed to send message to " + name);
        if (opened == visit)
            messageInput.Text = text + messageInput.Text;
        SendFailed.Fire();
    }

    protected override void OnStart()
    {
        sendButton.Clicked.Add(SendMessage);
        closeButton.Clicked.Add(CloseChat);
        panel.Active = false;
    }

    protected override void OnDestroy()
    {
        visit++;
        Server?.OnDirectMessage -= OnNewMessage;
    }

    /// <summary>Empties the window and gives it to a friend or, with null, to nobody.</summary>
    void ShowChat(string? friendId, string? friendName)
    {
        visit++;
        (currentFriendId, currentFriendName, chatTitle.Text) = (friendId, friendName, friendName ?? "");
        panel.Active = IsLoading = friendId is not null;
        messagesParent.DestroyChildren();
        addedMessageIds.Clear();
        Server.OnDirectMessage -= OnNewMessage;
        if (friendId is not null)
            Server.OnDirectMessage += OnNewMessage;
    }

    /// <summary>A message that arrives meanwhile may or may not be in the reply, so the history is then read again.</summary>
    async Task LoadHistory(string friendId)
    {
        var opened = visit;
        do
        {
            missedWhileLoading = false;
            var history = await Server.GetDirectMessageHistory(friendId);
            if (opened != visit)
                return;
            // Reversed first, so that messages with the same time stay in the order in which they were sent.
            foreach (var message in Enumerable.Reverse(history).OrderBy(message => message.CreateTime, StringComparer.Ordinal))
            {
                var own = message.SenderId == Server.Session?.UserId;
                var text = ChatBody.Read(message.Content, mistake => Log.Error("Parse error: " + mistake.Message));
                AddRow(own ? "" : currentFriendName, text, message.CreateTime, own, message.MessageId);
            }
        }
        while (missedWhileLoading);
        ScrollToBottom();
    }

    void OnNewMessage(string userId, string senderId, string message)
    {
        if (userId != currentFriendId || senderId == Server.Session?.UserId)
            return;
        if (IsLoading)
            missedWhileLoading = true;
        else
            AddLiveRow(currentFriendName, message, "yyyy-MM-ddTHH:mm:ssZ", own: false);
        LastReadData.MarkRead(userId, historyLength: 1, "Failed to update last read time: ").Forget();
    }

    void AddLiveRow(string? name, string text, string timeFormat, bool own)
    {
        AddRow(name, text, Clock.UtcNow.UtcDateTime.ToString(timeFormat), own, id: null);
        ScrollToBottom();
    }

    void AddRow(string? name, string text, string timestamp, bool own, string? id)
    {
        if (string.IsNullOrEmpty(id) || addedMessageIds.Add(id))
            RowTemplate.Spawn(messagesParent).Require<ChatMessageUi>().SetMessage(name ?? "", text, timestamp, own);
        else
            Log.Info($"Message {id} already added, skipping");
    }

    void ScrollToBottom() => scrollRect.Position = 1;
}
