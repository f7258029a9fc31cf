namespace Dandeh.Game.DevTools.Presets;

/// <summary>Adds each won-car entry to the key of its price tier.</summary>
public sealed class uslessCode : Component
{
    const int Tiers = 4;

    public IReadOnlyList<CARaNDKeyPreset> cars = [], keys = [];

    /// <summary>The price in money, repairs included, that each tier stays under.</summary>
    public int[] prices = [];

    public void doIt()
    {
        foreach (var entry in cars)
        {
            var total = entry.CP!.MoneyValue + entry.CP.costRepair;
            var tier = Enumerable.Range(0, Tiers).FirstOrDefault(k => total < prices[k], -1);
            if (tier < 0)
                continue;
            var key = keys[tier];
            ref var list = ref tier == 0 ? ref key.type1 : ref tier == 1 ? ref key.type2 : ref tier == 2 ? ref key.type3 : ref key.type4;
            list = [.. list, entry.Name];
        }
    }
}
