namespace Dandeh.Contracts;

/// <summary>How one player stands to another.</summary>
public static class FriendState
{
    public const int Friend = 0;
    public const int Sent = 1;
    public const int Received = 2;
    public const int Blocked = 3;
}
