namespace Dandeh.Contracts.Stored;

/// <summary>The object that the connection check reads.</summary>
public sealed class pongClass
{
    public string? pong;
}
