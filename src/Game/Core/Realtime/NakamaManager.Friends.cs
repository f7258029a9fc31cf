/*
 * Sends, accepts and removes friend requests, and reads the friend list and usernames through the
 * client. The requests hand their work to Request as a function of the session; changes then
 * finish in Confirmed, which waits for the server before it logs and calls back. Both lists come
 * from FriendsInState, which picks one state out of the full list that ReadFriendList pages
 * through. GetUsernameById and IsFriend run inside Guarded, so a failure becomes null or false
 * there.
 */
using Nakama;
using OnError = System.Action<string, string>;

namespace Dandeh.Game.Core;

// Friend requests. A refusal goes to onError with the operation's name; a transport failure is raised unless the summary says otherwise.
public sealed partial class NakamaManager
{
    const string UserNotFound = "User not found: ";

    public Task<bool> AddFriend(string userId, Action<string>? onSuccess = null, OnError? onError = null) =>
        Request("AddFriend", "Cannot add friend", "Add friend", onError, session =>
            Confirmed(Client.AddFriendsAsync(session, [userId]), "Friend request sent to: ", userId, onSuccess));

    public Task<bool> AddFriendByUsername(string username, Action<string>? onSuccess = null, OnError? onError = null) =>
        Request("AddFriendByUsername", "Cannot add friend", "Add friend by username", onError, async session =>
        {
            // The friend request needs an id, so the name is looked up first. AddFriend then makes
            // its own Request, so onSuccess gets the id rather than the name, and a refusal there
            // is named AddFriend.
            if ((await MainThread.Track(Client.GetUsersAsync(session, [], [username]))).Users.FirstOrDefault() is { } user)
                return await AddFriend(user.Id, onSuccess, onError);
            Report(onError, "AddFriendByUsername", UserNotFound + username);
            return false;
        });

    /// <summary>Adding back a player who asked accepts the request.</summary>
    public Task<bool> AcceptFriendRequest(string userId, Action<string>? onSuccess = null, OnError? onError = null) =>
        Request("AcceptFriendRequest", "Cannot accept request", "Accept friend request", onError, session =>
            Confirmed(Client.AddFriendsAsync(session, [userId]), "Friend request accepted from: ", userId, onSuccess));

    /// <summary>Also declines a request.</summary>
    public Task<bool> RemoveFriend(string userId, Action<string>? onSuccess = null, OnError? onError = null) =>
        Request("RemoveFriend", "Cannot remove friend", "Remove friend", onError, session =>
            Confirmed(Client.DeleteFriendsAsync(session, [userId]), "Friend removed: ", userId, onSuccess));

    /// <summary>
    /// The callback gets only the number of friends; the list itself is the result.
    /// </summary>
    public Task<List<IApiFriend>> GetFriends(Action<int>? onSuccess = null, OnError? onError = null) =>
        FriendsInState(FriendState.Friend, "GetFriends", "friends", onSuccess, onError);

    public Task<List<IApiFriend>> GetFriendRequests(Action<int>? onSuccess = null, OnError? onError = null) =>
        FriendsInState(FriendState.Received, "GetFriendRequests", "friend requests", onSuccess, onError);

    /// <summary>Null on any failure.</summary>
    public async Task<string?> GetUsernameById(string userId, Action<string>? onSuccess = null, OnError? onError = null)
    {
        const string Label = "GetUsernameById", Failed = "Get username failed: ";
        // Guarded is outermost, so that an exception raised through Request reaches onError too.
        // An unknown id raises nothing: it is reported inside and gives null.
        return await Guarded(Failed, () => Request(Label, "Cannot get username", "Get username", onError, async session =>
        {
            var username = (await MainThread.Track(Client.GetUsersAsync(session, [userId]))).Users.FirstOrDefault()?.Username;
            if (username is null)
                Report(onError, Label, UserNotFound + userId);
            else
                onSuccess?.Invoke(username);
            return username;
        }), failure => onError?.Invoke(Label, Failed + failure.Message));
    }

    /// <summary>False on any failure.</summary>
    public Task<bool> IsFriend(string userId) => Guarded("IsFriend check failed: ", async () =>
        (await GetAllFriendsWithInfo()).Any(friend => friend.UserId == userId && friend.State == FriendState.Friend));

    /// <summary>
    /// The request is already running when it is passed in. If it fails, the await throws before
    /// the log line and onSuccess.
    /// </summary>
    static async Task<bool> Confirmed(Task request, string logPrefix, string userId, Action<string>? onSuccess)
    {
        await MainThread.Track(request);
        Log.Info(logPrefix + userId);
        onSuccess?.Invoke(userId);
        return true;
    }

    async Task<List<IApiFriend>> FriendsInState(int state, string label, string noun, Action<int>? onSuccess, OnError? onError) =>
        await Request(label, $"Cannot get {noun}", $"Get {noun}", onError, async _ =>
        {
            // Filtered here after the last page, so the count covers the whole list and not one
            // page of it.
            var kept = (await ReadFriendList()).FindAll(friend => friend.State == state);
            Log.Info($"Found {kept.Count} {noun}");
            onSuccess?.Invoke(kept.Count);
            return kept;
        }) ?? [];

    /// <summary>
    /// A failure on any page is raised, so the caller does not get a partial list.
    /// </summary>
    async Task<List<IApiFriend>> ReadFriendList()
    {
        List<IApiFriend> friends = [];
        string? cursor = null;
        do
        {
            var page = await MainThread.Track(Client.ListFriendsAsync(Session, state: null, PageSize, cursor));
            friends.AddRange(page.Friends);
            // The first request has a null cursor, and each answer's cursor asks for the page
            // after it. A list of three pages takes three requests, the last of which returns no
            // cursor and ends the loop.
            cursor = page.Cursor;
        }
        while (!string.IsNullOrEmpty(cursor));
        return friends;
    }
}
