/*
 * Runs the meeting on one loop: each turn polls the transport, drops guests whose sessions are
 * over, then sends out what changed. The transport's callbacks lead to Admit, Receive and Dismiss,
 * which alter the guest list and the feed, while Replicate broadcasts the result. Session endings
 * come from whichever thread announces them, so they cross to the loop through a concurrent queue.
 * A peer's Tag ties it to its Guest, and a peer without one is ignored.
 */
using System.Collections.Concurrent;
using System.Net;
using Dandeh.Contracts.Meeting;
using Dandeh.Server.Api;
using LiteNetLib;

namespace Dandeh.Server.Meeting;

/// <summary>The meeting's host: it admits signed-in players, gives each a spot, and relays their state and the feed.</summary>
internal sealed class Room : IDisposable
{
    static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(20);

    readonly Realm realm;
    readonly Sessions sessions;
    readonly NetManager transport;
    readonly networkPlayersList guests = new();
    readonly gnManager feed = new();
    readonly PeriodicTimer timer = new(TickInterval);
    readonly ConcurrentQueue<string> endedSessions = [];
    readonly Task running;
    int lastNetId;

    /// <summary>Listens on the first of the ports that is free.</summary>
    public Room(Realm realm, params int[] ports)
    {
        (this.realm, sessions) = (realm, new(realm));
        // The handler only enqueues, because it runs on the announcing thread and must not touch
        // the guests.
        realm.SessionEnded += endedSessions.Enqueue;
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => Guarded(() => Admit(request));
        listener.PeerDisconnectedEvent += (peer, _) => Guarded(() => Dismiss(peer.Tag as Guest));
        listener.NetworkReceiveEvent += (peer, packet, _, _) => Guarded(() => Receive(peer.Tag as Guest, packet.GetRemainingBytes()));
        transport = RoomWire.Transport(listener);
        // Any stops at the first port that starts. Given a port and then 0, a taken port falls
        // back to one that the system picks.
        if (!ports.Any(port => transport.Start(realm.Options.Address, IPAddress.IPv6Loopback, port)))
            throw new IOException($"The meeting room's port {ports[0]} is taken.");
        running = Run();
    }

    public int Port => transport.LocalPort;

    public void Dispose()
    {
        // The order matters: disposing the timer makes the pending wait return false, the loop
        // finishes its turn, and only then does the transport that it polls stop.
        realm.SessionEnded -= endedSessions.Enqueue;
        timer.Dispose();
        running.Wait();
        transport.Stop();
    }

    /// <summary>All that the room holds is touched from this loop alone.</summary>
    async Task Run()
    {
        while (await timer.WaitForNextTickAsync().ConfigureAwait(false))
        {
            // Polling comes first, so a guest admitted in this turn is already listed when ended
            // sessions are checked, and its state goes out in the same turn.
            transport.PollEvents();
            Guarded(DismissEndedSessions);
            Guarded(Replicate);
        }
    }

    void Admit(ConnectionRequest request)
    {
        if (SignedIn(request) is not { } claims)
        {
            request.Reject([(byte)RoomEnd.NotSignedIn]);
            return;
        }
        DismissEarlierVisit(claims.Uid);
        // This copy is taken after the earlier visit has left, so that visit's spot is free again,
        // and before the newcomer joins.
        var others = guests.GetAllPlayers();
        // The lowest free spot wins: with 1 and 3 taken, the newcomer gets 2. Spots start at 1, so
        // the default 0 means that the room is full.
        var spot = Enumerable.Range(1, RoomWire.Spots).Except(others.Select(other => other.Identity.pose)).FirstOrDefault();
        if (spot == 0)
            request.Reject([(byte)RoomEnd.Full]);
        else if (request.Accept() is { } peer)
            Welcome(new(++lastNetId, peer, new() { username = claims.Usn, userid = claims.Uid, pose = spot }, claims), others);
    }

    /// <summary>
    /// Gives null when the request holds no string or the session is refused, and Admit turns both
    /// into the same rejection.
    /// </summary>
    Claims? SignedIn(ConnectionRequest request)
    {
        try
        {
            return request.Data.TryGetString(out var token) ? sessions.Open(token) : null;
        }
        catch (ApiError)
        {
            return null;
        }
    }

    /// <summary>A game that crashed would otherwise keep its player's spot until its silence is noticed.</summary>
    void DismissEarlierVisit(string userId)
    {
        if (guests.GetAllPlayers().Find(guest => guest.Identity.userid == userId) is not { } earlier)
            return;
        earlier.Peer.Disconnect([(byte)RoomEnd.JoinedElsewhere]);
        Dismiss(earlier);
    }

    /// <summary>A session that was signed out, banned, reset or has run out takes its guest with it. One that ends while its guest is
    /// being admitted is heard of after the admission, in the same turn.</summary>
    void DismissEndedSessions()
    {
        HashSet<string>? ended = null;
        while (endedSessions.TryDequeue(out var session))
            (ended ??= []).Add(session);
        // Expiry is compared in whole Unix seconds and is inclusive: a session with Exp 100 ends
        // once the clock reads 100.
        var now = realm.Options.Time.GetUtcNow().ToUnixTimeSeconds();
        foreach (var guest in guests.GetAllPlayers().Where(guest => ended?.Contains(guest.Session.Tid) == true || guest.Session.Exp <= now))
        {
            guest.Peer.Disconnect([(byte)RoomEnd.NotSignedIn]);
            Dismiss(guest);
        }
    }

    /// <summary>
    /// The newcomer's own Welcome goes last, and since delivery is ordered, it arrives after the
    /// others' states and the feed. The others hear of the newcomer from Replicate, because a guest
    /// starts out dirty.
    /// </summary>
    void Welcome(Guest guest, List<Guest> others)
    {
        guest.Peer.Tag = guest;
        guests.AddPlayer(guest);
        others.ForEach(other => guest.Send(other.Packet(RoomMessage.State)));
        guest.Send(feed.Packet());
        guest.Send(guest.Packet(RoomMessage.Welcome));
    }

    void Dismiss(Guest? guest)
    {
        if (guest is null)
            return;
        // Clearing the tag makes a second dismissal harmless: when the transport later reports the
        // disconnect, or hands over a late packet, the guest found is null.
        guest.Peer.Tag = null;
        guests.RemovePlayer(guest);
        Broadcast(RoomWire.Packet(RoomMessage.Roster, writer => writer.Write(guests.serializedList)));
        if (guests.GetPlayerCount() == 0)
            feed.spawnedManager.ClearList();
    }

    void Receive(Guest? sender, byte[] packet)
    {
        if (sender is null)
            return;
        RoomWire.Unpack(packet, (kind, body) =>
        {
            if (kind == RoomMessage.State)
                sender.Take(PlayerState.Read(body));
            else if (kind is RoomMessage.AddString or RoomMessage.RemoveString)
                feed.Run(sender, kind, body.ReadString());
        });
    }

    void Replicate()
    {
        // However many states a guest sent within one turn, the others get only the latest.
        foreach (var guest in guests.GetAllPlayers().Where(guest => guest.IsDirty))
        {
            guest.IsDirty = false;
            Broadcast(guest.Packet(RoomMessage.State), except: guest);
        }
        // The feed is compared with the text last taken, so an entry added and removed within one
        // turn causes no broadcast.
        if (feed.TakeChange())
            Broadcast(feed.Packet());
    }

    void Broadcast(byte[] packet, Guest? except = null)
    {
        foreach (var guest in guests.GetAllPlayers().Where(guest => guest != except))
            guest.Send(packet);
    }

    /// <summary>
    /// An exception that left the loop would end it for everybody, so a failed step is reported and
    /// the turn goes on.
    /// </summary>
    void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception fault)
        {
            realm.Options.OnError(fault);
        }
    }
}
