/*
 * Draws a feed row as a bubble, an event line or a question, depending on Chat and reserveMessage.
 * The public fields are set first, and OnEnable lays the row out from them. The Report and Friend
 * buttons lead to Ask, which turns the bubble into a question; an answer or Close restores it
 * through CloseAllPanel. Changes of state end in Layout, which works out texts, colours and
 * visibility afresh.
 */
using Dandeh.Game.Scenes;

namespace Dandeh.Game.Meeting;

/// <summary>One row of the feed: a chat bubble, or a centred event line, which is also how a bubble asks for a confirmation.</summary>
public sealed class onlineChatPanelManager : Component
{
    const string FriendMessage = "برای این بازیکن درخواست دوستی فرستاده شود؟", ReportMessage = "این پیام گزارش شود؟";
    const float SenderTint = 0.16f;

    public bool Chat, player, AddedFriend, AlreadyReported;
    public string senderName = "", Message = "";
    public Color chosenRepColor = Color.Green;

    // The row's template wires these as it lays them out.
    public Label TextMessageChat = null!;
    public Node nameYou = null!, Header = null!, Confirmation = null!;
    public NameTag nameother = null!;
    public Surface MessagePanel = null!;
    public Button Report = null!, Friend = null!, FriendSure = null!, ReportSure = null!, Close = null!;

    /// <summary>
    /// The open question, shown in place of Message; null when none is open. Message itself is
    /// untouched, so closing brings it back.
    /// </summary>
    string? reserveMessage;

    protected override void OnEnable()
    {
        nameother.Show(senderName);
        Layout();
    }

    public void OpenReportPanel() => Ask(ReportMessage, Theme.Warning, ReportSure);

    public void OpenFriendPanel() => Ask(FriendMessage, Theme.Info, FriendSure);

    public void CloseAllPanel()
    {
        (Chat, reserveMessage) = (true, null);
        Layout();
    }

    /// <summary>
    /// Only updates the row; the report is sent by the handler that PlayerListAccess adds to
    /// ReportSure.
    /// </summary>
    public void reported()
    {
        Report.Interactable = false;
        CloseAllPanel();
    }

    public void added()
    {
        Friend.Interactable = false;
        CloseAllPanel();
    }

    /// <summary>Offers a friend request again, or no longer, as the friends list has changed.</summary>
    public void FollowFriends(bool isFriend)
    {
        // A failed request takes the name off the friends list again, so this runs with false and
        // must re-enable the button that added() switched off.
        if (isFriend == AddedFriend)
            return;
        (AddedFriend, Friend.Interactable) = (isFriend, true);
        Layout();
    }

    protected override void OnStart()
    {
        Friend.Clicked.Add(OpenFriendPanel);
        Report.Clicked.Add(OpenReportPanel);
        Close.Clicked.Add(CloseAllPanel);
        FriendSure.Clicked.Add(added);
        ReportSure.Clicked.Add(reported);
    }

    /// <summary>
    /// The yes button must be FriendSure or ReportSure; the other one is hidden.
    /// </summary>
    void Ask(string question, Color color, Button yes)
    {
        (Chat, reserveMessage, chosenRepColor) = (false, question, color);
        (FriendSure.Node.Active, ReportSure.Node.Active) = (yes == FriendSure, yes == ReportSure);
        Layout();
    }

    void Layout()
    {
        // False while a question is open, because Ask clears Chat; that hides the sender's name
        // and both action buttons.
        var isOthers = Chat && !player;
        (TextMessageChat.Text, TextMessageChat.Color) = (reserveMessage ?? Message, Chat ? Theme.Text : chosenRepColor);
        TextMessageChat.Style = TextMessageChat.Style with
        {
            Align = Chat ? TextAlign.Right : TextAlign.Centre, Direction = Chat ? TextDirection.Auto : TextDirection.RightToLeft,
        };
        // Questions and event lines have no background. A bubble takes the accent colour if it is
        // the player's own, otherwise one derived from the sender's name.
        MessagePanel.Color = !Chat ? Color.Clear : (player ? Theme.Accent : StringToC.GetColor(senderName)).WithAlpha(SenderTint);
        Node.Box.Margin = !Chat ? default : player ? new(Left: Theme.Margin) : new(Right: Theme.Margin);
        (Header.Active, Confirmation.Active) = (Chat, reserveMessage is not null);
        (nameYou.Active, nameother.Node.Active) = (Chat && player, isOthers);
        (Report.Node.Active, Friend.Node.Active) = (isOthers && !AlreadyReported, isOthers && !AddedFriend);
    }
}
