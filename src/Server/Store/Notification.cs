namespace Dandeh.Server.Store;

/// <summary>A stored notification; its content is the JSON of a <see cref="NotificationPayload"/>.</summary>
public sealed record Notification(
    long Sequence, string Id, string UserId, NotificationCode Code, string Subject, string Content, string SenderId,
    DateTimeOffset Created);
