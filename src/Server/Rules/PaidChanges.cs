namespace Dandeh.Server.Rules;

/// <summary>
/// Prices a paid change to a car from what it changes, with the prices that the workshops show, and refuses one that the car's
/// parts or the workshops' sliders don't allow. What the game itself sends without the player touching a slider is no change.
/// </summary>
public static class PaidChanges
{
    const string PremiumPrefix = "premium_";

    /// <summary>Refuses the change unless it is allowed and <paramref name="cost"/> covers it.</summary>
    public static void Check(Player player, saveCarValues stored, saveCarValues sent, long cost)
    {
        var change = new PaidChange(stored, sent);
        if ((change.Fault ?? PaintLimits.FaultOf(stored, sent)) is { } fault)
            throw Refuse(ErrorCodes.SettingNotAllowed, fault);
        foreach (var sticker in NewPremiumStickers(stored, sent))
            Require(player.Count(nameof(savePlayerdata.premiumStickers), sticker) > 0, ErrorCodes.NotOwned, $"{sticker} is not owned.");
        Require(cost >= change.LeastPrice, ErrorCodes.CostTooLow, $"This change costs {change.LeastPrice}.");
    }

    /// <summary>A sticker that is on the car already may stay, whoever put it there.</summary>
    static IEnumerable<string> NewPremiumStickers(saveCarValues stored, saveCarValues sent)
    {
        var before = Enumerable.Range(0, CarSetup.DecalCount).Select(slot => stored.Decal(slot).Sprite).ToHashSet();
        return Enumerable.Range(0, CarSetup.DecalCount).Select(slot => sent.Decal(slot).Sprite)
            .OfType<string>().Where(name => name.StartsWith(PremiumPrefix, StringComparison.Ordinal) && !before.Contains(name)).Distinct();
    }
}
