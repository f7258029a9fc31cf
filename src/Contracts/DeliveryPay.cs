namespace Dandeh.Contracts;

/// <summary>The breakdown of a finished delivery. <paramref name="Net"/> is the gain; the deposit comes back besides.</summary>
public sealed record DeliveryPay(int SpareTime, int CloseCalls, int EasyMode, int CargoDamage, int Net)
{
    const int PerCloseCall = 20;

    /// <param name="damage">From 0 to 1.</param>
    public static DeliveryPay Of(int reward, int limitSeconds, double seconds, double damage, int nearMisses, bool easy)
    {
        var bonusShare = ((limitSeconds - seconds) / limitSeconds) switch { >= 0.75 => 0.5, >= 0.5 => 0.35, >= 0.25 => 0.1, _ => 0 };
        var (spareTime, closeCalls, easyMode) = ((int)(reward * bonusShare), PerCloseCall * nearMisses, easy ? reward / 2 : 0);
        var cargoDamage = damage * reward * 0.25;
        var withDeposit = (int)(1.25 * reward + spareTime - cargoDamage + closeCalls - easyMode);
        return new(spareTime, closeCalls, easyMode, (int)cargoDamage, (int)(withDeposit - 0.25 * reward));
    }
}
