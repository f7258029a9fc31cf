using System.Diagnostics;
using Dandeh.Server;
using Microsoft.Data.Sqlite;
using Nakama;

namespace Dandeh.Bench;

/// <summary>
/// How long a purchase takes, from the client's call to its reply, while a hundred players each buy a part every second; and how
/// long a rank (the rows around a player) and a browse of the market take on a large server.
/// </summary>
static class ServerFigures
{
    const int Players = 100, WarmUpSeconds = 3, Seconds = 15;
    const int BoardRows = 100_000, Listings = 10_000, ListingsEach = 20, Reads = 300;

    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("dandeh-bench-");
        var timings = Task.Run(() => Crowd(folder.FullName)).Result;
        folder.Delete(recursive: true);
        yield return new("server.rpc_ms_p50", timings.Median, "ms");
        yield return new("server.rpc_ms_p99", timings.Percentile(99), "ms");

        folder = Directory.CreateTempSubdirectory("dandeh-bench-");
        var (ranks, browses) = Task.Run(() => Filled(folder.FullName)).Result;
        folder.Delete(recursive: true);
        yield return new("server.rank_ms_p50", ranks.Median, "ms");
        yield return new("server.rank_ms_p99", ranks.Percentile(99), "ms");
        yield return new("server.browse_ms_p50", browses.Median, "ms");
        yield return new("server.browse_ms_p99", browses.Percentile(99), "ms");
    }

    /// <summary>
    /// The "cars" board of 100,000 players, most of them on a few classes as a young server's are, and 10,000 listings of many
    /// parts; then the eleven rows around random players, as the rival finders read them, and browses in every order.
    /// </summary>
    static async Task<(Timings Ranks, Timings Browses)> Filled(string folder)
    {
        var options = new ServerOptions { DataFolder = folder, Port = 0, PasswordIterations = 1 };
        await (await LocalServer.StartAsync(options)).DisposeAsync();
        var draw = new Random(3);
        var drivers = Board(folder, draw);
        await using var server = await LocalServer.StartAsync(options);
        var client = new Client("http", "127.0.0.1", server.Port, ServerDefaults.ServerKey);
        var parts = Catalogue.Shipped.Parts.Values.SelectMany(parts => parts).Where(part => !part.defaultpart && !part.PBC).ToArray();
        var sellers = new List<(ISession Session, partsPreset[] Parts)>();
        for (var number = 0; number < Listings / ListingsEach; number++)
        {
            var own = draw.GetItems(parts, ListingsEach);
            var name = $"seller{number}";
            server.SignUp(name, Journey.EmailOf(name), Journey.Password,
                player => Array.ForEach(own, part => player.Give(part.Category.Key, part.Name)));
            sellers.Add((await client.AuthenticateEmailAsync(Journey.EmailOf(name), Journey.Password, create: false), own));
        }
        await Parallel.ForEachAsync(sellers, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (seller, _) =>
        {
            foreach (var part in seller.Parts)
            {
                var price = Random.Shared.NextInt64(MarketTerms.LowestPrice(part, 1), MarketTerms.HighestPrice(part, 1) + 1);
                var request = new MarketListItemRequest(part.Category.ToString(), part.Name, 1, price, Guid.NewGuid().ToString());
                await client.RpcAsync(seller.Session, RpcNames.MarketListItem, Json.Write(request));
            }
        });

        var reader = sellers[0].Session;
        await client.WriteLeaderboardRecordAsync(reader, LeaderboardIds.Cars, 0);
        var ranks = new List<double>();
        foreach (var owner in draw.GetItems([.. drivers], Reads))
        {
            var start = Stopwatch.GetTimestamp();
            await client.ListLeaderboardRecordsAroundOwnerAsync(reader, LeaderboardIds.Cars, owner, limit: 11);
            ranks.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        string[] sorts = [MarketTerms.Newest, MarketTerms.Oldest, MarketTerms.Cheapest, MarketTerms.Expensive];
        string[] categories = ["", "", MarketTerms.Offered, .. parts.Select(part => part.Category.ToString()).Distinct()];
        // A server that has run a while has compiled every order of the browse; so has this one before it is timed.
        foreach (var (category, sort) in categories.Take(4).SelectMany(category => sorts.Select(sort => (category, sort))))
            await client.RpcAsync(reader, RpcNames.MarketBrowse, Json.Write(new MarketBrowseRequest(category, int.MaxValue, "", sort)));
        var browses = new List<double>();
        for (var read = 0; read < Reads; read++)
        {
            var (category, sort) = (draw.GetItems(categories, 1)[0], draw.GetItems(sorts, 1)[0]);
            var request = Json.Write(new MarketBrowseRequest(category, int.MaxValue, "", sort));
            var start = Stopwatch.GetTimestamp();
            var reply = await client.RpcAsync(reader, RpcNames.MarketBrowse, request);
            browses.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (Json.Read<RpcReply>(reply.Payload) is not { Success: true })
                throw new InvalidOperationException("A browse was refused: " + reply.Payload);
        }
        return (new(ranks), new(browses));
    }

    static async Task<Timings> Crowd(string folder)
    {
        await using var server = await LocalServer.StartAsync(new() { DataFolder = folder, Port = 0, PasswordIterations = 1 });
        var client = new Client("http", "127.0.0.1", server.Port, ServerDefaults.ServerKey);
        var sessions = new List<ISession>();
        foreach (var name in Enumerable.Range(0, Players).Select(number => $"player{number}"))
        {
            server.SignUp(name, Journey.EmailOf(name), Journey.Password, player => player.Wallet.Money = int.MaxValue);
            sessions.Add(await client.AuthenticateEmailAsync(Journey.EmailOf(name), Journey.Password, create: false));
        }
        var times = await Task.WhenAll(sessions.Select(session => Shop(client, session)));
        return new(times.SelectMany(own => own.Skip(WarmUpSeconds)));
    }

    /// <summary>
    /// Drivers who are only a name and a place on the board, written straight into the file; the board's counts are then built by
    /// the server's first write to it, as for a file from before they were kept.
    /// </summary>
    static List<string> Board(string folder, Random draw)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(folder, "dandeh.db")};Pooling=False");
        file.Open();
        using var transaction = file.BeginTransaction();
        using (var forget = new SqliteCommand("DELETE FROM leaderboard_counts", file, transaction))
            forget.ExecuteNonQuery();
        using var account = new SqliteCommand("INSERT INTO accounts VALUES ($id, $name, NULL, NULL, NULL, 0)", file, transaction);
        using var row = new SqliteCommand(
            "INSERT INTO leaderboard (board, user, score, metadata, updated) VALUES ('cars', $id, $score, '{}', 0)", file, transaction);
        var (id, name, score) = (account.Parameters.Add("$id", SqliteType.Text), account.Parameters.Add("$name", SqliteType.Text),
            row.Parameters.Add("$score", SqliteType.Integer));
        var rowId = row.Parameters.Add("$id", SqliteType.Text);
        var drivers = new List<string>();
        for (var number = 0; number < BoardRows; number++)
        {
            drivers.Add(Guid.NewGuid().ToString());
            (id.Value, name.Value, rowId.Value) = (drivers[^1], $"driver{number}", drivers[^1]);
            score.Value = Math.Min(draw.Next(1, 9), draw.Next(1, 40));
            account.ExecuteNonQuery();
            row.ExecuteNonQuery();
        }
        transaction.Commit();
        return drivers;
    }

    /// <summary>Another part every second, so that no quota runs out; the dearer ones are ordered for delivery.</summary>
    static async Task<List<double>> Shop(IClient client, ISession session)
    {
        var parts = Catalogue.Shipped.Parts.Values.SelectMany(parts => parts).Where(part => !part.defaultpart && !part.PBC).ToArray();
        Random.Shared.Shuffle(parts);
        await Task.Delay(Random.Shared.Next(1000));
        using var second = new PeriodicTimer(TimeSpan.FromSeconds(1));
        var times = new List<double>();
        foreach (var part in parts.Take(WarmUpSeconds + Seconds))
        {
            var request = Json.Write(new PartRequest(part.Category.ToString(), part.Name, Guid.NewGuid().ToString()));
            var start = Stopwatch.GetTimestamp();
            var reply = await client.RpcAsync(session, RpcNames.BuyPart, request);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (Json.Read<RpcReply>(reply.Payload) is not { Success: true })
                throw new InvalidOperationException("A purchase was refused: " + reply.Payload);
            await second.WaitForNextTickAsync();
        }
        return times;
    }
}
