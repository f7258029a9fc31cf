using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Dandeh.Server.Api;

/// <summary>The realtime protocol: direct channels with their messages and presence, and pushed notifications.</summary>
internal sealed class SocketHub : IDisposable
{
    const int DirectMessage = 2;
    const int BadInput = 3;

    readonly Realm realm;
    readonly ConcurrentDictionary<SocketPeer, bool> peers = [];

    /// <summary>Guards who is in which channel. It is never held while the store is read or written.</summary>
    readonly Lock channels = new();

    /// <summary>
    /// A channel's message is stored and told under the lock of its stripe, so that every member hears a channel's messages in
    /// the order in which they were stored, while messages of other stripes and every other message go on.
    /// </summary>
    readonly Lock[] posting = [.. Enumerable.Range(0, 64).Select(_ => new Lock())];

    sealed record Envelope(string? Cid, JoinBody? ChannelJoin, ChannelBody? ChannelLeave, ChannelBody? ChannelMessageSend, object? Ping);
    sealed record JoinBody(string? Target, int Type, bool Hidden);
    sealed record ChannelBody(string? ChannelId, string? Content);

    /// <summary>The wire names of the envelope's messages.</summary>
    public static IEnumerable<string> MessageKinds =>
        typeof(Envelope).GetProperties().Where(member => member.Name != nameof(Envelope.Cid)).Select(member => Wire.Name(member.Name));

    public SocketHub(Realm realm)
    {
        this.realm = realm;
        realm.Notified += Push;
        realm.SessionEnded += End;
    }

    public async Task Serve(WebSocketManager upgrade, Claims caller)
    {
        // Listed before it is accepted, so that a client that knows itself connected misses no push.
        var peer = new SocketPeer(caller);
        peers[peer] = true;
        // Asked again once listed: a session that ends from now on is heard of, one that ended since it was checked is seen here.
        if (!realm.Read(world => world.Accounts.HasSession(caller.Tid)))
            peer.End();
        try
        {
            await peer.Run(upgrade, text => Handle(peer, text));
        }
        finally
        {
            peers.TryRemove(peer, out _);
            lock (channels)
                peer.Channels.Keys.ToList().ForEach(channel => Leave(peer, channel));
        }
    }

    public void Dispose()
    {
        realm.Notified -= Push;
        realm.SessionEnded -= End;
        foreach (var peer in peers.Keys)
            peer.Cut();
    }

    /// <summary>Lets go of the sockets whose token has run out, on the server's clock.</summary>
    public void EndExpired()
    {
        var now = realm.Options.Time.GetUtcNow().ToUnixTimeSeconds();
        foreach (var peer in peers.Keys.Where(peer => peer.Caller.Exp <= now))
            peer.End();
    }

    void End(string session)
    {
        foreach (var peer in peers.Keys.Where(peer => peer.Caller.Tid == session))
            peer.End();
    }

    void Push(Notification notification)
    {
        foreach (var peer in peers.Keys.Where(peer => peer.Caller.Uid == notification.UserId))
            peer.Send(new { Notifications = new { Notifications = new[] { Wire.Notification(notification) } } });
    }

    void Handle(SocketPeer peer, string text)
    {
        string? cid = null;
        try
        {
            var envelope = Wire.Read<Envelope>(text);
            cid = envelope.Cid;
            peer.Send(Answer(peer, envelope));
        }
        catch (Exception failure) when (failure is not ObjectDisposedException)
        {
            var isMistake = failure is ApiError or Refusal;
            if (!isMistake)
                realm.Options.OnError(failure);
            peer.Send(new { Cid = cid, Error = new { Code = BadInput, (isMistake ? failure : ApiError.Internal()).Message } });
        }
    }

    object Answer(SocketPeer peer, Envelope envelope)
    {
        switch (envelope)
        {
            case { ChannelJoin: { } join }:
                return new { envelope.Cid, Channel = Join(peer, join) };
            case { ChannelMessageSend: { ChannelId: { } channel, Content: { } content } }:
                return new { envelope.Cid, ChannelMessageAck = Post(peer, channel, content) };
            case { ChannelLeave.ChannelId: { } channel }:
                lock (channels)
                    Leave(peer, channel);
                return new { envelope.Cid };
            case { Ping: not null }:
                return new { envelope.Cid, Pong = new { } };
            default:
                throw ApiError.Invalid("Unrecognized message.");
        }
    }

    object Join(SocketPeer peer, JoinBody join)
    {
        if (join.Type != DirectMessage)
            throw ApiError.Invalid("This server has direct channels only.");
        var channel = As(realm.Read, peer, player => DirectChannel.Id(player.Id, player.World.Player(join.Target ?? "").Id));
        lock (channels)
        {
            if (peer.Channels.TryAdd(channel, join.Hidden) && !join.Hidden)
                Tell(channel, new { ChannelPresenceEvent = new { ChannelId = channel, Joins = new[] { peer.Presence } } });
            var others = Members(channel).Where(member => member != peer && !member.Channels[channel]);
            return new { Id = channel, Presences = others.Select(member => member.Presence).ToList(), Self = peer.Presence };
        }
    }

    void Leave(SocketPeer peer, string channel)
    {
        if (peer.Channels.Remove(channel, out var hidden) && !hidden)
            Tell(channel, new { ChannelPresenceEvent = new { ChannelId = channel, Leaves = new[] { peer.Presence } } });
    }

    /// <summary>The message is on disk before anyone hears of it.</summary>
    object Post(SocketPeer peer, string channel, string content)
    {
        lock (channels)
            if (!peer.Channels.ContainsKey(channel))
                throw ApiError.Denied("Must join channel before sending messages.");
        if (!StrictJson.IsObject(content))
            throw ApiError.Invalid("Message content must be a JSON object.");
        lock (posting[(int)((uint)StringComparer.Ordinal.GetHashCode(channel) % posting.Length)])
        {
            var message = Wire.Message(As(realm.Run, peer, player =>
                player.World.Friends.State(player.Id, DirectChannel.Partner(channel, player.Id)!) == FriendState.Friend
                    ? player.World.Messages.Add(channel, player, content)
                    : throw ApiError.Denied("Only friends can write to each other.")));
            lock (channels)
                Tell(channel, new { ChannelMessage = message });
            return message;
        }
    }

    /// <summary>A socket that is still closing after its session ended can no longer act.</summary>
    static T As<T>(Func<Func<World, T>, T> transaction, SocketPeer peer, Func<Player, T> work) => transaction(world =>
        world.Accounts.HasSession(peer.Caller.Tid)
            ? work(world.Player(peer.Caller.Uid))
            : throw ApiError.Unauthenticated("The session has ended."));

    IEnumerable<SocketPeer> Members(string channel) => peers.Keys.Where(peer => peer.Channels.ContainsKey(channel));

    void Tell(string channel, object envelope)
    {
        foreach (var member in Members(channel))
            member.Send(envelope);
    }
}
