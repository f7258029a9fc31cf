namespace Dandeh.Game.Core;

/// <summary>
/// A transaction id that stays the same for a moment, so that a double press counts once.
/// Two different changes would count once too: those take <see cref="NakamaManager.NewTx"/>.
/// </summary>
public static class TxGenerator
{
    static string tx = "";
    static float expireTime;

    /// <summary>Real seconds for which a new id is handed out again.</summary>
    public static float CoolDown { get; set; } = 1;

    public static string GetTx()
    {
        if (tx == "" || Clock.RealNow >= expireTime)
            (tx, expireTime) = (NakamaManager.NewTx(), Clock.RealNow + MathF.Max(CoolDown, 0));
        return tx;
    }

    public static void ResetTx() => (tx, expireTime) = ("", 0);
}
