using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Server;
using Dandeh.Server.Store;
using Dandeh.Tests;

namespace Dandeh.Driver;

// Every journey plays against a real local server of its own, on the journey's calendar.
public sealed partial class Journey
{
    /// <summary>The password of every prepared account.</summary>
    public const string Password = "dandeh-1234";

    LocalServer? server;

    /// <summary>The server's port, held while the journey runs, so that no other process takes it while the server is stopped.</summary>
    readonly PortHold port = new();

    /// <summary>Started on first use. It keeps running while the game restarts.</summary>
    public LocalServer Server => server ??= Await(LocalServer.StartAsync(ConfigureServer(new()
    {
        DataFolder = Path.Combine(folder, "server"), Port = port.Port, Time = Calendar, Random = new(Seed), PasswordIterations = 1,
        OnError = Log.Exception,
    })), "the journey's server to start");

    public Func<ServerOptions, ServerOptions> ConfigureServer { get; init; } = options => options;

    /// <summary>Another journey's server, for a second player in a second process.</summary>
    public ServerAddress? OtherServer { get; init; }

    /// <summary>The id of the player who is signed in.</summary>
    public string PlayerId => NakamaManager.Instance.Session?.UserId ?? throw Failure("Nobody is signed in.");

    ServerAddress Address => OtherServer ?? ServerAddress.Parse(Server.Url)!;

    public static string EmailOf(string name) => name + "@example.com";

    /// <summary>Makes an account as it is after the first lesson, at level 1 with 30,000, and gives its id.</summary>
    public string Prepare(string name, Action<Player>? prepare = null) => Server.SignUp(name, EmailOf(name), Password, player =>
    {
        (player.Wallet.Level, player.Wallet.Money) = (1, 30_000);
        prepare?.Invoke(player);
    });

    /// <summary>Prepares an account and starts in a scene, signed in to it and with the curtain up.</summary>
    public Journey StartSignedIn(string scene = SceneNames.Garage, Action<Player>? prepare = null, string name = "ali_1")
    {
        Prepare(name, prepare);
        return StartAs(name, scene);
    }

    /// <summary>Starts, or restarts, signed in to an account that exists. Its login is remembered, as after signing in by hand.</summary>
    public Journey StartAs(string name, string scene = SceneNames.Garage, params Scene[] own)
    {
        Begin(scene, own);
        new PlayerLoginInfo { email = EmailOf(name), password = Password }.Store();
        Prefs.SetString(loginHelp.Dismissed, "");
        var signIn = NakamaManager.Instance.LoginWithEmail(EmailOf(name), Password);
        FinishRequests();
        Until(() => signIn.IsCompleted, what: $"the server's answer to the sign-in of \"{name}\"");
        if (!signIn.Result)
            throw Failure($"\"{name}\" could not sign in.");
        Settle();
        Until(() => Registry<Curtain>.First is not { IsDown: true });
        return this;
    }

    /// <summary>Reads what the server holds of the signed-in player.</summary>
    public T Stored<T>(Func<Player, T> read) => Server.Read(world => read(world.Player(PlayerId)!));

    /// <summary>Changes the signed-in player on the server, behind the game's back.</summary>
    public void Change(Action<Player> change) => Server.Edit(world => change(world.Player(PlayerId)!));

    public void StopServer() => Await(Server.StopAsync(), "the server to stop");

    /// <summary>Brings a stopped server back, on its port and with its data.</summary>
    public void RestartServer() => Await(Server.StartAsync(), "the server to start again");

    void DisposeServer()
    {
        Await(Task.Run(() => server?.DisposeAsync().AsTask() ?? Task.CompletedTask), "the server to shut down");
        port.Dispose();
    }
}
