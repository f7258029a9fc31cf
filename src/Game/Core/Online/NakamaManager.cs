using System.Diagnostics;
using Nakama;

namespace Dandeh.Game.Core;

/// <summary>The one client of the game server. It outlives scenes and holds the session; its operations are split by topic.</summary>
public sealed partial class NakamaManager : Component
{
    public static NakamaManager Instance { get; private set; } = null!;

    /// <summary>Whether there is a live client and a player is signed in to it.</summary>
    public static bool IsOnline => Instance is { IsDestroyed: false, IsLoggedIn: true };

    public string scheme = "http";
    public string host = "localhost";
    public int port = ServerDefaults.Port;
    public string serverKey = ServerDefaults.ServerKey;

    /// <summary>Stands in for a session in the two password-reset calls.</summary>
    public string httpsKey = ServerDefaults.HttpKey;

    /// <summary>Carries the requests; plain HTTP when none is given.</summary>
    public IHttpAdapter? Transport;

    // For signing in again when a refresh fails. Never logged, shown or stored.
    string? savedEmail, savedPassword;

    public event Action? OnUserLoggedIn;
    public event Action? OnUserLoggedOut;

    /// <summary>Pass every request made with it through <see cref="MainThread.Track(Task)"/>.</summary>
    public IClient Client { get; set; } = null!;

    public ISession? Session { get; set; }
    public IApiAccount? Account { get; set; }

    public bool IsLoggedIn => Session?.HasExpired(Clock.UtcNow.UtcDateTime) == false;

    /// <summary>A fresh id for a call that moves money or items. The server carries out each id once.</summary>
    public static string NewTx() => Guid.NewGuid().ToString();

    /// <summary>Runs a caller's callback so that its failure is logged and goes no further.</summary>
    public static void SafeCallback(Action? action)
    {
        if (action is not null)
            Log.Guard(action);
    }

    /// <summary>Writes to the log in debug builds only.</summary>
    [Conditional("DEBUG")]
    public static void LogDev(object? message) => Log.Info($"{message}");

    protected override void OnCreate()
    {
        if (!Stage.KeepFirst(this, Instance))
            return;
        Instance = this;
        Client = new Client(scheme, host, port, serverKey, new SingleTryAdapter(Transport ?? SingleTryAdapter.Http()),
            autoRefreshSession: false);
        EnsureAllRpcUiSettingsExist();
        InitializeRpcStatusUi();
        Stage.Loaded += HandleRpcUiSceneLoaded;
        Log.Info("Nakama Manager initialized");
    }

    protected override void OnDestroy()
    {
        CancelAllRetrySignals();
        Stage.Loaded -= HandleRpcUiSceneLoaded;
        UnbindNotificationEvents(chatSocket);
        UnbindRpcButtons();
    }

    /// <summary>Logs a failure and hands it to an operation's error callback.</summary>
    static void Report(Action<string, string>? onError, string label, string message, bool asWarning = false)
    {
        (asWarning ? Log.Warning : (Action<string>)Log.Error)(message);
        onError?.Invoke(label, message);
    }
}
