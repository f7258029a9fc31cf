/*
 * Plays one user against a server through the Nakama client and records how long the calls take.
 * Prepare has to run first, as it creates the accounts, in the data folder, that Play signs in to.
 * Play then picks calls at random from the array built by Mix until it is cancelled. Timed hands
 * the duration of a successful call to the window shared by all players, and Try counts a failed
 * one there. Measure puts a new window in place; until the first one exists, nothing is recorded.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Dandeh.Server;
using Dandeh.Server.Rules;
using Nakama;

namespace Dandeh.Bench;

/// <summary>
/// One simulated player: the calls that the game makes, with the game's names and bodies, in about the proportions in which its
/// scenes make them. Players 2n and 2n + 1 are friends and chat.
/// </summary>
sealed class LoadPlayer(IClient client, int number)
{
    /// <summary>
    /// Taken from a serialized blank record, so the keys follow that type when its fields change.
    /// </summary>
    static readonly string[] WearKeys = [.. JsonNode.Parse(Json.Write(new saveCarValuesprcnts()))!.AsObject().Select(pair => pair.Key)];
    /// <summary>
    /// The first twelve tradable parts in catalogue order; each player is given all of them and
    /// trades one.
    /// </summary>
    static readonly partsPreset[] Spares = [.. Catalogue.Shipped.Parts.Values.SelectMany(parts => parts).Where(Tradable).Take(12)];
    static readonly partsPreset[] OnSale = [.. Catalogue.Shipped.Parts.Values.SelectMany(parts => parts).Where(Tradable)];
    static Window? current;

    readonly IClient client = client;
    /// <summary>
    /// Seeded with the player's number, so a player draws the same sequence of numbers in each run.
    /// </summary>
    readonly Random random = new(number);
    /// <summary>
    /// The session, socket and chat are set by SignIn, and the mix is not called before that has
    /// succeeded.
    /// </summary>
    ISession session = null!;
    ISocket socket = null!;
    IChannel? chat;
    JsonObject wear = [];
    string[] codes = [];
    int listed;

    public delegate Task Call(LoadPlayer player);

    /// <summary>
    /// Prepare and SignIn both build the account's name and address from this, so they must go on
    /// sharing it.
    /// </summary>
    static string Name(int number) => $"load{number}";

    static bool Tradable(partsPreset part) => !part.defaultpart && !part.PBC;

    /// <summary>Signs the players up before the server opens to them, each with a car, spares, money and a friend.</summary>
    public static async Task Prepare(string folder, int players)
    {
        // Disposed before the method returns, so the folder is released for the server that is
        // started on it next. A single password iteration keeps thousands of sign-ups quick.
        await using var server = await LocalServer.StartAsync(new() { DataFolder = folder, Port = 0, MeetingPort = 0, PasswordIterations = 1 });
        var ids = new string[players];
        for (var number = 0; number < players; number++)
            ids[number] = server.SignUp(Name(number), Journey.EmailOf(Name(number)), Journey.Password, player =>
            {
                (player.Wallet.Level, player.Wallet.Money) = (10, 100_000_000);
                player.Park(1, "saloon");
                player.GiveParts(Spares.Select(part => part.Name));
                // An odd player befriends the one before, who already has an id: 3 takes 2. The
                // number of players must therefore be even, or the last would have no partner to
                // look up in SignIn.
                if (number % 2 == 1 && player.World.Player(ids[number - 1]) is var friend)
                {
                    // Friendship is stored once for each direction.
                    player.World.Friends.Add(player, friend);
                    player.World.Friends.Add(friend, player);
                }
            });
    }

    /// <summary>Each call with its weight. The leaderboard calls are left out when asked.</summary>
    public static Call[] Mix(bool boards)
    {
        (int Weight, Call Act)[] weighted =
        [
            (20, player => player.ReadProfile()),
            (15, player => player.Timed(player.client.GetAccountAsync(player.session))),
            (6, player => player.Rpc(RpcNames.GetServerTime, new EmptyRequest())),
            (5, player => player.Rpc(RpcNames.GetShopDetails, new EmptyRequest())),
            (4, player => player.Rpc(RpcNames.GetPendingPurchases, new EmptyRequest())),
            (4, player => player.BuyPart()),
            (5, player => player.Browse()),
            (2, player => player.Rpc(RpcNames.MarketMyItems, new EmptyRequest())),
            (2, player => player.ListOrUnlist()),
            (1, player => player.BuyListing()),
            (6, player => player.Rpc(RpcNames.SaveDamage, new SaveDamageRequest<JsonObject>(1, player.wear))),
            (5, player => player.WriteDevice()),
            (4, player => player.Timed(player.client.ListNotificationsAsync(player.session, 100))),
            (3, player => player.Timed(player.client.ListFriendsAsync(player.session, null, 100))),
            (5, player => player.Chat()),
            (2, player => player.Timed(player.client.ListChannelMessagesAsync(player.session, player.chat!.Id, 50, forward: false))),
            .. boards
                ? new (int, Call)[]
                {
                    (3, player => player.Timed(player.client.WriteLeaderboardRecordAsync(player.session, LeaderboardIds.Cups, 0))),
                    (3, player => player.Timed(player.client.ListLeaderboardRecordsAsync(player.session, LeaderboardIds.Cups, limit: 50))),
                    (3, player => player.AroundMe()),
                }
                : [],
        ];
        // Repeating each call by its weight lets a plain uniform pick honour the weights: reading
        // the profile fills 20 of 98 places, or 20 of 89 without the leaderboards.
        return [.. weighted.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight))];
    }

    /// <summary>Starts collecting the times of calls that end from now on.</summary>
    public static Window Measure() => current = new Window();

    /// <summary>Signs in, opens the socket and the friend's chat, and then calls until stopped.</summary>
    public async Task Play(Call[] mix, TimeSpan after, CancellationToken stop)
    {
        try
        {
            // The caller gives each newcomer a later start, which keeps sign-ins from arriving all
            // at once.
            await Task.Delay(after, stop);
            // Sign-in is repeated from its beginning after a second, since the calls below need
            // all that it sets.
            while (!await Try(SignIn))
                await Task.Delay(1000, stop);
            while (!stop.IsCancellationRequested)
            {
                // The upper bound is exclusive, so the pause is 1000 to 3000 ms. It begins when
                // the last call has ended, so a slow server is also asked less often.
                await Task.Delay(random.Next(1000, 3001), stop);
                // The token is not passed to the call: one under way when the stop comes is
                // finished first.
                await Try(() => mix[random.Next(mix.Length)](this));
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            // The socket is still null if the stop came before sign-in got that far.
            if (socket is not null)
                await socket.CloseAsync();
        }
    }

    async Task SignIn()
    {
        session = await Timed(client.AuthenticateEmailAsync(Journey.EmailOf(Name(number)), Journey.Password, create: false));
        socket = Socket.From(client);
        await socket.ConnectAsync(session, appearOnline: true);
        // Flipping the lowest bit gives the other of the pair: 6 finds 7, and 7 finds 6.
        var friend = await Timed(client.GetUsersAsync(session, ids: null, usernames: [Name(number ^ 1)]));
        chat = await Timed(socket.JoinChatAsync(friend.Users.Single().Id, ChannelType.DirectMessage, persistence: true));
        var car = await ReadProfile();
        var record = JsonNode.Parse(car)!.AsObject();
        // A JSON node can have only one parent, so each value is cloned before it joins the new
        // object. The wear is fixed here, and each later save sends the same values.
        wear = new JsonObject(WearKeys.Select(key => KeyValuePair.Create(key, record[key]?.DeepClone())));
    }

    /// <summary>What every scene reads: the profile and the selected car. Returns the car's record.</summary>
    async Task<string> ReadProfile()
    {
        StorageObjectId[] ids =
        [
            new() { Collection = StorageKeys.Main, Key = StorageKeys.PlayerData, UserId = session.UserId },
            new() { Collection = StorageKeys.Main, Key = StorageKeys.Car(1), UserId = session.UserId },
        ];
        var read = await Timed(client.ReadStorageObjectsAsync(session, ids));
        // Found by key, so the order of the objects in the reply does not matter.
        return read.Objects.Single(found => found.Key == StorageKeys.Car(1)).Value;
    }

    Task WriteDevice() => Timed(client.WriteStorageObjectsAsync(session,
    [
        new WriteStorageObject
        {
            Collection = StorageKeys.ClientInfo, Key = StorageKeys.Device, Value = Json.Write(new { seen = random.Next() }),
            PermissionRead = 1, PermissionWrite = 1,
        },
    ]));

    Task BuyPart()
    {
        var part = OnSale[random.Next(OnSale.Length)];
        return Rpc(RpcNames.BuyPart, new PartRequest(part.Category.ToString(), part.Name, Guid.NewGuid().ToString()));
    }

    async Task Browse()
    {
        var reply = await Rpc(RpcNames.MarketBrowse, new MarketBrowseRequest(null, 0, "", MarketTerms.Newest));
        // Replaces the earlier codes with at most twenty new ones, or with none when the reply has
        // no listings.
        codes = [.. Json.Read<MarketBrowseResponse>(reply)?.Listings?.Select(listing => listing.Code!).Take(20) ?? []];
    }

    /// <summary>
    /// With no codes known, this turn browses instead, which can supply them for a later one.
    /// </summary>
    Task BuyListing() => codes.Length == 0
        ? Browse()
        : Rpc(RpcNames.MarketBuy, new MarketBuyRequest(codes[random.Next(codes.Length)], Guid.NewGuid().ToString()));

    /// <summary>Lists one of the spares and takes it back the next time, so that the seller's limit is never reached.</summary>
    Task ListOrUnlist()
    {
        // The same part each time for a given player, so that what is taken back is what was
        // listed: player 14 uses index 2.
        var part = Spares[number % Spares.Length];
        var tx = Guid.NewGuid().ToString();
        // The count rises before the reply comes, so the turns alternate even when a call fails.
        return listed++ % 2 == 0
            ? Rpc(RpcNames.MarketListItem, new MarketListItemRequest(part.Category.Key, part.Name, 1, MarketTerms.HighestPrice(part, 1), tx))
            : Rpc(RpcNames.MarketUnlistItem, new MarketUnlistItemRequest(part.Category.Key, part.Name, tx));
    }

    Task Chat() => Timed(socket.WriteChatMessageAsync(chat!, Json.Write(new { message = $"salam {random.Next()}" })));

    async Task AroundMe()
    {
        // The two requests are timed apart, so one turn here adds two times to the window.
        await Timed(client.ListLeaderboardRecordsAsync(session, LeaderboardIds.Cups, [session.UserId], limit: 1));
        await Timed(client.ListLeaderboardRecordsAroundOwnerAsync(session, LeaderboardIds.Cups, session.UserId, limit: 51));
    }

    async Task<string> Rpc(string name, object body) => (await Timed(client.RpcAsync(session, name, Json.Write(body)))).Payload;

    async Task<T> Timed<T>(Task<T> call)
    {
        // The call has already been started by the caller, so the clock runs from just after that.
        var start = Stopwatch.GetTimestamp();
        var result = await call;
        // Reached only on success. The window is looked up at the end, so a call begun before
        // Measure counts in the new window with its full duration.
        current?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return result;
    }

    /// <summary>
    /// Wraps a task without a result as one with a bool, to reuse the overload above, and rethrows
    /// the inner exception so that Try reports the real message.
    /// </summary>
    Task Timed(Task call) => Timed(call.ContinueWith(done => done.IsCompletedSuccessfully ? true : throw done.Exception!.InnerException!,
        TaskScheduler.Default));

    /// <summary>A failed call is counted and the player goes on.</summary>
    static async Task<bool> Try(Func<Task> call)
    {
        try
        {
            await call();
            return true;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Cancellation does not come here; it passes on to Play and ends the player.
            current?.Fail(failure);
            return false;
        }
    }

    /// <summary>The calls that ended while it was open.</summary>
    public sealed class Window
    {
        /// <summary>
        /// Also serves as the lock for the two fields below, since many players report at once.
        /// </summary>
        readonly List<double> times = [];
        int failed;
        bool closed;

        public void Add(double milliseconds)
        {
            lock (times)
                if (!closed)
                    times.Add(milliseconds);
        }

        public void Fail(Exception failure)
        {
            // Only the first failure is printed, but each one before closing is counted.
            lock (times)
                if (!closed && failed++ == 0)
                    Console.Error.WriteLine($"A call failed: {failure.Message}");
        }

        public (List<double> Times, int Failed) Close()
        {
            lock (times)
            {
                // Add and Fail change nothing from here on, so the caller can read the list
                // without the lock although it is not a copy.
                closed = true;
                return (times, failed);
            }
        }
    }
}
