using System.Text.Json;

namespace Dandeh.Server.Rules.Trade;

/// <summary>New parts: the day's offers, each player's daily quotas and the delivery times. No part is refused for its level.</summary>
sealed class PartShop(PartShop.Settings settings, OrderQueue orders)
{
    public sealed record Tier(int FromValue, int Daily, int Minutes);

    public sealed record Settings(Tier[] Tiers, int OffersPerDay, int[] DiscountPercents, int OfferQuota);

    /// <summary>How many of each limited part a player has bought on a day.</summary>
    sealed record Purchases(int Day, Dictionary<string, int> Counts);

    public void Register(RuleBook rules)
    {
        rules.Query<EmptyRequest>(RpcNames.GetShopDetails, (player, _) => Details(player));
        rules.Call<PartRequest>(RpcNames.BuyPart, Buy);
    }

    static PlayerState<Purchases> Tally(Player player) => player.State<Purchases>("shop purchases");

    static Purchases BoughtToday(Player player) =>
        Tally(player).Get() is { } stored && stored.Day == player.World.Day ? stored : new(player.World.Day, []);

    GetShopDetailsResponse Details(Player player)
    {
        var (discounts, bought) = (DiscountsOf(player.World.Day), BoughtToday(player));
        var categories = new CategoriesData();
        foreach (var parts in TradedParts.All.GroupBy(part => part.Category))
            categories[parts.Key.ToString()] = [.. parts.Select(part => Terms(part, discounts, bought))];
        return new()
        {
            ResetAt = player.World.NextReset.ToUnixTimeSeconds(),
            CategoriesValue = JsonSerializer.SerializeToNode(categories, Json.Options),
        };
    }

    PartShopResponse Buy(Player player, PartRequest request)
    {
        var part = TradedParts.Named(request.Category, request.Part);
        Require(!part.defaultpart, ErrorCodes.NotPurchasable);
        // The rim shop names the category by its key, and sells over the counter at the list price.
        var terms = request.Category == PartCategory.rim.Key ? new ItemData { discounted = part.partCoast } : UseQuota(player, part);
        var (lot, currency) = (Lot.Of(part, 1), part.PBC ? WalletCodes.Coins : WalletCodes.Money);

        player.Wallet.Charge(terms.discounted, currency);
        player.Notify(NotificationCode.Ordered, lot.Notice() with { Price = terms.discounted, Currency = currency });
        orders.Send(player, lot, TimeSpan.FromMinutes(terms.minutes));
        return new()
        {
            Category = request.Category, Part = part.Name, Qty = lot.Qty,
            Spent = terms.discounted, Currency = currency, Wallet = player.Wallet.Snapshot(),
        };
    }

    /// <summary>Today's terms for a part, with this purchase counted against them.</summary>
    ItemData UseQuota(Player player, partsPreset part)
    {
        var bought = BoughtToday(player);
        var terms = Terms(part, DiscountsOf(player.World.Day), bought);
        if (terms.daily == 0)
            return terms;
        Require(terms.left > 0, ErrorCodes.SoldOutToday);
        bought.Counts[part.Name] = bought.Counts.GetValueOrDefault(part.Name) + 1;
        Tally(player).Set(bought);
        return terms;
    }

    ItemData Terms(partsPreset part, Dictionary<partsPreset, int> discounts, Purchases bought)
    {
        var tier = settings.Tiers.Last(tier => part.MoneyValue >= tier.FromValue);
        var onOffer = discounts.TryGetValue(part, out var percent);
        var daily = onOffer && (tier.Daily == 0 || tier.Daily > settings.OfferQuota) ? settings.OfferQuota : tier.Daily;
        return new()
        {
            name = part.Name, category = part.Category.ToString(), minutes = tier.Minutes,
            price = part.partCoast, discounted = (int)(part.partCoast * (100L - percent) / 100),
            daily = daily, left = Math.Max(0, daily - bought.Counts.GetValueOrDefault(part.Name)),
        };
    }

    /// <summary>Per cent off, by part. They follow from the day's number alone, so a restart changes no price.</summary>
    Dictionary<partsPreset, int> DiscountsOf(int day)
    {
        var (draw, parts) = (new Random(day), TradedParts.All.ToArray());
        draw.Shuffle(parts);
        return parts.Take(settings.OffersPerDay).ToDictionary(part => part, _ => draw.GetItems(settings.DiscountPercents, 1)[0]);
    }
}
