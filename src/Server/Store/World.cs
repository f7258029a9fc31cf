namespace Dandeh.Server.Store;

/// <summary>Everything stored, as one transaction sees it. It must not be kept beyond the call that it was given to.</summary>
public sealed class World
{
    readonly Database database;
    readonly Dictionary<string, Player> players = [];

    internal World(Database database, RuleBook rules, ServerOptions options) =>
        (this.database, Rules, Options, Now) = (database, rules, options, options.Time.GetUtcNow());

    /// <summary>The server's clock at the start of the transaction.</summary>
    public DateTimeOffset Now { get; }
    public Random Random => Options.Random;
    public ServerOptions Options { get; }

    /// <summary>The number of today, for whatever starts afresh every day at midnight UTC.</summary>
    public int Day => DateOnly.FromDateTime(Now.UtcDateTime).DayNumber;
    public DateTimeOffset NextReset => new(Now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero);

    public Leaderboards Leaderboards => new(database, Now);
    public Friendships Friends => new(database);
    public ChatMessages Messages => new(database);

    /// <summary>As the last commit left them: a change under way doesn't see its own listings here.</summary>
    public ListingShelf Listings => database.Listings.Current;

    internal RuleBook Rules { get; }
    internal Accounts Accounts => new(database);
    internal StoredObjects Objects => new(database, Now);
    internal Notifications Notifications => new(database);
    internal Receipts Receipts => new(database, Now);
    internal Jobs Jobs => new(database);

    public Player Player(string id) => players.GetValueOrDefault(id) ?? Open(Accounts.WithId(id) ?? throw NoSuchPlayer(id));

    public Player PlayerNamed(string username) => FindPlayer(username) ?? throw NoSuchPlayer(username);

    public Player? FindPlayer(string username) => Accounts.Named(username) is { } account ? Open(account) : null;

    public List<Player> Players() => Accounts.All().ConvertAll(Open);

    /// <summary>The house account of that name, made and furnished on first use; null if a real player took the name first.</summary>
    public Player? HouseAccount(string username, Action<Player>? furnish = null)
    {
        if (FindPlayer(username) is { } known)
            return known.IsHouse ? known : null;
        var player = CreatePlayer(username, null, null);
        furnish?.Invoke(player);
        return player;
    }

    public Table<T> Table<T>(string name) where T : class => new(database, name);

    public T? GetSystemData<T>(string key) where T : class =>
        Json.TryRead<T>(Objects.Find(SystemData.Collection, key, StoredObject.System)?.Value);

    /// <summary>Stores one of the server's own objects, which every player reads and none writes.</summary>
    public void SetSystemData<T>(string key, T record) where T : class =>
        Objects.Put(SystemData.Collection, key, StoredObject.System, Json.Write(record), StoredObject.Everyone, write: 0);

    internal Player CreatePlayer(string username, string? email, string? passwordHash)
    {
        var account = new Account(Guid.NewGuid().ToString(), username, email, passwordHash, null, Now);
        Accounts.Add(account);
        var player = Open(account);
        Profiles.Create(player);
        Rules.SignUpHooks.ForEach(hook => hook(player));
        return player;
    }

    internal void SaveChanges()
    {
        foreach (var player in players.Values)
            player.SaveChanges();
    }

    Player Open(Account account) => players.GetValueOrDefault(account.Id) ?? (players[account.Id] = new Player(this, database, account));

    static Refusal NoSuchPlayer(string who) => Refuse(ErrorCodes.NotFound, $"User not found: {who}");
}
