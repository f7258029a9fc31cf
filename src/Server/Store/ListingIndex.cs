using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>
/// The <see cref="ListingShelf"/> that the last commit left, shared by the writer and every reader of the file. It is read from the
/// file when the writer opens it; after that the writer hands it the listings that each transaction stored or deleted, all at once
/// when the transaction is committed, so that a browse sees a transaction whole or not at all and never one that was undone. Only
/// the server's own process writes listings: the operator's commands leave them alone.
/// </summary>
internal sealed class ListingIndex
{
    /// <summary>The listing of that key as it is now stored; none when it was deleted.</summary>
    public readonly record struct Change(string Key, ShelvedListing? Stored);

    readonly Lock changing = new();
    readonly Func<string, object?> decode;
    ListingShelf current = ListingShelf.Of([]);

    ListingIndex(Func<string, object?> decode) => this.decode = decode;

    public ListingShelf Current => Volatile.Read(ref current);

    public static ListingIndex Load(Database database, Func<string, object?> decode)
    {
        var index = new ListingIndex(decode);
        index.current = ListingShelf.Of(
            database.Rows($"SELECT rowid, key, owner, value FROM records WHERE kind = {ListingShelf.Kind}", index.Read));
        return index;
    }

    /// <summary>The listing of that key as the transaction under way sees it.</summary>
    public Change Reread(Database database, string key) => new(key, database.Rows(
        $"SELECT rowid, key, owner, value FROM records WHERE kind = {ListingShelf.Kind} AND key = {key}", Read).SingleOrDefault());

    /// <summary>A row of rowid, key, owner and value.</summary>
    ShelvedListing Read(SqliteDataReader row)
    {
        var value = row.GetString(3);
        return new(row.GetInt64(0), row.GetString(1), row.IsDBNull(2) ? null : row.GetString(2), value, decode(value));
    }

    public void Apply(IReadOnlyCollection<Change> changes)
    {
        if (changes.Count == 0)
            return;
        lock (changing)
            Volatile.Write(ref current, changes.Aggregate(current, (shelf, change) => shelf.With(change)));
    }
}
