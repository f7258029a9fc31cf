using System.Runtime.CompilerServices;

namespace Dandeh.Server.Store;

/// <summary>
/// The market's open listings (the records "market listings") in the orders that its browse offers, each read from an index of its
/// own a page at a time, so that a browse which has found enough reads no further. Equal times and prices keep the order of listing,
/// except that the newest first also lists the later of two at one time first.
/// </summary>
public sealed class ListingShelf
{
    public enum Order { Oldest, Newest, Cheapest, Dearest }

    /// <summary>The kind of the listings' records, which the indexes name too.</summary>
    public const string Kind = "market listings";

    const int FirstPage = 256;

    static readonly Dictionary<Order, (string Index, string By)> Orders = new()
    {
        // The time orders bind the price too, and leave it unused.
        [Order.Oldest] = ("time", "{1} = {1} ORDER BY json_extract(value, '$.ListedAt'), rowid"),
        [Order.Newest] = ("time", "{1} = {1} ORDER BY json_extract(value, '$.ListedAt') DESC, rowid DESC"),
        [Order.Cheapest] = ("price", "json_extract(value, '$.Price') <= {1} ORDER BY json_extract(value, '$.Price'), rowid"),
        [Order.Dearest] = ("price", "json_extract(value, '$.Price') <= {1} ORDER BY json_extract(value, '$.Price') DESC, rowid"),
    };

    readonly Database database;

    internal ListingShelf(Database database) => this.database = database;

    /// <summary>
    /// The stored values of the listings of one category (or any, for null), except one seller's own. The price orders stop at the
    /// price; the time orders leave that to the caller, because reading a price costs more than the listing that it would skip.
    /// </summary>
    public IEnumerable<string> Values(Order order, string? category, long mostPrice, string exceptSeller)
    {
        for (var (skip, count) = (0L, FirstPage); ; (skip, count) = (skip + count, count * 4))
        {
            var page = database.Rows(Query(order, category, mostPrice, exceptSeller, skip, count), row => row.GetString(0));
            foreach (var value in page)
                yield return value;
            if (page.Count < count)
                yield break;
        }
    }

    /// <summary>The SQL is all constants; what the request sent is bound.</summary>
    static FormattableString Query(Order order, string? category, long mostPrice, string exceptSeller, long skip, int count)
    {
        var (index, by) = Orders[order];
        var (indexed, filter) = category is null
            ? ($"listings_by_{index}", "{2} IS NULL")
            : ($"listings_by_category_and_{index}", "json_extract(value, '$.Lot.Category') = {2}");
        return FormattableStringFactory.Create($$"""
            SELECT value FROM records INDEXED BY {{indexed}}
            WHERE kind = '{{Kind}}' AND owner IS NOT {0} AND {{filter}} AND {{by}} LIMIT {3} OFFSET {4}
            """, exceptSeller, mostPrice, category, count, skip);
    }
}
