namespace Dandeh.Server.Tests.Crashes;

/// <summary>Every call that the players sent, in the order in which each player sent its own.</summary>
sealed class Ledger
{
    readonly List<TradeCall> calls = [];

    public TradeCall Open(string userId, string name, string tx, object request)
    {
        var call = new TradeCall(userId, name, tx, request);
        lock (calls)
            calls.Add(call);
        return call;
    }

    public List<TradeCall> Calls()
    {
        lock (calls)
            return [.. calls];
    }
}
