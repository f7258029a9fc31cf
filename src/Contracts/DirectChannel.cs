namespace Dandeh.Contracts;

/// <summary>The id of the chat between two players, which both of them build alike.</summary>
public static class DirectChannel
{
    public static string Id(string one, string other) => string.CompareOrdinal(one, other) < 0 ? $"4.{one}.{other}." : $"4.{other}.{one}.";

    /// <summary>The other member of a channel; null when the id is no direct channel of this user.</summary>
    public static string? Partner(string channel, string user) => channel.Split('.') switch
    {
        ["4", var one, var other, ""] when one == user => other,
        ["4", var one, var other, ""] when other == user => one,
        _ => null,
    };
}
