namespace Dandeh.Game.Core;

/// <summary>The log lines with which the shops and workshops note a call's outcome. The player sees the status panel.</summary>
public static class CallLog
{
    public static void Done(PartShopResponse reply) => Log.Info($"Part installed successfully! Qty: {reply.Qty}");

    public static void Refused(string code, string message) => Log.Info($"Part purchase failed: {code} - {message}");
}
