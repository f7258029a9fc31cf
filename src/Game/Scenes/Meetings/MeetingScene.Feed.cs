/*
 * Builds the chat corner at the bottom left: a panel with the rows and the entry field, a button
 * that opens it, and a one-line preview of the newest message. FeedPanel runs once, from the
 * scene's constructor, and calls Composer and, for developers, RawFeed. Together they fill
 * feedControls, which MakeOwn later hands to the local player's PlayerListAccess along with feed,
 * so the panel has to be built before that player is. FeedRow is the recipe stored as the list's
 * item prefab.
 */
using Dandeh.Contracts.Meeting;
using Dandeh.Game.Meeting;
using Dandeh.Game.Scenes.Driving;

namespace Dandeh.Game.Scenes.Meetings;

// The feed's panel and its rows.
public sealed partial class MeetingScene
{
    const float FeedWidth = 350, FeedHeight = 330;
    const int LongestMessage = 200;

    Node FeedPanel()
    {
        var ui = feedControls;
        ui.listItemPrefab = new("Feed row", FeedRow);
        ui.Notif = screen.Root.Attach(new AudioSource { Clip = Content.Load<AudioClip>("ui/notification"), Volume = 0.35f });
        var rows = Kit.Scroll(new ScrollView { Content = ui.listContainer = Kit.Column().Gap(Theme.SmallGap), FollowsEnd = true });
        var list = App.IsDeveloper ? Kit.Tabs(("گفتگو", rows), ("داده خام", RawFeed())) : rows;
        // The close button's lambda captures this variable before the panel exists, as the heading
        // is itself a part of the panel. It is read only on a click, when the assignment below has
        // run.
        Node panel = null!;
        // Esc closes the open feed before it would leave the meeting.
        var heading = Kit.Row(
            Kit.Figure("گفتگوی دورهمی").Grow(), Kit.Caption().Out(out ui.listCountText), Kit.CloseButton(() => panel.Active = false));
        panel = Kit.Column(heading, list.Grow(), Composer())
            .Gap(Theme.SmallGap).On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.Gap).Sized(FeedWidth, FeedHeight).Blocking().Hidden();

        ui.NotifIcon = Kit.Layers().On(Theme.Bad, radius: Theme.SmallGap).Sized(Theme.Gap, Theme.Gap).Floating(Anchor.TopLeft).Hidden();
        var toggle = Kit.Button("گفتگوی دورهمی", OpenClose, "chat").Shortcut(Key.T).Hint("کلید T").ChosenWhen(() => panel.Active);
        var latest = Kit.Layers(Kit.Caption().MaxLines(1).Out(out Label latestLine)).On(Theme.Panel).AtMost(FeedWidth)
            .Padded(Edges.Of(Theme.Gap, Theme.SmallGap)).Hidden();
        var corner = Kit.Column(panel, latest, Kit.Layers(toggle, ui.NotifIcon)).Gap(Theme.SmallGap).Items(Align.Left);
        return corner.Anchored(Anchor.BottomLeft).EveryFrame(() =>
        {
            var last = ui.listContainer.Children is [.., var row] ? row.Require<onlineChatPanelManager>() : null;
            // Opening the panel clears the mark, and closing it does not bring it back. The
            // preview below hangs on the mark, so it goes with it.
            ui.NotifIcon.Active &= !panel.Active;
            latest.Active = ui.NotifIcon.Active && last is not null;
            (latestLine.Text, latestLine.Color) = (last?.Message ?? "", last is { Chat: false } ? last.chosenRepColor : Theme.Text);
            // With no row in the list the label keeps the style it has; otherwise it takes the
            // message's own style, cut to one line.
            latestLine.Style = last?.TextMessageChat.Style is { } style ? style with { MaxLines = 1 } : latestLine.Style;
            corner.Box.Margin = new(Bottom: IsInCar ? Dashboard.Height : 0);
        });

        void OpenClose() => panel.Active = !panel.Active;
    }

    Node Composer()
    {
        var field = Kit.Field("پیام به همه", out feedControls.inputField).Shortcut(Key.Enter).Grow();
        feedControls.inputField.MaxLength = LongestMessage;
        var entry = Kit.Row(field, Kit.IconButton("send", "ارسال", look: Look.Accent).Out(out feedControls.addButton)).Gap(Theme.SmallGap);
        // Entries are counted by their separators: n of them part n + 1 entries, so with a limit
        // of 50, say, the warning shows from the 49th separator on.
        var full = Kit.Caption("گفتگو پر شده است و پیام تازه‌ای نمی‌پذیرد.").Tinted(Theme.Warning)
            .ShownWhen(() => feed.serializedList.AsSpan().Count(RoomWire.Separator) + 1 >= RoomWire.FeedEntries);
        return Kit.Column(full, entry).Gap(0);
    }

    Node RawFeed() => Kit.Scroll(Kit.Column(Kit.Caption().Out(out Label raw))).With(new SimpleListViewer { List = feed, Display = raw });

    /// <summary>
    /// Each call makes a fresh manager and fills its fields with that row's controls. The manager
    /// is put on the outermost node because FeedPanel looks for it on the list's last child.
    /// </summary>
    static Node FeedRow()
    {
        var row = new onlineChatPanelManager();
        var header = Kit.Row(
            Kit.Figure("شما", Theme.CaptionSize).Tinted(Theme.Accent).As(out row.nameYou), NamePlate(out row.nameother), Kit.Spacer(),
            Small("user-add", "افزودن دوست").Out(out row.Friend), Small("report", "گزارش پیام").Out(out row.Report));
        var answers = Kit.EvenRow(
            Kit.Button("بفرست", look: Look.Accent).Out(out row.FriendSure),
            Kit.Button("گزارش کن", look: Look.Danger).Out(out row.ReportSure),
            Kit.Button("انصراف").Out(out row.Close));
        var text = Kit.Text("", Theme.CaptionSize).Out(out row.TextMessageChat);
        return Kit.Column(header.Gap(0).As(out row.Header), text, answers.As(out row.Confirmation)).Gap(0)
            .On(Color.Clear).Padded(Edges.Of(Theme.SmallGap, Theme.SmallGap / 2)).Out(out row.MessagePanel).With(row);

        static Node Small(string icon, string hint) =>
            Kit.Skinned(Kit.Layers(Kit.Icon(icon, Theme.SmallIcon)).Padded(Theme.SmallGap).Named(hint), new Button(), Look.Quiet)
                .Hint(hint);
    }
}
