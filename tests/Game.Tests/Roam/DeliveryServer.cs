using Dandeh.Server;
using Nakama;

namespace Dandeh.Game.Tests.Roam;

/// <summary>A local server of its own on a clock that moves only when told to, and one player who calls it as the game does.</summary>
sealed class DeliveryServer : IAsyncDisposable
{
    const string Password = "correct horse";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dandeh-deliveries-");
    readonly Clock clock = new();
    LocalServer server = null!;
    IClient client = null!;
    ISession session = null!;

    public string PlayerId => session.UserId;

    public DateTimeOffset Now => clock.Now;

    /// <summary>Moves the clock, and signs in again when the session would have run out meanwhile.</summary>
    public async Task MoveTo(DateTimeOffset time)
    {
        clock.Now = time;
        if (session.HasExpired(time.UtcDateTime.AddMinutes(1)))
            session = await client.AuthenticateEmailAsync("carrier@example.com", Password, create: false);
    }

    public DateOnly Today => DateOnly.FromDateTime(Now.UtcDateTime);

    /// <summary>Starts the server, and signs up a player whose account the test furnishes.</summary>
    public static async Task<DeliveryServer> Start(Action<Dandeh.Server.Store.Player> prepare)
    {
        var started = new DeliveryServer();
        started.server = await LocalServer.StartAsync(new()
        {
            DataFolder = started.folder.FullName, Port = 0, Time = started.clock, Random = new Random(1), PasswordIterations = 1,
        });
        started.client = new Client("http", "127.0.0.1", started.server.Port, ServerDefaults.ServerKey);
        started.server.SignUp("carrier", "carrier@example.com", Password, prepare);
        started.session = await started.client.AuthenticateEmailAsync("carrier@example.com", Password, create: false);
        return started;
    }

    public void Edit(Action<Dandeh.Server.Store.Player> change) => server.Edit(world => change(world.Player(PlayerId)));

    public T Read<T>(Func<Dandeh.Server.Store.Player, T> query) => server.Read(world => query(world.Player(PlayerId)));

    /// <summary>The error code of the reply, or null when the call succeeded.</summary>
    public async Task<string?> ErrorOf(string call, object request) => (await Call<RpcReply>(call, request)).Error;

    public async Task<TReply> Call<TReply>(string call, object request) where TReply : RpcReply =>
        Json.Read<TReply>((await client.RpcAsync(session, call, Json.Write(request))).Payload)!;

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 21, 6, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
