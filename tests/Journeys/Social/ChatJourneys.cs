/*
 * Checks private chat and its unread badge between the test's player and friends, who are either
 * just stored accounts or a second running client. The helpers take the Journey they act on, so
 * the same steps serve both clients; the second one is driven through SecondPlayer's Play and Ask.
 * Its messages reach the first client with a delay, so tests wait with Eventually or Until before
 * they compare. Restarting the server separates messages that arrive live from those counted from
 * the stored history.
 */
using System.Runtime.CompilerServices;
using Dandeh.Game.Core;
using Dandeh.Game.Social;
using Dandeh.Server.Api;
using Dandeh.Server.Store;

namespace Dandeh.Journeys.Social;

public sealed class ChatJourneys : IDisposable
{
    /// <summary>
    /// The quotes here, and the backslash in Answer, would come out changed if a message body were
    /// escaped or parsed wrongly.
    /// </summary>
    const string Greeting = "سلام رضا! \"پیکاپ\" رو فروختی؟";
    const string Answer = "نه هنوز، گفت \"گرونه\" \\ رفت";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    static void Say(Journey player, string text)
    {
        player.Fill("پیام شما", text);
        player.Press(Key.Enter);
    }

    static void OpenChat(Journey player, string friend)
    {
        player.Click("گفتگو");
        player.Click(friend);
    }

    /// <summary>
    /// Returns the texts in the order of the rows on screen, so comparing lists also checks the
    /// order of messages.
    /// </summary>
    static List<string> Bubbles(Journey player) =>
        player.Find<PrivateChatPanel>().messagesParent.GetAllInChildren<ChatMessageUi>().ConvertAll(row => row.message.Text);

    /// <summary>
    /// The badge's text is empty, not "0", when nothing is unread.
    /// </summary>
    static string Unread(Journey player) => player.Find<PrivateChatManager>().totalUnreadText.GetInChildren<Label>()!.Text;

    /// <summary>
    /// Stores the texts with the friend as sender in the channel made from both ids, so they count
    /// as unread when the player signs in.
    /// </summary>
    static void Befriend(Player player, string name, params string[] unread)
    {
        var friend = player.World.HouseAccount(name)!;
        Befriend(player, friend);
        foreach (var text in unread)
            player.World.Messages.Add(DirectChannel.Id(player.Id, friend.Id), friend, ChatBody.Write(text));
    }

    /// <summary>
    /// A friendship takes an entry in each direction; one alone is a request still to be answered.
    /// </summary>
    static void Befriend(Player player, Player friend)
    {
        player.World.Friends.Add(player, friend);
        player.World.Friends.Add(friend, player);
    }

    [Fact]
    public void Two_players_become_friends_and_chat()
    {
        using var reza = new SecondPlayer(game);
        game.Prepare("reza");
        game.StartSignedIn();
        reza.Play(other =>
        {
            other.StartAs("reza");
            other.Click("دوستان");
            // Typed in capitals although the account is ali_1: the search must ignore case.
            other.Fill("نام کاربری یا آیدی", "ALI_1");
            other.Click("ارسال درخواست");
            other.Expect("درخواست دوستی ارسال شد");
            other.Expect("ارسال شده");
            other.Press(Key.Escape);
        });

        // The request must light the indicator without the player opening the panel.
        game.Eventually(() => game.Find<friendManager>().reInd.Active);
        game.Click("دوستان");
        game.Click("پذیرفتن", within: "reza");
        Assert.False(game.Sees("درخواست جدید") || game.Find<friendManager>().reInd.Active);
        game.Press(Key.Escape);
        OpenChat(game, "reza");
        Say(game, Greeting);

        reza.Play(other =>
        {
            other.Click("گفتگو");
            other.Expect("ali_1 [1]");
            other.Click("ali_1");
            Say(other, Answer);
            // Sends the same text twice on purpose. Dropping repeats by their text would leave two
            // bubbles instead of three.
            Say(other, Answer);
        });
        game.Eventually(() => Bubbles(game).Count == 3);
        Say(game, "باشه، شب بیا درگ");
        reza.Play(other => other.Eventually(() => Bubbles(other).Count == 4));
        Assert.Equal([Greeting, Answer, Answer, "باشه، شب بیا درگ"], Bubbles(game));
        Assert.Equal(Bubbles(game), reza.Ask(Bubbles));

        game.Click("بستن");
        // The friend still has the chat open, but the player has closed it, so this message must
        // raise the badge instead of counting as read.
        reza.Play(other => Say(other, "ساعت چند؟"));
        game.Eventually(() => Unread(game) == "1");
        game.Expect("پیام جدید از reza");
        game.Settle();
        game.Picture("chat-arrived");
        reza.Play(other =>
        {
            Say(other, "هستی؟");
            Say(other, "الو");
        });
        game.Eventually(() => Unread(game) == "3");
        // Long enough for the announcement to disappear from the status line, while the badge
        // stays.
        game.Seconds(7);
        Assert.DoesNotContain("پیام جدید", game.Find<PrivateChatManager>().globalStatusText.Text);
        // Signing in afresh shows that the three unread messages are known from the server and not
        // only from this session.
        game.StartAs("ali_1");
        game.Until(() => Unread(game) == "3");
        OpenChat(game, "reza");
        // Four messages from before plus three unread make seven, and opening the chat clears the
        // badge.
        Assert.Equal(("", 7), (Unread(game), Bubbles(game).Count));
        game.StartAs("ali_1");
        // Waits for the chat to be ready first, since a badge that has not loaded yet is empty too
        // and would prove nothing.
        game.Until(() => game.Find<PrivateChatManager>().globalStatusText.Text == "آماده");
        Assert.Equal("", Unread(game));
    }

    [Fact]
    public void A_server_restart_in_mid_chat_loses_neither_a_sent_message_nor_an_unsent_one()
    {
        game.StartSignedIn(prepare: player =>
        {
            // The second message is long enough to wrap, and the last friend has a long name and
            // no messages, to show both in the pictures.
            Befriend(player, "mina_turbo", "توربوی جدید رو بستی؟",
                "من دیشب روی داینو ۳۱۰ اسب گرفتم، ولی کلاچ دیگه جواب نمی‌ده و باید عوضش کنم. تو چی پیشنهاد می‌کنی؟");
            Befriend(player, "kaveh", "کجایی؟", "بیا پمپ بنزین");
            Befriend(player, "the_longest_name_123");
        });
        OpenChat(game, "mina_turbo");
        Say(game, "کلاچ مسابقه‌ای بگیر");
        game.PictureAtEverySize("chat");

        game.StopServer();
        game.Eventually(() => game.Sees("اتصال گفتگو قطع شده است."));
        Say(game, "ارزون هم هست");
        game.Expect("پیام ارسال نشد");
        game.Picture("chat-offline");
        game.Click("اتصال دوباره");
        // Retrying while the server is still down leaves the chat without bubbles.
        Assert.Empty(Bubbles(game));

        game.RestartServer();
        game.Click("اتصال دوباره");
        // Nothing is typed again: the failed text must still be in the field to be sent now.
        game.Click("ارسال");
        // Skips the friend's two stored messages. Each of the player's own must appear once, in
        // the order written.
        Assert.Equal(["کلاچ مسابقه‌ای بگیر", "ارزون هم هست"], Bubbles(game)[2..]);
    }

    static string Status(Journey player) => player.Find<PrivateChatManager>().globalStatusText.Text;

    [Fact]
    public void After_a_server_restart_the_room_says_the_chat_is_down_and_counts_a_friends_messages_from_the_history()
    {
        using var reza = new SecondPlayer(game);
        var rezaId = game.Prepare("reza");
        game.StartSignedIn(prepare: player => Befriend(player, player.World.Player(rezaId)));
        reza.Play(other => other.StartAs("reza"));
        OpenChat(game, "reza");
        game.Click("بستن");
        reza.Play(other =>
        {
            OpenChat(other, "ali_1");
            Say(other, "رسیدی؟");
        });
        game.Eventually(() => Unread(game) == "1");

        // From here the friend is connected again while the player's chat stays down.
        RestartWhileTheFriendReconnects(game, reza);
        reza.Play(other =>
        {
            Say(other, "سرور برگشت");
            Say(other, "هستی؟");
            Say(other, "الو");
        });
        // With the player's socket down, the three new messages can only be found by the periodic
        // recount: 1 + 3 = 4.
        game.Seconds(PrivateChatManager.RecountSeconds);
        game.Until(() => Unread(game) == "4");
        Assert.Equal("اتصال گفتگو قطع شده است.", Status(game));
        // Opening the list of chats must not hide that the connection is down; opening the
        // friend's chat below is what restores it.
        game.Click("گفتگو");
        game.Until(() => Status(game) == "اتصال گفتگو قطع شده است.");
        game.Settle();
        game.Picture("chat-room-offline");

        game.Click("reza");
        game.Until(() => Bubbles(game).Count == 4 && Status(game) == "آماده");
        Assert.Equal("", Unread(game));
        reza.Play(other => Say(other, "دیدی؟"));
        game.Eventually(() => Bubbles(game).Count == 5);
        // A message that arrives in the open chat counts as read at once.
        Assert.Equal("", Unread(game));
    }

    /// <summary>
    /// Restarts the server: the player's chat says it is down, and the friend reconnects at once, as its retry button allows.
    /// </summary>
    static void RestartWhileTheFriendReconnects(Journey game, SecondPlayer friend)
    {
        // The restart follows directly, so the friend's retry finds a server while the player
        // still has to notice the loss.
        game.StopServer();
        game.RestartServer();
        game.Eventually(() => Status(game) == "اتصال گفتگو قطع شده است.");
        friend.Play(other =>
        {
            other.Click("اتصال دوباره");
            other.Until(() => !other.Sees("اتصال گفتگو قطع شده است."));
        });
    }

    /// <summary>Plays at about real speed until the condition holds, and fails if that took more than so many seconds of the game.</summary>
    static void Within(Journey player, float seconds, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var start = Clock.Now;
        // The deadline ends the wait too, so a late result fails in the assertion below with its
        // own message. With 2 s allowed, a badge at 1.5 s passes.
        player.Eventually(() => condition() || Clock.Now - start > seconds);
        Assert.True(condition(), $"Not within {seconds} s: {what}");
    }

    [Fact]
    public void A_message_in_a_chat_never_opened_reaches_the_badge_within_seconds_with_the_socket_up_or_down()
    {
        using var reza = new SecondPlayer(game);
        var rezaId = game.Prepare("reza");
        game.StartSignedIn(prepare: player => Befriend(player, player.World.Player(rezaId)));
        game.Until(() => Status(game) == "آماده");
        reza.Play(other =>
        {
            other.StartAs("reza");
            OpenChat(other, "ali_1");
        });
        // Taken before the friend types, so the range check includes the sending, which Within
        // does not see.
        var sent = Clock.Now;
        reza.Play(other => Say(other, "رسیدی؟"));
        Within(game, 2, () => Unread(game) == "1");
        Assert.InRange(Clock.Now - sent, 0, 2);
        game.Expect("پیام جدید از reza");

        RestartWhileTheFriendReconnects(game, reza);
        sent = Clock.Now;
        reza.Play(other => Say(other, "سرور برگشت"));
        // The longer limit leaves time for the recount, as the status below shows that the socket
        // is still down.
        Within(game, 5, () => Unread(game) == "2");
        Assert.InRange(Clock.Now - sent, 0, 5);
        Assert.Equal("اتصال گفتگو قطع شده است.", Status(game));
        game.Settle();
        game.Picture("chat-badge");
    }

    [Fact]
    public void A_former_friends_messages_leave_the_badge()
    {
        game.StartSignedIn(prepare: player => Befriend(player, "kaveh", "یک", "دو"));
        game.Until(() => Unread(game) == "2");
        game.Click("دوستان");
        // Makes the first removal fail, which must show the error and not the success text; the
        // second click goes through.
        game.Server.Faults.Fail(Operations.RemoveFriends);
        game.Click("حذف دوست");
        game.Expect("عملیات با شکست مواجه شد");
        Assert.False(game.Sees("removed!!!"));

        game.Click("حذف دوست");
        game.Expect("removed!!!");
        game.Press(Key.Escape);
        // The two unread messages must stop counting once their sender is no longer a friend.
        game.Until(() => Unread(game) == "");
        game.Seconds(4);
        game.Click("گفتگو");
        game.Picture("chat-empty");
    }
}
