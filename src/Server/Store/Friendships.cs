namespace Dandeh.Server.Store;

/// <summary>Friends and requests, stored once from each side.</summary>
public sealed class Friendships
{
    readonly Database database;

    internal Friendships(Database database) => this.database = database;

    /// <summary>One of <see cref="FriendState"/> as the first player sees it; null for strangers.</summary>
    public int? State(string user, string other) =>
        (int?)database.Value<long?>($"SELECT state FROM friends WHERE user = {user} AND other = {other}");

    /// <summary>Sends a request, or accepts the one that the other player sent. Asking again changes nothing.</summary>
    public void Add(Player player, Player other)
    {
        var state = State(player.Id, other.Id);
        if (state is not (null or FriendState.Received))
            return;
        var accepts = state == FriendState.Received;
        Set(player.Id, other.Id, accepts ? FriendState.Friend : FriendState.Sent);
        Set(other.Id, player.Id, accepts ? FriendState.Friend : FriendState.Received);
        other.Notify(accepts ? NotificationCode.FriendAccepted : NotificationCode.FriendRequested,
            new NotificationPayload { Counterparty = player.Name }, sender: player);
    }

    /// <summary>Ends a friendship, or declines or withdraws a request.</summary>
    public void Remove(string user, string other) =>
        database.Run($"DELETE FROM friends WHERE (user = {user} AND other = {other}) OR (user = {other} AND other = {user})");

    internal List<(string Other, int State)> Page(string user, long? state, long skip, int count) => database.Rows($"""
        SELECT other, state FROM friends JOIN accounts ON id = other WHERE user = {user} AND ({state} IS NULL OR state = {state})
        ORDER BY state = {FriendState.Received} DESC, state, username LIMIT {count} OFFSET {skip}
        """, row => (row.GetString(0), row.GetInt32(1)));

    void Set(string user, string other, int state) => database.Run($"REPLACE INTO friends VALUES ({user}, {other}, {state})");
}
