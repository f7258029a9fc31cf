/*
 * Dials the meeting room of a running server as players would, and checks who gets in, which spot
 * each player gets and what of the shared feed and player states reaches the others. Dial keeps
 * each connection in one list, which Until polls in full while it waits for a condition, as
 * nothing else here polls them. Dispose closes what the test opened.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dandeh.Contracts.Meeting;

namespace Dandeh.Server.Tests;

public sealed class MeetingRoomTests : ServerTest, IDisposable
{
    readonly List<RoomConnection> lines = [];

    public void Dispose() => lines.ForEach(line => line.Dispose());

    /// <summary>
    /// The tests compare sealed entries as text, so they rely on equal arguments giving equal
    /// strings.
    /// </summary>
    static string Chat(string sender, int number, string text = "سلام") =>
        new onlineCmdContainer { UniqueId = number, sender = sender, desc = text, message = true }.Seal();

    static PlayerFields Own(RoomConnection line) => line.Players[line.OwnId!.Value].Fields;

    RoomConnection Dial(string token)
    {
        lines.Add(new("127.0.0.1", Server.MeetingPort, token));
        return lines[^1];
    }

    /// <summary>
    /// Returns once the room has either given an id or ended the line, so a refused player comes
    /// back too, with End set.
    /// </summary>
    async Task<RoomConnection> Enter(string name)
    {
        var line = Dial((await Join(name)).Session.AuthToken);
        await Until(() => line.OwnId is not null || line.End is not null);
        return line;
    }

    /// <summary>
    /// Tests the condition before each round of polls, and fails after a minute instead of hanging.
    /// </summary>
    async Task Until(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); lines.ForEach(line => line.Poll()))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "The room never got there.");
            await Task.Delay(5);
        }
    }

    [Fact]
    public async Task Players_who_come_together_get_a_spot_each_and_the_22nd_waits_for_a_leavers()
    {
        var tokens = new List<string>();
        for (var i = 0; i < 21; i++)
            tokens.Add((await Join($"guest{i}")).Session.AuthToken);
        var crowd = tokens.ConvertAll(Dial);
        await Until(() => crowd.All(line => line.OwnId is not null && line.Players.Count == 21));
        Assert.Equal(Enumerable.Range(1, 21), crowd.Select(line => Own(line).pose).Order());
        Assert.Equal(RoomEnd.Full, (await Enter("late")).End);

        // The spot is noted before its line closes. The next player dials only when crowd[0] sees
        // 20 players, or the room could still be full.
        var freed = Own(crowd[6]).pose;
        crowd[6].Dispose();
        await Until(() => crowd[0].Players.Count == 20);
        Assert.Equal(freed, Own(await Enter("later")).pose);
    }

    [Fact]
    public async Task Only_a_session_gets_in_and_only_once()
    {
        var token = (await Join()).Session.AuthToken;
        var (first, forged) = (Dial(token), Dial(token + "x"));
        await Until(() => first.OwnId is not null && forged.End is not null);
        var second = Dial(token);
        await Until(() => second.OwnId is not null && first.End is not null);

        Assert.Equal((RoomEnd.NotSignedIn, RoomEnd.JoinedElsewhere), (forged.End, first.End));
        Assert.Equal(1, Assert.Single(second.Players).Value.Fields.pose);
    }

    [Fact]
    public async Task Forged_names_foreign_removals_and_noise_change_nothing()
    {
        var (sara, rogue) = (await Enter("sara"), await Enter("rogue"));
        sara.Send(RoomMessage.AddString, Chat("sara", 2));
        await Until(() => rogue.Feed != "");

        var random = new Random(1);
        using var stranger = new UdpClient();
        for (var i = 0; i < 300; i++)
        {
            var noise = new byte[random.Next(1, 90)];
            random.NextBytes(noise);
            stranger.Send(noise, new IPEndPoint(IPAddress.Loopback, Server.MeetingPort));
            // The same noise also comes from a player who is in, behind a first byte that runs
            // from 0 to 7.
            rogue.Send([(byte)(i % 8), .. noise]);
        }
        // Claims sara's pose along with a new place. The others must see all of it but the pose,
        // which stays the rogue's own, and the NaN position sent next must not replace (5, 0, 1).
        rogue.Send(new PlayerState(new(5, 0, 1), 90, Own(sara) with { honk = true, sellCarPrice = 7 }));
        rogue.Send(new PlayerState(new(float.NaN, 0, 0), 0, default));
        rogue.Send(RoomMessage.RemoveString, Chat("sara", 2));
        // An entry under sara's name must not be added, and the rogue's 4 counts once though sent
        // twice. Its 3 is removed again below, and the 5 goes last to mark the end.
        string[] entries = [Chat("sara", 3), "a|b", SimpleAES.EncryptString("[1]"), Chat("rogue", 3), Chat("rogue", 4), Chat("rogue", 4)];
        foreach (var entry in entries)
            rogue.Send(RoomMessage.AddString, entry);
        rogue.Send(RoomMessage.RemoveString, Chat("rogue", 3));
        rogue.Send(RoomMessage.AddString, Chat("rogue", 5));

        await Until(() => sara.Feed.EndsWith(Chat("rogue", 5)));
        Assert.Equal([Chat("sara", 2), Chat("rogue", 4), Chat("rogue", 5)], sara.Feed.Split('|'));
        Assert.Equal(new(new(5, 0, 1), 90, Own(rogue) with { honk = true, sellCarPrice = 7 }), sara.Players[rogue.OwnId!.Value]);
    }

    [Fact]
    public async Task A_late_joiner_gets_a_long_feed_whole_and_an_empty_room_forgets_it()
    {
        var sara = await Enter("sara");
        // Numbers 2 to 102 make 101 entries, of which the feed keeps the first 100. At 250 letters
        // each they outgrow a single UDP datagram.
        var entries = Enumerable.Range(2, 101).Select(number => Chat("sara", number, new('ش', 250))).ToList();
        entries.ForEach(entry => sara.Send(RoomMessage.AddString, entry));
        // Sent after the entries, so once reza sees the heading of 45, the late player can join a
        // filled room.
        sara.Send(new PlayerState(default, 45, default));
        var reza = await Enter("reza");
        await Until(() => reza.Players[sara.OwnId!.Value].Heading == 45);
        var late = await Enter("late");
        Assert.True(late.Feed.Length > 65536);
        Assert.Equal(entries[..100], late.Feed.Split('|'));

        sara.Dispose();
        reza.Dispose();
        await Until(() => late.Players.Count == 1);
        var back = Dial((await Client.AuthenticateEmailAsync("late@example.com", Password)).AuthToken);
        await Until(() => back.OwnId is not null);
        Assert.Equal("", back.Feed);
        Assert.NotEqual(late.FeedLife, back.FeedLife);
    }
}
