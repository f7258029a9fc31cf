using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Nakama;

namespace Dandeh.Server.Tests;

/// <summary>A fresh server for each test, reached through the official client. A fault in the server's code fails the test.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    public const string Password = "correct horse";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dandeh-server-");

    /// <summary>The server's port, held for the whole test, so that a restart finds it free.</summary>
    readonly PortHold port = new();

    readonly ConcurrentQueue<Exception> faults = [];

    protected ManualTime Time { get; } = new();
    protected LocalServer Server { get; private set; } = null!;
    protected IClient Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await Start(Configure(new ServerOptions
        {
            DataFolder = folder.FullName, Port = port.Port, Time = Time, Random = new Random(1), PasswordIterations = 1,
            OnError = faults.Enqueue,
        }));
        Client = NewClient(ServerDefaults.ServerKey);
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        port.Dispose();
        folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    protected virtual ServerOptions Configure(ServerOptions options) => options;

    protected virtual Task<LocalServer> Start(ServerOptions options) => LocalServer.StartAsync(options);

    protected IClient NewClient(string serverKey) => NewClient(serverKey, HttpRequestAdapter.WithGzip());

    /// <summary>A client on another machine, as the server sees it: its requests come from another loopback address. With
    /// <paramref name="forwardedFor"/>, each request carries the X-Forwarded-For that it gives, as a proxy's requests do.</summary>
    protected IClient ClientFrom(string address, Func<string>? forwardedFor = null, string? forwardedProto = null)
    {
        var connect = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new System.Net.Sockets.Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        HttpMessageHandler handler = forwardedFor is null && forwardedProto is null ? connect
            : new Forwarding(forwardedFor, forwardedProto) { InnerHandler = connect };
        return NewClient(ServerDefaults.ServerKey, new HttpRequestAdapter(new HttpClient(handler)));
    }

    sealed class Forwarding(Func<string>? forwardedFor, string? forwardedProto) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            if (forwardedFor is not null)
                request.Headers.Add("X-Forwarded-For", forwardedFor());
            if (forwardedProto is not null)
                request.Headers.Add("X-Forwarded-Proto", forwardedProto);
            return base.SendAsync(request, cancel);
        }
    }

    IClient NewClient(string serverKey, IHttpAdapter adapter) =>
        new Client("http", "127.0.0.1", Server.Port, serverKey, adapter, autoRefreshSession: false)
        {
            GlobalRetryConfiguration = new RetryConfiguration(baseDelayMs: 0, maxRetries: 0),
            Timeout = 120,
        };

    /// <summary>Signs a new player up, and lets the test furnish the account.</summary>
    protected async Task<TestPlayer> Join(string name = "sara", Action<Player>? prepare = null)
    {
        var player = new TestPlayer(() => Server, Client, await Client.AuthenticateEmailAsync($"{name}@example.com", Password, name));
        if (prepare is not null)
            player.Edit(prepare);
        return player;
    }

    /// <summary>Starts a new server on the same folder and port, so that only what was stored carries over. The test holds the port
    /// meanwhile, so that no other process takes it.</summary>
    protected async Task Restart()
    {
        await Server.DisposeAsync();
        Server = await LocalServer.StartAsync(Server.Options);
    }

    protected static string NewTx() => Guid.NewGuid().ToString();

    /// <summary>The shortest wait that lasts so many seconds: a span is counted in whole ticks, and a rule's least time seldom is.</summary>
    internal static TimeSpan Lasting(double seconds) => TimeSpan.FromTicks((long)Math.Ceiling(seconds * TimeSpan.TicksPerSecond));

    /// <summary>The HTTP status of the reply: 200, or that of the error.</summary>
    protected static async Task<int> StatusOf(Task request)
    {
        try
        {
            await request;
            return 200;
        }
        catch (Exception failure)
        {
            return (int)Assert.IsType<ApiResponseException>(failure as ApiResponseException ?? failure.InnerException).StatusCode;
        }
    }

    /// <summary>The error with which the server answered a request.</summary>
    protected static async Task<ApiResponseException> Rejected(Task request)
    {
        var failure = await Assert.ThrowsAnyAsync<Exception>(() => request);
        return Assert.IsType<ApiResponseException>(failure as ApiResponseException ?? failure.InnerException);
    }
}
