using System.Collections.Immutable;

namespace Dandeh.Server.Store;

/// <summary>
/// The market's open listings (the records "market listings") in the orders that its browse offers, held in memory as the last commit
/// left them and already decoded, so that a browse reads only as far as it needs to. Equal times and prices keep the order of listing
/// (that of the rows in the file), except that the newest first also lists the later of two at one time first.
/// </summary>
public sealed class ListingShelf
{
    public enum Order { Oldest, Newest, Cheapest, Dearest }

    /// <summary>The kind of the listings' records, which the file's indexes name too.</summary>
    public const string Kind = "market listings";

    /// <summary>Missing times and prices come first, as the file sorts them.</summary>
    static readonly Comparer<ShelvedListing> ByTime = Comparer<ShelvedListing>.Create((one, other) =>
        Nullable.Compare(one.ListedAt, other.ListedAt) is var time and not 0 ? time : one.Row.CompareTo(other.Row));

    static readonly Comparer<ShelvedListing> Cheapest = Comparer<ShelvedListing>.Create((one, other) =>
        Nullable.Compare(one.Price, other.Price) is var price and not 0 ? price : one.Row.CompareTo(other.Row));

    static readonly Comparer<ShelvedListing> Dearest = Comparer<ShelvedListing>.Create((one, other) =>
        Nullable.Compare(other.Price, one.Price) is var price and not 0 ? price : one.Row.CompareTo(other.Row));

    /// <summary>Some listings in each order.</summary>
    sealed record Orders(
        ImmutableSortedSet<ShelvedListing> ByTime, ImmutableSortedSet<ShelvedListing> Cheapest, ImmutableSortedSet<ShelvedListing> Dearest)
    {
        public static readonly Orders None = Of([]);

        public static Orders Of(IEnumerable<ShelvedListing> listings) => new(
            listings.ToImmutableSortedSet(ListingShelf.ByTime), listings.ToImmutableSortedSet(ListingShelf.Cheapest),
            listings.ToImmutableSortedSet(ListingShelf.Dearest));

        public Orders With(ShelvedListing listing) => new(ByTime.Add(listing), Cheapest.Add(listing), Dearest.Add(listing));

        public Orders Without(ShelvedListing listing) => new(ByTime.Remove(listing), Cheapest.Remove(listing), Dearest.Remove(listing));
    }

    readonly ImmutableDictionary<string, ShelvedListing> byKey;
    readonly Orders all;
    readonly ImmutableDictionary<string, Orders> byCategory;

    ListingShelf(ImmutableDictionary<string, ShelvedListing> byKey, Orders all, ImmutableDictionary<string, Orders> byCategory) =>
        (this.byKey, this.all, this.byCategory) = (byKey, all, byCategory);

    internal static ListingShelf Of(IReadOnlyCollection<ShelvedListing> listings) => new(
        listings.ToImmutableDictionary(listing => listing.Key),
        Orders.Of(listings),
        listings.Where(listing => listing.Category is not null).GroupBy(listing => listing.Category!)
            .ToImmutableDictionary(category => category.Key, Orders.Of));

    /// <summary>
    /// The listings of one category (or any, for null), except one seller's own. The price orders stop at the price; the time orders
    /// leave that to the caller, who reads the price anyway.
    /// </summary>
    public IEnumerable<ShelvedListing> Values(Order order, string? category, long mostPrice, string exceptSeller)
    {
        var orders = category is null ? all : byCategory.GetValueOrDefault(category, Orders.None);
        var listings = order switch
        {
            Order.Oldest => orders.ByTime,
            Order.Newest => orders.ByTime.Reverse(),
            Order.Cheapest => orders.Cheapest.TakeWhile(listing => !(listing.Price > mostPrice))
                .Where(listing => listing.Price is not null),
            Order.Dearest => orders.Dearest.SkipWhile(listing => listing.Price > mostPrice).TakeWhile(listing => listing.Price is not null),
            _ => throw new ArgumentOutOfRangeException(nameof(order)),
        };
        return listings.Where(listing => listing.Owner != exceptSeller);
    }

    /// <summary>The shelf after a listing was stored, replacing any of its key, or taken away.</summary>
    internal ListingShelf With(ListingIndex.Change change)
    {
        var shelf = this;
        if (byKey.TryGetValue(change.Key, out var old))
            shelf = new(byKey.Remove(old.Key), all.Without(old),
                old.Category is null ? byCategory : byCategory.SetItem(old.Category, byCategory[old.Category].Without(old)));
        if (change.Stored is not { } stored)
            return shelf;
        return new(shelf.byKey.Add(stored.Key, stored), shelf.all.With(stored), stored.Category is null
            ? shelf.byCategory
            : shelf.byCategory.SetItem(stored.Category, shelf.byCategory.GetValueOrDefault(stored.Category, Orders.None).With(stored)));
    }
}
