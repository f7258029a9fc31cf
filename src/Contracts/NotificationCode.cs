namespace Dandeh.Contracts;

/// <summary>What a notification tells of. The negative codes are the protocol's own.</summary>
public enum NotificationCode
{
    FriendAccepted = -3,
    FriendRequested = -2,
    Listed = 1001,
    Unlisted = 1002,
    Sold = 1003,
    Bought = 1004,
    Ordered = 1005,
    Shipped = 1006,
    Delivered = 1007,
    AdminMessage = 2001,
}
