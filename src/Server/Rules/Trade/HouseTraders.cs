namespace Dandeh.Server.Rules.Trade;

/// <summary>The server's own sellers, who keep some lots on offer so that a lone player finds a market.</summary>
sealed record HouseTraders(
    string[] Sellers, int LotsEach, double LowestShare, double HighestShare, int HighestValue, int RestockMinutes, int ShelfHours)
{
    const int PriceStep = 10;

    /// <summary>Takes back what has lain too long and fills every stall up again.</summary>
    public void Restock(World world)
    {
        // Dice of their own: this runs beside the requests, and must not change what the world's dice give to those.
        var draw = new Random((int)(world.Now.ToUnixTimeSeconds() / 60));
        var (open, staleBefore) = (Listing.Open(world), world.Now.AddHours(-ShelfHours).ToUnixTimeSeconds());
        var goods = TradedParts.All.Where(part => !part.PBC && part.MoneyValue <= HighestValue).ToArray();
        draw.Shuffle(goods);
        var stock = new Queue<partsPreset>(goods);
        foreach (var seller in Sellers.Select(name => world.HouseAccount(name)).OfType<Player>())
        {
            foreach (var stale in open.OwnedBy(seller).Where(listing => listing.ListedAt < staleBefore))
                open.Remove(stale.Code);
            for (var lots = open.OwnedBy(seller).Count; lots < LotsEach && stock.TryDequeue(out var part); lots++)
                Offer(seller, part, draw);
        }
    }

    void Offer(Player seller, partsPreset part, Random draw)
    {
        var qty = part.Category is PartCategory.rim or PartCategory.tire or PartCategory.brake ? 2 : 1;
        var share = LowestShare + draw.NextDouble() * (HighestShare - LowestShare);
        var price = (long)(part.MoneyValue * qty * share / PriceStep) * PriceStep;
        Listing.Post(seller, Lot.Of(part, qty), price, seller.World.Now.AddMinutes(-draw.Next(RestockMinutes)));
    }
}
