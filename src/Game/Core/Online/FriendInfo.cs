namespace Dandeh.Game.Core;

/// <summary>One entry of the friend list: a friend, a request either way, or a blocked player.</summary>
public sealed record FriendInfo(string UserId, string Username, int State)
{
    public string StateName => State switch
    {
        FriendState.Friend => "friend",
        FriendState.Sent => "send",
        FriendState.Received => "receive",
        FriendState.Blocked => "Blocked",
        _ => "Unknown",
    };
}
