using System.Net;
using Dandeh.Contracts.Meeting;
using Dandeh.Server.Api;
using Dandeh.Server.Meeting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using static Microsoft.Extensions.Options.Options;

namespace Dandeh.Server;

/// <summary>The game server, in the game's process or alone. All its work happens on pool threads.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    const int LargestBodyBytes = 512 * 1024;
    static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(200);

    readonly Realm realm;
    Listening? listening;

    sealed record Listening(KestrelServer Kestrel, SocketHub Sockets, Room Room, CancellationTokenSource Stopping, Task Ticking);

    LocalServer(ServerOptions options)
    {
        realm = new Realm(options);
        Port = options.Port;
        realm.Rules.Query<EmptyRequest>(RpcNames.GetMeetingRoom, (_, _) => new RoomAddress { Port = MeetingPort });
    }

    public ServerOptions Options => realm.Options;
    public int Port { get; private set; }
    public int MeetingPort => listening?.Room.Port ?? 0;
    public string Url => $"http://127.0.0.1:{Port}";
    public bool IsRunning => listening is not null;
    public IEnumerable<string> CallNames => realm.Rules.Calls.Keys.Concat(realm.Rules.OpenCalls.Keys);

    /// <summary>The request record that a call decodes its body into.</summary>
    public Type RequestOf(string call) => realm.Rules.RequestTypes[call];

    /// <summary>Every route that is served, as its method and a path in which "*" stands for any one segment.</summary>
    public IReadOnlyList<(string Method, string Path)> Routes { get; private set; } = [];

    /// <summary>The kinds of message that the realtime socket takes, under their wire names.</summary>
    public static IEnumerable<string> SocketMessages => SocketHub.MessageKinds;

    /// <summary>Lets code in the same process slow, fail or cut requests.</summary>
    public WireFaults Faults { get; } = new();

    /// <summary>
    /// Requests wait for the store on pool threads, so the pool may need many more threads than cores at once: they start when
    /// work is waiting, instead of one by one while every player waits.
    /// </summary>
    const int ThreadsAtOnce = 256;

    /// <summary>Opens the data folder and listens. Throws <see cref="IOException"/> when the port is taken.</summary>
    public static Task<LocalServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, ThreadsAtOnce), ports);
        var server = new LocalServer(options);
        try
        {
            await server.StartAsync();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    });

    /// <summary>Listens again, on the same port, after <see cref="StopAsync"/>.</summary>
    public Task StartAsync() => Task.Run(async () =>
    {
        if (IsRunning)
            return;
        realm.Start();
        realm.RunDueWork();
        var sockets = new SocketHub(realm);
        var router = new Router(realm, sockets, Faults);
        Routes = [.. router.Table];
        var kestrel = await Listen(router);
        var room = OpenRoom(kestrel);
        var stopping = new CancellationTokenSource();
        listening = new Listening(kestrel, sockets, room, stopping, Tick(sockets, stopping.Token));
    });

    /// <summary>Cuts every connection at once, as a crash would. What was acknowledged is already on disk.</summary>
    public Task StopAsync() => Task.Run(async () =>
    {
        if (Interlocked.Exchange(ref listening, null) is not { } stopped)
            return;
        await stopped.Stopping.CancelAsync();
        await stopped.Ticking;
        stopped.Room.Dispose();
        stopped.Sockets.Dispose();
        await stopped.Kestrel.StopAsync(stopped.Stopping.Token);
        stopped.Kestrel.Dispose();
        stopped.Stopping.Dispose();
    });

    public async ValueTask DisposeAsync()
    {
        await StopAsync().ConfigureAwait(false);
        realm.Dispose();
    }

    /// <summary>Changes what is stored, in one transaction, whether or not the server is listening.</summary>
    public void Edit(Action<World> change) => realm.Run(change);

    /// <summary>Reads what is stored, as a read request does: beside any change, and changing nothing.</summary>
    public T Read<T>(Func<World, T> query) => realm.Read(query);

    /// <summary>Makes an account as a sign-up would, lets the caller furnish it, and returns its user id.</summary>
    public string SignUp(string username, string email, string password, Action<Player>? prepare = null)
    {
        var hash = Passwords.Hash(password, Options.PasswordIterations);
        return realm.Run(world =>
        {
            var player = world.CreatePlayer(username, email, hash);
            prepare?.Invoke(player);
            return player.Id;
        });
    }

    /// <summary>The newest reset code in the outbox for an address.</summary>
    public string? LastResetCode(string email) => Outbox.LastCode(Options.OutboxFile, email);

    /// <summary>Kestrel without the generic host, which would cost start-up time and take over the process's signals.</summary>
    async Task<KestrelServer> Listen(Router router)
    {
        var settings = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = LargestBodyBytes } };
        settings.Listen(new IPEndPoint(Options.Address, Port));
        var transport = new SocketTransportFactory(Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Create(settings), transport, NullLoggerFactory.Instance);
        await kestrel.StartAsync(router, CancellationToken.None);
        Port = new Uri(kestrel.Features.Get<IServerAddressesFeature>()!.Addresses.First()).Port;
        return kestrel;
    }

    Room OpenRoom(KestrelServer beside)
    {
        try
        {
            return new(realm, Options.MeetingPort is { } chosen ? [chosen] : [Options.Port, 0]);
        }
        catch (IOException)
        {
            beside.Dispose();
            throw;
        }
    }

    /// <summary>Ticks in real time and asks the server's clock what is due, so that any clock will do. Each tick's transactions also
    /// hear of what the admin command wrote, such as a ban.</summary>
    async Task Tick(SocketHub sockets, CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(TickInterval);
        using var stop = stopping.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
        {
            realm.RunDueWork();
            sockets.EndExpired();
        }
    }
}
