namespace Dandeh.Game.Core;

/// <summary>
/// The signed-in player's profile: a copy of the wallet, the spots and the owned items. The server owns them all, so the profile
/// is loaded again after every change. Each scene has its own, and it never loads by itself.
/// </summary>
public sealed partial class PlayerData : Component
{
    public const string Tag = "PlayerData";

    /// <summary>The working level once the wallet is read, which leaves every level lock open.</summary>
    public const int OpenLevel = 999;

    /// <summary>The profile of the current scene.</summary>
    public static PlayerData Instance { get; private set; } = null!;

    /// <summary>A read or write of the record begins, and has ended well.</summary>
    public readonly Signal onStartTransfering = new(), onStopTransfering = new();

    /// <summary>A wallet read begins, and has ended well.</summary>
    public readonly Signal onStartGetValues = new(), onGetValues = new();

    /// <summary>A read, a write or a currency change was given up.</summary>
    public readonly Signal onLoadingFailed = new();

    public readonly Signal onFirstLoad = new();

    /// <summary>A save was refused, because it would have replaced a record that was never read.</summary>
    public readonly Signal onEroorFailedNotLoaded = new();

    public string? playerName, username, gmail;

    public int money, coin, cup;
    public float fuelration;

    /// <summary>What level locks compare against: 0 until the wallet has been read, then <see cref="OpenLevel"/>.</summary>
    public int level;

    /// <summary>The player's real level.</summary>
    public int Orglevel;

    public int wins, loses;

    /// <summary>Counters that are carried along unchanged.</summary>
    public int ntwrtT, ntwrtc1, ntwrtc2, ntwrtc3, ntwrtc4, ntwrtc5;

    /// <summary>The record last loaded or built.</summary>
    public savePlayerdata? spd;

    /// <summary>The save key of the last loaded record.</summary>
    public string? secKey;

    /// <summary>The save counter of the last loaded record.</summary>
    public int version;

    /// <summary>Whether a record has been applied yet.</summary>
    public bool firstLoad;

    bool walletRead;

    /// <summary>Both the wallet and the record have arrived.</summary>
    public bool IsLoaded => walletRead && firstLoad;

    static NakamaManager Server => NakamaManager.Instance;

    public void setplayerName()
    {
        if (NakamaManager.IsOnline)
            username = playerName = Server.Session!.Username;
    }

    public void adApreal(string name)
    {
        apparel.Add(name);
        savePlayerData();
    }

    public void addReport(string report)
    {
        reports.Add(report);
        savePlayerData();
    }

    public void checktag(string tag) => tagLines.certificate(tag, certified => Log.Info(certified ? "haveShit" : "haveNoShit"));

    public void removetag(string tag) => tagLines.removetag(tag);

    protected override void OnCreate() => (Instance, Node.Tag) = (this, Tag);

    protected override void OnFrame()
    {
        if (walletRead)
            level = OpenLevel;
        FollowSpotFlags();
    }

    /// <summary>A reply may arrive after the scene, and whatever listened in it, has gone.</summary>
    void Announce(Signal signal)
    {
        if (!IsDestroyed)
            signal.Fire();
    }

    void GiveUp(string error)
    {
        Log.Error(error);
        Announce(onLoadingFailed);
    }
}
