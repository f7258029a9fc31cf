namespace Dandeh.Game.Core;

/// <summary>One entry of the friend list: a friend, a request either way, or a blocked player.</summary>
public sealed record FriendInfo(string UserId, string Username, int State)
{
    public const int Friend = 0, Sent = 1, Received = 2, Blocked = 3;

    public string StateName => State switch { Friend => "friend", Sent => "send", Received => "receive", Blocked => "Blocked", _ => "Unknown" };
}
