/*
 * Serves a signed-in player's friend list, stored notifications and chat history from the stores
 * of the player's world. The listing methods turn request fields into a page of rows, shape them
 * for the wire and hand back a cursor. Adding and removing friends first resolve their targets
 * through Named, which accepts ids and user names side by side. Refusals leave as a thrown
 * ApiError.
 */
namespace Dandeh.Server.Api;

/// <summary>Friends, stored notifications and chat history.</summary>
internal static class SocialApi
{
    const int LargestFriendPage = 1000;
    const int LargestPage = 100;

    public static object Friends(Player player, Request request)
    {
        var (world, state) = (player.World, request.Number("state"));
        var (rows, cursor) = request.Page(LargestFriendPage, (skip, count) => world.Friends.Page(player.Id, state, skip, count));
        var friends = rows.ConvertAll(row => new { User = Wire.User(world.Player(row.Other).Account), row.State });
        return new { Friends = friends, Cursor = cursor };
    }

    public static void AddFriends(Player player, Request request)
    {
        foreach (var other in Named(player.World, request))
        {
            if (other == player)
                throw ApiError.Invalid("Cannot add self as friend.");
            // Only these two states stop the call; any other result of State goes on to Add.
            if (player.World.Friends.State(player.Id, other.Id) is FriendState.Friend or FriendState.Sent)
                throw ApiError.Taken("User is already a friend or invited.");
            player.World.Friends.Add(player, other);
        }
    }

    public static void RemoveFriends(Player player, Request request)
    {
        foreach (var other in Named(player.World, request))
            player.World.Friends.Remove(player.Id, other.Id);
    }

    public static object Notifications(Player player, Request request)
    {
        var after = request.Number("cacheable_cursor") ?? 0;
        var page = player.World.Notifications.Page(player.Id, after, request.Limit(LargestPage));
        // An empty page hands back the cursor that came in, so a client keeps its place: after a
        // page ending at sequence 9 the cursor is "9", and asking again with nothing newer answers
        // "9" once more.
        return new { Notifications = page.ConvertAll(Wire.Notification), CacheableCursor = $"{page.LastOrDefault()?.Sequence ?? after}" };
    }

    public static void DeleteNotifications(Player player, Request request)
    {
        foreach (var id in request.All("ids"))
            player.World.Notifications.Remove(player.Id, id);
    }

    public static object History(Player player, Request request)
    {
        var (channel, forward) = (request.Path[0], request.Flag("forward", otherwise: true));
        // Membership follows from the channel id, not from joined sockets. It is checked here
        // because the message store is not told who asks.
        if (DirectChannel.Partner(channel, player.Id) is null)
            throw ApiError.Denied("Not a member of this channel.");
        var (messages, cursor) = request.Page(LargestPage, (skip, count) => player.World.Messages.Page(channel, forward, skip, count));
        return new { Messages = messages.ConvertAll(Wire.Message), NextCursor = cursor };
    }

    /// <summary>
    /// Ids come first, then user names. A player named both ways is kept once, or AddFriends would
    /// meet the state that its own first Add left. The list is complete before the caller's loop
    /// changes anything.
    /// </summary>
    static List<Player> Named(World world, Request request) =>
        [.. request.All("ids").Select(world.Player).Concat(request.All("usernames").Select(world.PlayerNamed)).Distinct()];
}
