/*
 * Constants that label the router's routes, so that the fault checks can refer to a request by
 * name instead of by method and path. They are labels and not addresses: changing one leaves the
 * URL as it was, but changes what the fault checks are given.
 */
namespace Dandeh.Server.Api;

/// <summary>The names of the protocol's requests other than remote calls.</summary>
public static class Operations
{
    public const string Authenticate = "authenticate";
    public const string Refresh = "refresh";
    public const string Logout = "logout";
    public const string Account = "account";
    public const string Users = "users";
    public const string ReadStorage = "storage/read";
    public const string WriteStorage = "storage/write";
    public const string DeleteStorage = "storage/delete";
    /// <summary>
    /// Two routes carry this name, one with a single open segment and one with two.
    /// </summary>
    public const string ListStorage = "storage/list";
    public const string ListFriends = "friends/list";
    public const string AddFriends = "friends/add";
    public const string RemoveFriends = "friends/remove";
    public const string ReadScores = "scores/read";
    public const string WriteScore = "scores/write";
    public const string DeleteScore = "scores/delete";
    public const string ListNotifications = "notifications/list";
    public const string DeleteNotifications = "notifications/delete";
    public const string History = "history";
    public const string Socket = "socket";
    public const string Promotion = "promotion";
}
