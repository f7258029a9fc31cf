using System.Globalization;

namespace Dandeh.Game.Social;

/// <summary>The read marker of a chat, kept in server storage: every message up to this time has been seen.</summary>
public sealed class LastReadData
{
    /// <summary>A message's creation time, exactly as the server gave it.</summary>
    public string? lastReadTime;

    static NakamaManager Server => NakamaManager.Instance;

    /// <summary>How many of the friend's newest messages are later than the marker; all of them when it is missing or damaged.</summary>
    public static async Task<int> CountUnread(string friendId)
    {
        var history = await Server.GetDirectMessageHistory(friendId);
        var stored = await Server.LoadStorageData(StorageKeys.Chat, StorageKeys.LastRead(friendId));
        var marker = Parse(Json.TryRead<LastReadData>(stored?.Value)?.lastReadTime) ?? DateTimeOffset.MinValue;
        return history.Count(message => message.SenderId == friendId && Parse(message.CreateTime) > marker);
    }

    /// <summary>Moves the marker to the newest of the last few messages, if there is one.</summary>
    public static async Task MarkRead(string friendId, int historyLength, string failurePrefix)
    {
        var history = await Server.GetDirectMessageHistory(friendId, historyLength);
        if (history.Select(message => message.CreateTime).Max(StringComparer.Ordinal) is not { } newest)
            return;
        var marker = Json.Write(new LastReadData { lastReadTime = newest });
        await Server.SaveStorageData(StorageKeys.Chat, StorageKeys.LastRead(friendId), marker,
            onError: (_, message) => Log.Error(failurePrefix + message));
    }

    static DateTimeOffset? Parse(string? time) =>
        DateTimeOffset.TryParse(time, CultureInfo.InvariantCulture, out var parsed) ? parsed : null;
}
