/*
 * Joins, writes to, leaves and reads chat channels, for friends by user id and for groups by group
 * id. Sending goes through Write, which joins the channel first if activeChannels lacks it, and
 * JoinChannel is what fills that map. Joining and sending need the socket that ConnectChat opens,
 * while the histories need only a login because they use the client. Guarded wraps the server
 * calls, so callers see false or an empty list instead of an exception.
 */
using Nakama;

namespace Dandeh.Game.Core;

// Chat channels. Every operation reports a failure through its result and the log.
public sealed partial class NakamaManager
{
    const string FriendsOnly = "You can only send messages to friends!";
    public const int HistoryLength = 50;

    const string ChatNotConnected = "Chat not connected!";
    static readonly string LogRule = new('=', 40);

    public async Task<bool> StartDirectChat(string userId)
    {
        if (!await JoinChannel(userId, ChannelType.DirectMessage, "Failed to start private chat: "))
            return false;
        // A successful JoinChannel has stored the channel id that is read here.
        foreach (var line in new[] { LogRule, $"Private chat with {userId} opened", "Channel ID: " + activeChannels[userId], LogRule })
            Log.Info(line);
        return true;
    }

    /// <summary>
    /// Joins a friend's direct channel unseen, once per socket, so that the friend's messages arrive live before that chat is opened.
    /// The chat window's own join finds it joined.
    /// </summary>
    public async Task<bool> ListenToDirectChat(string userId) => activeChannels.ContainsKey(userId)
        || await JoinChannel(userId, ChannelType.DirectMessage, "Failed to listen to private chat: ", hidden: true);

    /// <summary>True once the server has acknowledged the message.</summary>
    public async Task<bool> SendDirectMessage(string userId, string message)
    {
        // Sends one reason to both the log and the OnMessageFailed listeners, and gives the false
        // that the caller returns.
        bool Fail(Action<string> log, string reason)
        {
            log(reason);
            SafeCallback(() => OnMessageFailed?.Invoke(reason));
            return false;
        }

        if (chatSocket is null)
            return Fail(Log.Error, ChatNotConnected);
        // IsFriend asks for the friend list on each message and is false when that read fails, so
        // the message is then refused as well.
        if (!await IsFriend(userId))
            return Fail(Log.Warning, FriendsOnly);
        return await Guarded("Failed to send private message: ", () => Write(userId, message, StartDirectChat),
            failure => SafeCallback(() => OnMessageFailed?.Invoke("Error: " + failure.Message)));
    }

    /// <summary>The newest messages, newest first.</summary>
    public async Task<List<IApiChannelMessage>> GetDirectMessageHistory(string userId, int limit = HistoryLength)
    {
        if (!IsLoggedIn)
            return [];
        // The id is worked out from the two user ids, so the history can be read without joining
        // the channel.
        var channel = DirectChannel.Id(Session!.UserId, userId);
        Log.Info("Fetching history for channel: " + channel);
        return await Guarded("Failed to fetch history: ", async () =>
        {
            var result = await MainThread.Track(Client.ListChannelMessagesAsync(Session, channel, limit, forward: false));
            if (result?.Messages is not { } messages)
            {
                Log.Info(result is null ? "Result is null" : "Messages is null");
                return [];
            }
            Log.Info($"Received message count: {messages.Count()}");
            return messages.ToList();
        }) ?? [];
    }

    public async Task<bool> StartGroupChat(string groupId)
    {
        var joined = await JoinChannel(groupId, ChannelType.Group, "Failed to join group: ");
        if (joined)
            Log.Info("Joined group " + groupId);
        return joined;
    }

    /// <summary>
    /// False without asking the server when the group is not joined. The entry is removed only
    /// after the server has confirmed, so a failed leave keeps the channel in the map.
    /// </summary>
    public async Task<bool> LeaveGroupChat(string groupId) =>
        chatSocket is { } socket && activeChannels.TryGetValue(groupId, out var channel)
        && await Guarded("Failed to leave group: ", async () =>
        {
            await MainThread.Track(socket.LeaveChatAsync(channel));
            activeChannels.Remove(groupId);
            Log.Info("Left group " + groupId);
            return true;
        });

    /// <summary>
    /// Unlike a direct message, a failure here is not raised through OnMessageFailed; it shows only
    /// in the result and the log.
    /// </summary>
    public async Task<bool> SendGroupMessage(string groupId, string message)
    {
        if (chatSocket is not null)
            return await Guarded("Failed to send group message: ", () => Write(groupId, message, StartGroupChat));
        Log.Error(ChatNotConnected);
        return false;
    }

    /// <summary>The oldest messages of the channel with that id.</summary>
    public async Task<List<IApiChannelMessage>> GetGroupMessageHistory(string groupId, int limit = HistoryLength) =>
        IsLoggedIn ? await Guarded("Failed to fetch group history: ", () => ListMessages(groupId, limit, forward: true)) ?? [] : [];

    /// <summary>
    /// The names come from the answer to a repeated join, which carries the channel's presences.
    /// The check beforehand keeps the question from joining a group that the player has not opened.
    /// </summary>
    public async Task<List<string>> GetGroupOnlineUsers(string groupId)
    {
        if (chatSocket is not { } socket || !activeChannels.ContainsKey(groupId))
            return [];
        var channel = await Guarded("Failed to get online users: ",
            () => MainThread.Track(socket.JoinChatAsync(groupId, ChannelType.Group)));
        return [.. channel?.Presences.Select(user => user.Username) ?? []];
    }

    async Task<bool> JoinChannel(string target, ChannelType type, string failurePrefix, bool hidden = false)
    {
        if (chatSocket is not { } socket)
        {
            Log.Error("Connect chat first!");
            return false;
        }
        var channel = await Guarded(failurePrefix, () => MainThread.Track(socket.JoinChatAsync(target, type, persistence: true, hidden: hidden)));
        // The socket may have been replaced during the wait. ReleaseSocket has then cleared
        // activeChannels, and storing this id would make later calls take the channel for joined
        // on the new socket.
        if (channel is null || socket != chatSocket)
            return false;
        activeChannels[target] = channel.Id;
        return true;
    }

    /// <summary>
    /// Throws instead of returning false when the join fails, so it has to run inside Guarded,
    /// which logs the exception and turns it into false.
    /// </summary>
    async Task<bool> Write(string target, string message, Func<string, Task<bool>> join)
    {
        if (!activeChannels.ContainsKey(target) && !await join(target))
            throw new InvalidOperationException("The channel is not joined.");
        await MainThread.Track(chatSocket!.WriteChatMessageAsync(activeChannels[target], ChatBody.Write(message)));
        return true;
    }

    async Task<List<IApiChannelMessage>> ListMessages(string channel, int limit, bool forward) =>
        [.. (await MainThread.Track(Client.ListChannelMessagesAsync(Session, channel, limit, forward)))?.Messages ?? []];

    /// <summary>Turns any failure of an operation into an error line and the default result.</summary>
    static async Task<T?> Guarded<T>(string failurePrefix, Func<Task<T>> operation, Action<Exception>? onFailure = null)
    {
        try
        {
            // Awaited here rather than returned as a task, because otherwise an asynchronous
            // failure would pass by the catch. The default is false for a bool and null for a
            // list, which is why the history methods add an empty list.
            return await operation();
        }
        catch (Exception e)
        {
            Log.Error(failurePrefix + e.Message);
            onFailure?.Invoke(e);
            return default;
        }
    }
}
