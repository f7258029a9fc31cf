using Xunit.Abstractions;

namespace Dandeh.Server.Tests.Crashes;

/// <summary>
/// Players buy, sell and trade while the server process is killed again and again, at random but seeded moments, some of them
/// during its start. After each kill the store must hold every acknowledged call, exactly once, and nothing else.
/// KILLS sets how many kills (8 unless set) and KILL_SEED the moments.
/// </summary>
public sealed class CrashTests(ITestOutputHelper output) : IDisposable
{
    const int Players = 6;
    const string Password = "correct horse";

    /// <summary>Money that lasts the whole run, so that few calls are refused for want of it.</summary>
    const long StartingMoney = 50_000_000;

    /// <summary>Milliseconds that the server runs between one start and the next kill.</summary>
    const int ShortestLife = 150, LongestLife = 1200;

    /// <summary>One start in this many is cut short, at a moment up to <see cref="LongestStart"/> milliseconds in.</summary>
    const int StartsCutShort = 6, LongestStart = 900;

    static int Kills => Setting("KILLS", 8);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dandeh-crash-");

    [Fact]
    public async Task Killing_the_server_at_any_moment_keeps_every_acknowledged_trade_once()
    {
        var draw = new Random(Setting("KILL_SEED", 1));
        var names = Enumerable.Range(1, Players).Select(number => $"trader{number}").ToArray();
        var ids = await SignUp(names);
        var audit = new Audit(StoreSnapshot.Read(folder.FullName, TradeGoods.Spot), ids);
        using var server = new ServerProcess(folder.FullName);
        using var stop = new CancellationTokenSource();
        using var abandon = new CancellationTokenSource();
        var ledger = new Ledger();
        try
        {
            await server.Start();
            var callers = await Task.WhenAll(names.Select(name => RetryingCaller.SignIn(server.Port, Email(name), Password, abandon.Token)));
            var traders = callers.Select(caller => new Trader(caller, ledger, draw.Next(), names.ToHashSet())).ToList();
            var trading = traders.ConvertAll(trader => Task.Run(() => trader.Run(StartingSpares, stop.Token)));
            var unanswered = await KillAgainAndAgain(server, draw, audit, ledger, trading);

            await server.Start();
            await stop.CancelAsync();
            await Task.WhenAll(trading);
            server.Kill();
            Verify(audit.Check(StoreSnapshot.Read(folder.FullName, TradeGoods.Spot), ledger.Calls(), settled: true), "at the end");
            Assert.Empty(server.Errors);
            Report(ledger.Calls(), unanswered);
        }
        finally
        {
            await abandon.CancelAsync();
        }
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Makes the accounts with an in-process server on the same folder, which then stops as a clean shutdown would.</summary>
    async Task<string[]> SignUp(string[] names)
    {
        var faults = new List<Exception>();
        var setUp = await LocalServer.StartAsync(new ServerOptions
        {
            DataFolder = folder.FullName, Port = 0, MeetingPort = 0, PasswordIterations = 1, OnError = faults.Add,
        });
        string[] ids = [.. names.Select(name => setUp.SignUp(name, Email(name), Password, player =>
        {
            player.Wallet.Money = StartingMoney;
            foreach (var spare in StartingSpares)
                player.Give(TradeGoods.Spares[spare].Category.Key, TradeGoods.Spares[spare].Name);
        }))];
        await setUp.DisposeAsync();
        Assert.Empty(faults);
        return ids;
    }

    /// <summary>Two of each spare, so that every trader can list from the first moment.</summary>
    static int[] StartingSpares => [.. Enumerable.Range(0, TradeGoods.Spares.Count).SelectMany(spare => new[] { spare, spare })];

    /// <summary>Kills the server as often as KILLS says, and checks the store after each kill.</summary>
    async Task<int> KillAgainAndAgain(ServerProcess server, Random draw, Audit audit, Ledger ledger, List<Task> trading)
    {
        var unanswered = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            if (kill > 1 && draw.Next(StartsCutShort) == 0)
            {
                _ = server.Spawn();
                await Task.Delay(draw.Next(LongestStart));
            }
            else
            {
                if (kill > 1)
                    await server.Start();
                await Task.Delay(draw.Next(ShortestLife, LongestLife));
            }
            server.Kill();
            unanswered += Verify(audit.Check(StoreSnapshot.Read(folder.FullName, TradeGoods.Spot), ledger.Calls(), settled: false),
                $"after kill {kill}");
            if (trading.FirstOrDefault(task => task.IsFaulted) is { } failed)
                await failed;
        }
        return unanswered;
    }

    void Report(List<TradeCall> calls, int unanswered)
    {
        output.WriteLine($"{Kills} kills, {calls.Count} calls, of which {calls.Count(Succeeded)} succeeded");
        output.WriteLine($"{unanswered} calls had taken effect at a kill before their players had the reply");
        foreach (var kind in calls.GroupBy(call => call.Name).OrderBy(kind => kind.Key, StringComparer.Ordinal))
            output.WriteLine($"  {kind.Key}: {kind.Count()}, {kind.Count(Succeeded)} succeeded");
    }

    static int Verify(Audit.Findings findings, string when)
    {
        if (findings.Faults.Count > 0)
            Assert.Fail($"{findings.Faults.Count} faults {when}:\n{string.Join('\n', findings.Faults.Take(40))}");
        return findings.AppliedUnanswered;
    }

    static bool Succeeded(TradeCall call) => Json.Read<RpcReply>(call.Reply)?.Success == true;

    static string Email(string name) => $"{name}@example.com";

    static int Setting(string name, int fallback) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;
}
