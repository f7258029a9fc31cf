namespace Dandeh.Server.Store;

/// <summary>One player inside one transaction: what a rule reads and changes.</summary>
public sealed partial class Player
{
    internal Player(World world, Database database, Account account)
    {
        (World, Account) = (world, account);
        Wallet = new Wallet(database, account.Id);
    }

    public World World { get; }
    public Wallet Wallet { get; }
    public string Id => Account.Id;
    public string Name => Account.Username;

    /// <summary>Whether this is one of the server's own accounts, which keep the market and the leaderboards lively.</summary>
    public bool IsHouse => Account.Email is null;

    /// <summary>The stored profile; changes to it are saved with the transaction.</summary>
    public savePlayerdata Profile => Edit<savePlayerdata>(StorageKeys.PlayerData) ?? throw Refuse(ErrorCodes.PlayerDataMissing);

    /// <summary>What is in the player's inbox, oldest first.</summary>
    public List<Notification> Notifications => World.Notifications.Page(Id, 0, int.MaxValue);

    internal Account Account { get; }

    /// <summary>How many of an item are in the profile list with that key.</summary>
    public int Count(string list, string item) => Profile.Items(list).Count(owned => owned == item);

    public void Give(string list, string item, int count = 1) => Profile.Items(list).AddRange(Enumerable.Repeat(item, count));

    /// <summary>Refuses the call when the player owns fewer.</summary>
    public void Take(string list, string item, int count = 1)
    {
        Require(count > 0, ErrorCodes.InvalidQty);
        Require(Count(list, item) >= count, ErrorCodes.NotOwned);
        for (var taken = 0; taken < count; taken++)
            Profile.Items(list).Remove(item);
    }

    /// <summary>This player's record in the server-only table of that name.</summary>
    public PlayerState<T> State<T>(string name) where T : class => new(World.Table<T>(name), this);

    public void SetScore(string board, long score) => World.Leaderboards.Set(board, Id, score);

    /// <summary>Stores a notification, which is pushed to the player's sockets once the transaction is committed.</summary>
    public void Notify(NotificationCode code, NotificationPayload content, Player? sender = null)
    {
        var stamped = content with { Event = code.ToString(), Date = World.Now.ToUnixTimeSeconds() };
        World.Notifications.Add(Id, code, stamped.Event, Json.Write(stamped), sender?.Id ?? StoredObject.System, World.Now);
    }

    internal void SaveChanges()
    {
        foreach (var ((collection, key), tracked) in edited)
            if (Json.Write(tracked.Record) is var text && text != tracked.Original)
                Put(collection, key, text);
        World.Leaderboards.Follow(this, changedSpots);
    }
}
