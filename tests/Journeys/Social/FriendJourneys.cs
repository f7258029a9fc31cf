/*
 * Works the friends panel and the report form, then checks the answer shown, the stored
 * friendships and what the host was asked to open or copy. Add types into the search field, sends
 * and waits for a reply, whether the request is accepted or refused. The field is read as a name
 * or an id according to the button clicked last, so those clicks must come before the Add calls
 * that rely on them.
 */
using Dandeh.Game.Social;
using Dandeh.Server.Store;

namespace Dandeh.Journeys.Social;

public sealed class FriendJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    void Add(string who, string expected)
    {
        game.Fill("نام کاربری یا آیدی", who);
        game.Click("ارسال درخواست");
        game.Expect(expected);
    }

    [Fact]
    public void Requests_are_sent_refused_and_declined()
    {
        var stranger = game.Prepare("sara");
        game.StartSignedIn(prepare: player =>
        {
            // Four accounts ask the player, who has already answered two of them. That leaves two
            // open requests, which is the count expected below.
            foreach (var name in new[] { "kaveh", "mina_turbo", "dorsa", "the_longest_name_123" })
                player.World.Friends.Add(player.World.HouseAccount(name)!, player);
            foreach (var name in new[] { "kaveh", "mina_turbo" })
                player.World.Friends.Add(player, player.World.PlayerNamed(name));
        });
        game.Until(() => game.Find<friendManager>().ReqCountt.Text == "2");
        game.Click("دوستان");
        game.Click("کپی آیدی");
        Assert.Equal(game.PlayerId, game.Host.Clipboard);

        Add("nobody", "کاربر مورد نظر یافت نشد");
        Add("kaveh", "این کاربر قبلاً دوست شماست یا درخواست دارید");
        game.Click("با آیدی");
        // An id in capitals must find the same player.
        Add(stranger.ToUpperInvariant(), "درخواست دوستی با موفقیت ارسال شد");
        game.Seconds(4);
        game.PictureAtEverySize("friends");

        game.Click("رد کردن", within: "dorsa");
        // Declining removes the entry altogether: no state remains between the two.
        Assert.Null(game.Stored(player => player.World.Friends.State(player.Id, player.World.PlayerNamed("dorsa").Id)));
        Assert.Equal("1", game.Find<friendManager>().ReqCountt.Text);

        game.StopServer();
        Add(stranger, "عملیات با شکست مواجه شد");
        game.Expect("دریافت اطلاعات انجام نشد.");
        game.RestartServer();
        game.Click("تلاش دوباره");
        // The request sent before the outage must be back in the reloaded list.
        game.Expect("ارسال شده");
    }

    [Fact]
    public void A_pasted_id_or_name_that_is_no_player_is_refused_and_befriends_nobody()
    {
        var (sara, reza) = (game.Prepare("sara"), game.Prepare("reza"));
        game.StartSignedIn();
        game.Click("دوستان");
        // These mix a real id with characters that have a meaning in a URL, a path or a query.
        // Pasted into a request as they are, some could name sara after all.
        string[] ids =
            [$"x&ids={sara}", $"../{sara}", $"{sara[..30]}?ids=", "'; DROP TABLE friends; --", "%00", "a/../../v2/account"];
        game.Click("با آیدی");
        foreach (var id in ids)
            Add(id, "خطا در ارسال درخواست");
        game.Click("با نام کاربری");
        // The comma in the last name would turn one search into two if names were sent as a plain
        // list.
        foreach (var name in new[] { "x&usernames=sara", "../sara", "sara' OR '1'='1", "sara%00", "sara,reza" })
            Add(name, "کاربر مورد نظر یافت نشد");
        game.Fill("نام کاربری یا آیدی", new string('x', 5000));
        Assert.Equal((null, null), game.Stored(player => (StateOf(player, sara), StateOf(player, reza))));
        // The field cuts its text at 36 characters, the length of a UUID in its usual form.
        Assert.Equal(36, game.Find<friendManager>().searchField.Text.Length);
    }

    static int? StateOf(Player player, string other) => player.World.Friends.State(player.Id, other);

    [Fact]
    public void A_report_goes_to_the_mail_or_sms_program_or_stays_with_the_player()
    {
        game.StartSignedIn(prepare: player => player.World.Friends.Add(player.World.HouseAccount("kaveh")!, player));
        game.Click("گزارش تخلف");
        Assert.False(game.CanClick("ارسال با ایمیل"));
        game.Fill("نام بازیکن", "x&y");
        game.Click("ارسال با پیامک");
        // The ampersand must become %26, or it would end the body after "x". No reason was chosen,
        // hence the two spaces in a row, written as ++.
        Assert.Equal($"sms:?body=UID+%3a+{game.PlayerId}%2cURD+%3a+x%26y%2cReason+%3a++content+%3a+", game.Host.OpenedUrls.Single());

        game.Click("دوستان");
        game.Click("گزارش بازیکن", within: "kaveh");
        game.Click("تقلب");
        game.Fill("توضیحات", "با سرعت 400+ از من رد شد");
        game.PictureAtEverySize("report");
        // When no program can open the link, the text goes to the clipboard and the form stays
        // open, so the same report can be sent again below.
        game.Host.CanOpenUrls = false;
        game.Click("ارسال با ایمیل");
        game.Expect("متن گزارش کپی شد");
        Assert.Equal($"UID : {game.PlayerId},URD : kaveh,Reason : cheating content : با سرعت 400+ از من رد شد", game.Host.Clipboard);

        game.Host.CanOpenUrls = true;
        game.Click("ارسال با ایمیل");
        // UnescapeDataString leaves a plus sign alone, so this passes only if spaces are sent as
        // %20 and the plus in "400+" survives.
        Assert.Equal("mailto:?subject=Report&body=" + game.Host.Clipboard, Uri.UnescapeDataString(game.Host.OpenedUrls[^1]));
        Assert.False(game.Sees("دلیل گزارش"));
    }
}
