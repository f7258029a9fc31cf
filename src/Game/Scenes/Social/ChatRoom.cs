/*
 * Builds the chat button, its dialog and the templates for friend buttons and messages, and wires
 * them to a PrivateChatManager and a PrivateChatPanel. Build makes the window first, since the
 * friend buttons, the stage and the manager refer to it, and the manager last. Opening the dialog
 * refreshes the friends list and closing it closes the chat. What the window shows depends on its
 * loading flag and on IsJoined, which asks NakamaManager about the connection and the friend's
 * channel.
 */
using Dandeh.Game.Social;

namespace Dandeh.Game.Scenes.Social;

/// <summary>The chat button with its badge, and the room it opens: friends at the right, the open chat at the left.</summary>
static class ChatRoom
{
    const float FriendsWidth = 320;
    const float BubbleWidth = 440;
    const int LongestMessage = 500;

    static readonly Look FriendLook = new(Theme.Sunken, Theme.Hairline, Theme.Muted);

    public static Node Build(out PrivateChatManager manager)
    {
        // Lambdas cannot capture an out parameter, so the manager is kept in a local as well. They
        // read it when they run, which must be after the assignment further down.
        PrivateChatManager hub = null!;
        // Reconnecting opens the window's current chat anew. The id and name are asserted to be
        // set, so this counts on a friend having been chosen.
        var window = Window(open => hub.OpenChatWith(open.currentFriendId!, open.currentFriendName!));
        var side = Kit.Column(
            Kit.Layers(
                Kit.Scroll(Kit.Column().Gap(8).As(out var buttons)),
                Kit.Placeholder("friends", "فقط با دوستان می‌توانید گفتگو کنید.").ShownWhen(() => !hub.HasFriends)).Grow(),
            Kit.Row(
                Kit.Icon("warning").Tinted(Theme.Bad).ShownWhen(() => hub.ShowsOffline),
                Kit.Caption().MaxLines(1).Grow().Out(out Label status),
                Kit.IconButton("refresh", "به‌روزرسانی", () => hub.RefreshFriendsList())));
        // The hint and the window take turns: the panel starts hidden, so the hint shows until a
        // chat activates it.
        var stage = Kit.Layers(
            Kit.Placeholder("chat", "یکی از دوستان را انتخاب کنید.").ShownWhen(() => !window.panel.Active),
            window.panel);
        var dialog = Kit.Dialog("گفتگو", out var motion, Theme.FullPanel,
            Kit.Row(side.Sized(FriendsWidth), stage.On(Theme.Sunken, Theme.Hairline).Grow())
                .Items(Align.Stretch).Gap(Theme.PanelPadding).Sized(height: SocialBar.ListHeight));
        // The label inside the badge is not kept, because the manager takes the badge itself as
        // totalUnreadText.
        var badge = SocialBar.Badge(out _);

        manager = hub = new()
        {
            friendsListParent = buttons, FriendButton = new("Friend", () => FriendButton(window)), globalStatusText = status,
            chatPanel = window, totalUnreadText = badge, ChatroomOBJ = dialog,
            onNewMessageArrived = { name => Toast.Show("پیام جدید از " + name, "chat", Theme.Info) },
        };
        motion.Opened.Add(hub.RefreshFriendsList);
        motion.Closed.Add(window.CloseChat);
        return Kit.Layers(TopBar.Button("chat", "گفتگو", motion.Open), badge, dialog).With(hub, window);
    }

    /// <summary>
    /// Builds a friend's button without a name. The chosen state compares face.Name with the open
    /// friend's name, so whoever fills the button must set the node's name, not just the heading.
    /// The chosen look differs from the resting one by its border alone.
    /// </summary>
    static Node FriendButton(PrivateChatPanel window)
    {
        // A name reads in its own script's direction, whatever the row around it does.
        var name = Kit.Heading().With(new MultilingualText());
        var face = Kit.Row(SocialBar.Portrait(), name.MaxLines(1).Grow()).Padded(8);
        return Kit.Skinned(face, new Button(), FriendLook, FriendLook with { Border = Theme.Accent }, inks: false)
            .ChosenWhen(() => window.currentFriendName == face.Name);
    }

    /// <summary>
    /// Takes reconnecting as a callback because the manager, which does the work, is not yet built
    /// when the window is.
    /// </summary>
    static PrivateChatPanel Window(Action<PrivateChatPanel> reconnect)
    {
        PrivateChatPanel window = null!;
        var rows = Kit.Column().Gap(8);
        // Three views share this panel. While loading, the spinner shows alone over the rows.
        // Afterwards a joined chat with 0 rows shows the greeting, and a chat that is not joined
        // shows the offline bar instead, whether or not it has rows.
        var panel = Kit.Column(
            Kit.Row(
                Kit.Heading().Grow().Out(out Label title),
                ReportPanel.Button(title),
                Kit.IconButton("close", "بستن گفتگو", look: Look.Quiet).Out(out Button close)).Gap(0),
            Kit.Divider(),
            Kit.Layers(
                Kit.Scroll(rows).Out(out ScrollView scroll),
                Kit.Loading().ShownWhen(() => window.IsLoading),
                Kit.Placeholder("send", "هنوز پیامی نیست. سلام کنید!")
                    .ShownWhen(() => !window.IsLoading && rows.Children.Count == 0 && IsJoined(window))).Grow(),
            Offline(() => reconnect(window)).ShownWhen(() => !window.IsLoading && !IsJoined(window)),
            Kit.Row(
                Kit.Field("پیام شما", out var input).Grow(),
                Kit.IconButton("send", "ارسال", look: Look.Accent).Out(out Button send)).Gap(8)).Gap(8).Padded(Theme.Gap).Hidden();

        window = new()
        {
            messagesParent = rows, RowTemplate = new("Message", Message), messageInput = input, sendButton = send, closeButton = close,
            chatTitle = title, panel = panel, scrollRect = scroll, SendFailed = { () => Toast.Bad("پیام ارسال نشد") },
        };
        (input.MaxLength, scroll.FollowsEnd) = (LongestMessage, true);
        input.Submitted.Add(_ => window.SendMessage());
        // Gives the focus back to the field after Enter, so the player can write the next message
        // without a click.
        input.Submitted.Add(_ => input.Focus());
        return window;
    }

    /// <summary>
    /// Both must hold: the connection can be up while this friend's channel is not joined. Before a
    /// friend is chosen the id is null, and the fallback keeps null out of the lookup, where a
    /// dictionary would throw.
    /// </summary>
    static bool IsJoined(PrivateChatPanel window) =>
        NakamaManager.Instance.IsChatConnected && NakamaManager.Instance.activeChannels.ContainsKey(window.currentFriendId ?? "");

    static Node Offline(Action reconnect) => Kit.Row(
            Kit.Icon("warning").Tinted(Theme.Bad),
            Kit.Text("اتصال گفتگو قطع شده است.").Grow(),
            Kit.Button("اتصال دوباره", reconnect, "refresh"))
        .On(Theme.Bad.WithAlpha(0.12f)).Padded(Theme.SmallGap);

    /// <summary>
    /// One template serves both sides of a talk. ChatMessageUi gets two sets of position and
    /// colours, one at the right with the accent and one at the left, and picks between them when
    /// it fills the row. The bubble lies in a layer of its own so that it can be anchored to either
    /// side.
    /// </summary>
    static Node Message()
    {
        var bubble = Kit.Column(
            Kit.Row(Kit.Figure("", Theme.CaptionSize).Out(out Label sender), Kit.Spacer(), Kit.Caption().Out(out Label time)).Gap(8),
            Kit.Text().Out(out Label text)).Gap(0).On(Theme.Raised).Padded(Edges.Of(Theme.Gap, Theme.SmallGap)).AtMost(BubbleWidth);
        return Kit.Layers(bubble).With(new ChatMessageUi
        {
            senderName = sender, message = text, time = time, bg = bubble.Require<Surface>(), MessagePanel = bubble,
            poseYou = Anchor.Right, boxMe = Theme.Accent.WithAlpha(0.2f), nameMe = Theme.Accent, MessageMe = Theme.Text,
            poseFront = Anchor.Left, boxFront = Theme.Track, nameFront = Theme.Good, MessageFront = Theme.Text,
        });
    }
}
