namespace Dandeh.Server.Tests.Crashes;

/// <summary>A call that moves money or parts, as its player sent it, and the reply once one came.</summary>
sealed class TradeCall(string userId, string name, string tx, object request)
{
    string? reply;

    public string UserId => userId;
    public string Name => name;
    public string Tx => tx;
    public object Request => request;

    /// <summary>The reply that the player was given; null while the call is under way.</summary>
    public string? Reply
    {
        get => Volatile.Read(ref reply);
        set => Volatile.Write(ref reply, value);
    }
}
