using System.Globalization;
using System.Text.Json;
using Nakama;

namespace Dandeh.Game.Social;

/// <summary>One entry of the inbox: a server notification with its content read and its time worked out.</summary>
public sealed class NotificationData
{
    /// <summary>A Unix time beyond this is in milliseconds.</summary>
    const long LatestSeconds = 9_999_999_999;

    public NotificationData(IApiNotification sent, long lastViewed)
    {
        (Id, Subject, Content, SenderId) = (sent.Id, sent.Subject, sent.Content, sent.SenderId);
        (Code, Persistent, ServerCreateTime) = ((NotificationCode)sent.Code, sent.Persistent, sent.CreateTime);
        var payload = ReadPayload(sent);
        Payload = payload with { Date = NormalizeUnixSeconds(payload.Date), DeliverAt = NormalizeUnixSeconds(payload.DeliverAt) };
        SentAtUnixMilliseconds = GetServerSentUnixMilliseconds(ServerCreateTime, Payload.Date);
        IsSeen = lastViewed > 0 && lastViewed >= UnixDate;
        IsNew = !IsSeen;
    }

    public string? Id { get; }
    public string? Subject { get; }
    public string? Content { get; }
    public NotificationCode Code { get; }
    public string? SenderId { get; }
    public bool Persistent { get; }
    public NotificationPayload Payload { get; }
    public bool IsSeen { get; set; }

    /// <summary>Whether it was unseen when it was taken in; viewing doesn't change it.</summary>
    public bool IsNew { get; }

    public string? ServerCreateTime { get; }
    public long SentAtUnixMilliseconds { get; }
    public long UnixDate => SentAtUnixMilliseconds / 1000;

    /// <summary>Whether the inbox has a row for its code.</summary>
    public bool IsShown => Code is >= NotificationCode.Listed and <= NotificationCode.Delivered or NotificationCode.AdminMessage;

    /// <summary>Whether it tells of something that may have changed the profile.</summary>
    public bool IsImportant => Code is NotificationCode.Sold or NotificationCode.Delivered or NotificationCode.AdminMessage;

    public static long NormalizeUnixSeconds(long value) => value > LatestSeconds ? value / 1000 : Math.Max(value, 0);

    public static long GetServerSentUnixMilliseconds(string? createTime, long payloadSeconds)
    {
        if (long.TryParse(createTime, out var number) && number > 0)
            return number > LatestSeconds ? number : number * 1000;
        if (DateTimeOffset.TryParse(createTime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time))
            return time.ToUnixTimeMilliseconds();
        return payloadSeconds > 0 ? payloadSeconds * 1000 : Clock.UtcNow.ToUnixTimeMilliseconds();
    }

    static NotificationPayload ReadPayload(IApiNotification sent)
    {
        try
        {
            return Json.Read<NotificationPayload>(sent.Content) ?? new();
        }
        catch (JsonException e)
        {
            Log.Warning($"Invalid notification JSON ({sent.Id}): {e.Message}");
            return new();
        }
    }
}
