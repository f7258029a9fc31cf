/*
 * Links the local player to the meeting's feed. Commands go through Send, which stamps sender and
 * number and passes them on sealed; their rows appear only once List.serializedList changes.
 * RefreshList checks that text each frame and rebuilds all rows from it, so whatever must outlast
 * a rebuild is kept in Reports, likes, fmm and recivedIds. The same pass records reports against
 * this player.
 */
using Dandeh.Contracts.Meeting;

namespace Dandeh.Game.Meeting;

/// <summary>The local player's side of the feed: sends commands, builds the rows, and records reports against the player.</summary>
public sealed class PlayerListAccess : Component
{
    public required NetworkTransformReliable ntf;
    public required StringListManager List;
    public required PlayerData pd;
    public required FriendManagerMeeting fmm;
    public required FeedControls ui;

    /// <summary>The names reported, and liked, during this visit.</summary>
    public readonly List<string> Reports = [], likes = [];

    /// <summary>
    /// The highest number sent or seen in the feed. After a history that ends at 7, the next
    /// command gets 8.
    /// </summary>
    int LastUniqueId = 1;
    string LastLisst = "";
    RecordedReports recivedIds = null!;

    /// <summary>The feed knows players by their names.</summary>
    string userid => ntf.Fields.username;

    public bool giveLike(string name)
    {
        if (likes.Contains(name))
            return false;
        likes.Add(name);
        Send(new() { Like = true, receiver = name });
        return true;
    }

    public void sellCar(int price) => Send(new() { SellCar = true, price = price });

    public void raceReq(int price) => Send(new() { raceRec = true, price = price });

    public void AcceptRace(string name) => Send(new() { RaceAcp = true, receiver = name });

    protected override void OnStart()
    {
        // Must exist before the first RefreshList, since Show consults it for reports in the
        // history.
        recivedIds = new(ntf.Fields.userid, List.Life);
        fmm.Changed.Add(FollowFriends);
        fmm.GetFriends().Forget();
        ui.addButton.Clicked.Add(OnAddButtonClicked);
        ui.inputField.Submitted.Add(_ => OnAddButtonClicked());

        // Numbered above the history, a second arrival is no duplicate of the first.
        RefreshList();
        Send(new() { enter = true });
    }

    protected override void OnFrame() => RefreshList();

    void OnAddButtonClicked()
    {
        if (string.IsNullOrWhiteSpace(ui.inputField.Text))
            return;
        Send(new() { message = true, desc = ui.inputField.Text.Trim() });
        ui.inputField.Text = "";
        ui.inputField.Focus();
    }

    void ReportMessage(onlineCmdContainer chat)
    {
        // Send overwrites the sender, so the reported player has to be moved to receiver here.
        // Clearing message keeps the copy from showing as a second chat row; desc still carries
        // the reported text.
        Send(chat with { receiver = chat.sender, message = false, report = true });
        Reports.Add(chat.sender!);
    }

    void Send(onlineCmdContainer command) => CmdAddString((command with { sender = userid, UniqueId = ++LastUniqueId }).Seal());

    void CmdAddString(string value) => ntf.Owner?.Send(RoomMessage.AddString, value);

    void RefreshList()
    {
        if (List.serializedList == LastLisst)
            return;
        LastLisst = List.serializedList;
        ui.Notif.Play();
        ui.NotifIcon.Active = true;
        ui.listContainer.DestroyChildren();
        var entries = List.GetClientStringList();
        // An entry that can't be opened comes back as null and is dropped here, yet it still
        // counts in the total shown.
        var commands = entries.Select(onlineCmdContainer.Open).OfType<onlineCmdContainer>().ToList();
        if (commands.Count < entries.Count)
            Log.Warning($"Skipped {entries.Count - commands.Count} damaged entries of the meeting's feed.");
        commands.ForEach(Show);
        ui.listCountText.Text = $"Total: {entries.Count}";
    }

    void Show(onlineCmdContainer command)
    {
        LastUniqueId = Math.Max(LastUniqueId, command.UniqueId);
        if (command is { message: true, sender: { } sender })
            AddChatRow(command, sender);
        // Add stays last, because it stores the report as a side effect. It is true only the first
        // time, so a rebuild of the rows doesn't charge the player again.
        if (command.report && command.receiver == userid && recivedIds.Add(command))
            pd.addReport($"{command.desc} | {command.sender}");
        foreach (var (text, color) in FeedLines.Of(command, userid))
            AddRow(row => (row.Message, row.chosenRepColor) = (text, color));
    }

    void FollowFriends()
    {
        foreach (var row in ui.listContainer.GetAllInChildren<onlineChatPanelManager>())
        {
            // Event lines have no sender name and no friend button to update.
            if (row.senderName.Length > 0)
                row.FollowFriends(fmm.FriendsNames.Contains(row.senderName));
        }
    }

    void AddChatRow(onlineCmdContainer chat, string sender) => AddRow(row =>
    {
        (row.Chat, row.player, row.senderName, row.Message) = (true, sender == userid, sender, chat.desc ?? "");
        (row.AddedFriend, row.AlreadyReported) = (fmm.FriendsNames.Contains(sender), Reports.Contains(sender));
        row.ReportSure.Clicked.Add(() => ReportMessage(chat));
        row.FriendSure.Clicked.Add(() => fmm.AddFriend(sender));
    });

    void AddRow(Action<onlineChatPanelManager> fill)
    {
        var row = ui.listItemPrefab.Build();
        // Filled before it joins the list, as the row's OnEnable lays it out from these fields.
        fill(row.Require<onlineChatPanelManager>());
        ui.listContainer.Add(row);
    }
}
