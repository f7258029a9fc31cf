/*
 * Builds the inbox button with its markers, the dialog, and the row template for a
 * NakamaNotificationSceneController. Opening the dialog calls CatchUp. Closing it, or hiding all
 * entries, goes through Viewing, which confirms the entries if the list has arrived and then runs
 * its follow-up step. The important marker needs two things: its own active flag, set by the
 * controller, and an enclosing layer that shows while an important entry is unseen.
 */
using Dandeh.Game.Social;

namespace Dandeh.Game.Scenes.Social;

/// <summary>The inbox button with its two markers, and the panel it opens. Closing the panel confirms its entries as viewed.</summary>
static class InboxPanel
{
    const float Width = 800;

    /// <summary>
    /// The order is a contract with Row: market, order, admin. The discs take these by index, and
    /// textColor and bgColors are derived in the same order.
    /// </summary>
    static readonly Color[] Inks = [Theme.Good, Theme.Info, Theme.Accent];

    public static Node Build(out NakamaNotificationSceneController controller)
    {
        var rows = Kit.Column().Gap(8);
        var newMark = SocialBar.Dot(Theme.Info).Named("New").Floating(Anchor.TopLeft).Margin(Theme.SmallGap).Hidden();
        var importantMark = SocialBar.Badge(out var sign).Named("Important");
        // Kept in a local besides the out parameter, which the lambdas below could not capture.
        NakamaNotificationSceneController inbox = null!;
        controller = inbox = new()
        {
            RowTemplate = new("Notification", () => Row(inbox)), Content = rows, NewNotif = newMark, importantNewNotif = importantMark,
        };
        sign.Text = "!";

        // Hiding all confirms before it clears, so the entries are still listed when they are
        // confirmed. The button works only in the Filled state.
        var dialog = Kit.Dialog("اعلان‌ها", out var motion, Width,
            Kit.WithStates(Kit.Scroll(rows), () => inbox.State, "bell", "اعلانی ندارید.", inbox.CatchUp)
                .Sized(height: SocialBar.ListHeight),
            Kit.Button("پنهان کردن همه", Viewing(inbox, then: inbox.ClearLocalList), "eye").Anchored(Anchor.Left)
                .EnabledWhen(() => inbox.State == ListState.Filled));
        motion.Opened.Add(inbox.CatchUp);
        motion.Closed.Add(Viewing(inbox, then: () => newMark.Active = importantMark.Active = false));

        // Viewed entries stay "new" for their rows, so each later rebuild would raise the important marker again.
        var whileUnseen = Kit.Layers(importantMark).Floating(Anchor.Fill).ShownWhen(() => HasImportantUnseen(inbox.Notifications));
        return Kit.Layers(TopBar.Button("bell", "اعلان‌ها", motion.Open), newMark, whileUnseen, dialog).With(inbox);
    }

    /// <summary>A list that never arrived was not viewed.</summary>
    static Action Viewing(NakamaNotificationSceneController inbox, Action then) => () =>
    {
        if (inbox.IsInitialized)
            inbox.ConfirmNotificationsViewed();
        // Runs even if nothing was confirmed, so closing the panel puts out both markers after a
        // failed load too.
        then();
    };

    /// <summary>
    /// An entry must be both important and unseen to count; an empty list, or one with important
    /// entries already seen, gives false.
    /// </summary>
    static bool HasImportantUnseen(IReadOnlyList<NotificationData> entries)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i] is { IsImportant: true, IsSeen: false })
                return true;
        return false;
    }

    static Node Row(NakamaNotificationSceneController inbox)
    {
        var link = new uirOpener();
        // Assigned at the end of the method, since it needs the row's labels, while the delete
        // button inside the row needs it. The lambda reads filler.notif at the click, so it
        // deletes the entry the row then holds.
        prefabNotifSet filler = null!;
        var row = Kit.Inset(Kit.Row(
            Kit.Layers(
                SocialBar.Disc("tag", Inks[0]).As(out var market),
                SocialBar.Disc("box", Inks[1]).As(out var order),
                SocialBar.Disc("shield", Inks[2]).As(out var admin)),
            Kit.Column(
                Kit.Row(
                    Kit.Text().Bold().Out(out Label title),
                    Kit.Chip("جدید", Theme.Text).As(out var newMark),
                    Kit.Spacer(),
                    Kit.Caption().Out(out Label time)).Gap(8),
                Kit.Text().Out(out Label message)).Gap(0).Grow(),
            Kit.Button("باز کردن پیوند", link.openUrl).With(link),
            Kit.IconButton("trash", "حذف اعلان", () => Delete(inbox, filler.notif).Forget(), Look.Quiet)));
        // Colours follow the order of Inks. Text lies 60 percent of the way from the ink to the
        // normal text colour, and the background is the ink at 8 percent opacity.
        return row.With(filler = new()
        {
            titleText = title, Message = message, time = time, newNotif = newMark, darb = market, giji = order, admin = admin,
            background = row.Require<Surface>(), LinkOpener = link,
            textColor = [.. Inks.Select(ink => Color.Lerp(ink, Theme.Text, 0.6f))],
            bgColors = [.. Inks.Select(ink => ink.WithAlpha(0.08f))],
        });
    }

    /// <summary>
    /// Speaks up only when the controller answers false; success is silent here, and the row's
    /// removal is left to the controller.
    /// </summary>
    static async Task Delete(NakamaNotificationSceneController inbox, NotificationData? entry)
    {
        if (!await inbox.DeleteAsync(entry))
            Toast.Bad("اعلان حذف نشد");
    }
}
