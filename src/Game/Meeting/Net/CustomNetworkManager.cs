/*
 * Connects the scene to a meeting room and turns the room's player states into objects.
 * StartClient gets the address by RPC and joins with the session's token; from then on OnFrame
 * polls the connection, passes the feed on and lets Mirror spawn, update or remove players. When
 * the connection ends it is dropped first, and Ended then tells listeners why.
 */
using Dandeh.Contracts.Meeting;
using Nakama;

namespace Dandeh.Game.Meeting;

/// <summary>The scene's line to the room. It keeps one player object under its node for everybody who is in there.</summary>
public sealed class CustomNetworkManager : Component
{
    /// <summary>Builds a player object around its network component.</summary>
    public required Func<NetworkTransformReliable, Node> playerPrefab;
    public required StringListManager Feed;

    public readonly Signal<RoomEnd> Ended = new();

    /// <summary>
    /// Keyed by the room's player id; Mirror keeps it in step with the room's list.
    /// </summary>
    readonly Dictionary<int, NetworkTransformReliable> spawned = [];
    RoomConnection? connection;

    public NetworkTransformReliable? LocalPlayer { get; private set; }

    public int PlayerCount => spawned.Count;

    /// <summary>Asks the game server where its room listens, and joins it.</summary>
    public async Task StartClient()
    {
        var server = NakamaManager.Instance;
        var room = NakamaManager.IsOnline ? await FindRoom(server) : null;
        if (room is { Success: true } && server.Session is { } session)
            connection = await MainThread.Track(RoomConnection.Join(server.host, room.Port, session.AuthToken));
        // The component may have been destroyed during the awaits, when OnDestroy had no
        // connection to close yet, so it is closed here.
        if (IsDestroyed)
            Disconnect();
        else if (connection is null)
            Ended.Fire(NakamaManager.IsOnline ? RoomEnd.Unreachable : RoomEnd.NotSignedIn);
    }

    protected override void OnFrame()
    {
        connection?.Poll();
        // Dropping the connection before firing means that an end is reported once.
        if (connection?.End is { } end)
        {
            Disconnect();
            if (end == RoomEnd.Full)
                Log.Warning("All poses 1-21 are taken! Kicking player...");
            Ended.Fire(end);
        }
        else if (connection?.OwnId is not null)
        {
            // Reached only when the own id is known, since Spawn fixes at creation whether a
            // player is the local one.
            Feed.Receive(connection.FeedLife, connection.Feed);
            Mirror(connection);
        }
    }

    protected override void OnDestroy() => Disconnect();

    /// <summary>
    /// The listed failures become null, which StartClient reports as Unreachable.
    /// </summary>
    static async Task<RoomAddress?> FindRoom(NakamaManager server)
    {
        try
        {
            var reply = await MainThread.Track(server.Client.RpcAsync(server.Session, RpcNames.GetMeetingRoom, "{}"));
            return Json.TryRead<RoomAddress>(reply.Payload);
        }
        catch (Exception failure) when (failure is ApiResponseException or HttpRequestException or IOException or TaskCanceledException)
        {
            Log.Warning("The meeting room was not found: " + failure.Message);
            return null;
        }
    }

    void Mirror(RoomConnection room)
    {
        // Removing entries from a Dictionary during its own enumeration is allowed in modern .NET;
        // adding them is not, so spawning has a loop of its own.
        foreach (var (id, player) in spawned)
        {
            if (!room.Players.ContainsKey(id) && spawned.Remove(id))
                player.Node.Destroy();
        }
        foreach (var (id, state) in room.Players)
        {
            // The local player takes no later states from the room, because its own copy is the
            // source and an older echo would pull it back.
            if (!spawned.TryGetValue(id, out var player))
                Spawn(room, id, state);
            else if (!player.isLocalPlayer)
                player.Receive(state);
        }
    }

    void Spawn(RoomConnection room, int id, PlayerState state)
    {
        var player = spawned[id] = new() { Owner = id == room.OwnId ? room : null };
        var node = playerPrefab(player);
        // The state goes in before the node joins the scene, because the player's OnStart reads
        // its name, user id and spot from these fields.
        player.Receive(state);
        LocalPlayer = player.isLocalPlayer ? player : LocalPlayer;
        Node.Add(node);
    }

    /// <summary>
    /// Can be called repeatedly, as the field is null after the first time.
    /// </summary>
    void Disconnect()
    {
        connection?.Dispose();
        connection = null;
    }
}
