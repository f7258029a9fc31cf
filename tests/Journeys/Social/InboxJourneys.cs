/*
 * Checks how notifications reach the inbox, light its two markers and go away again. Notify stores
 * one with fixed details, and Push does so while the game runs, then waits until the inbox has
 * grown. Viewing the inbox clears the markers, so each check of Markers depends on what has been
 * pushed since it was last opened.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Game.Social;
using Dandeh.Server;
using Dandeh.Server.Store;

namespace Dandeh.Journeys.Social;

public sealed class InboxJourneys : IDisposable
{
    readonly Journey game = new();

    /// <summary>
    /// Looked up on each use, because reloading the garage puts a new controller in place of the
    /// old.
    /// </summary>
    NakamaNotificationSceneController Inbox => game.Find<NakamaNotificationSceneController>();

    (bool New, bool Important) Markers => (Inbox.NewNotif.ActiveInScene, Inbox.importantNewNotif.ActiveInScene);

    public void Dispose() => game.Dispose();

    static void Notify(Player player, NotificationCode code) => player.Notify(code, new()
    {
        Part = "توربو مسابقه‌ای", Price = 12500, Counterparty = "kaveh", DeliverAt = player.World.Now.AddMinutes(95).ToUnixTimeSeconds(),
    });

    void Push(Action<Player> send)
    {
        // Waits for the count to grow, so this suits only an inbox below its limit of a hundred.
        var before = Inbox.Notifications.Count;
        game.Calendar.Advance(TimeSpan.FromMinutes(3));
        game.Change(send);
        game.Eventually(() => Inbox.Notifications.Count > before);
        game.Settle();
    }

    [Fact]
    public void Notifications_are_pushed_once_marked_until_viewed_and_deleted()
    {
        game.StartSignedIn(prepare: player => Notify(player, NotificationCode.Ordered));
        game.Until(() => Markers == (true, false));
        game.Click("اعلان‌ها");
        game.Press(Key.Escape);
        Assert.Equal((false, false), Markers);

        Stage.Load(SceneNames.Garage);
        game.Settle();
        // Before the list has loaded the markers are off anyway, so checking sooner would prove
        // nothing.
        game.Until(() => Inbox.IsInitialized);
        Assert.Equal((false, false), Markers);
        Push(player => Notify(player, NotificationCode.Shipped));
        Push(player =>
        {
            player.Wallet.Credit(12500);
            Notify(player, NotificationCode.Sold);
        });
        // The sale's 12,500 on top of 30,000 must show without a reload.
        game.Expect("42,500");
        Assert.Equal((true, true), Markers);

        AdminCommands.Run(game.Server.Options, "message", "all", "جام آخر هفته", "جمعه شب در پیست درگ. [https://example.com/cup]");
        game.Eventually(() => Inbox.Notifications.Count == 4);
        game.Picture("inbox-marker");
        game.Click("اعلان‌ها");
        game.Expect("قطعه شما توربو مسابقه‌ای به قیمت 12500 اچ دی توسطkaveh خریداری شد");
        // Four entries, but the first was viewed before the reload.
        Assert.Equal(3, game.Texts.Count(text => text == "جدید"));
        game.PictureAtEverySize("inbox");
        game.Click("باز کردن پیوند");
        Assert.Equal(["https://example.com/cup"], game.Host.OpenedUrls);

        game.Click("حذف اعلان", within: "جام آخر هفته");
        Assert.Equal((3, false), (game.Stored(player => player.Notifications.Count), game.Sees("جام آخر هفته")));
        game.Press(Key.Escape);
        Push(player => Notify(player, NotificationCode.Bought));
        Assert.Equal((true, false), Markers);
    }

    [Fact]
    public void The_inbox_keeps_the_newest_hundred_and_catches_up_after_an_outage()
    {
        game.StartSignedIn(prepare: player => Enumerable.Range(1, 230).ToList().ForEach(n => player.SendAdminMessage($"{n}", "")));
        game.Until(() => Inbox.IsInitialized);
        // Of 230 messages the last hundred remain, oldest first: 131 to 230.
        Assert.Equal(Enumerable.Range(131, 100).Select(n => $"{n}"), Inbox.Notifications.Select(entry => entry.Payload.Title));

        game.StopServer();
        game.Eventually(() => !NakamaManager.Instance.IsChatConnected);
        // Stored while the client is cut off, so it can't be pushed and must be fetched when the
        // inbox is opened.
        game.Change(player => player.SendAdminMessage("در نبود شما", ""));
        game.RestartServer();
        game.Click("اعلان‌ها");
        game.Expect("در نبود شما");
        // The late message takes the place of an older one.
        Assert.Equal(100, Inbox.Notifications.Count);

        game.Click("پنهان کردن همه");
        game.Expect("اعلانی ندارید.");
    }
}
