namespace Dandeh.Server.Rules.Trade;

/// <summary>The part shop and the player market, which deliver through one queue.</summary>
public sealed class PartTrade : IFeature
{
    public void Register(RuleBook rules)
    {
        var orders = new OrderQueue(rules);
        new PartShop(rules.Tunables<PartShop.Settings>("shop"), orders).Register(rules);
        new PartMarket(rules.Tunables<PartMarket.Settings>("market"), orders).Register(rules);
    }
}
