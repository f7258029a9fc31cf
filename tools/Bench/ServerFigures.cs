using System.Diagnostics;
using Dandeh.Server;
using Nakama;

namespace Dandeh.Bench;

/// <summary>How long a purchase takes, from the client's call to its reply, while a hundred players each buy a part every second.</summary>
static class ServerFigures
{
    const int Players = 100, WarmUpSeconds = 3, Seconds = 15;

    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("dandeh-bench-");
        var timings = Task.Run(() => Crowd(folder.FullName)).Result;
        folder.Delete(recursive: true);
        yield return new("server.rpc_ms_p50", timings.Median, "ms");
        yield return new("server.rpc_ms_p99", timings.Percentile(99), "ms");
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
