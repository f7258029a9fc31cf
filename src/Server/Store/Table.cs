namespace Dandeh.Server.Store;

/// <summary>Records that only the server sees, by key. What is read is a copy: <see cref="Put"/> it to keep a change.</summary>
public sealed class Table<T> where T : class
{
    readonly Database database;
    readonly string name;

    internal Table(Database database, string name) => (this.database, this.name) = (database, name);

    public T? Find(string key) => Json.Read<T>(database.Value<string>($"SELECT value FROM records WHERE kind = {name} AND key = {key}"));

    /// <summary>Oldest first.</summary>
    public List<T> All() => Select($"SELECT value FROM records WHERE kind = {name} ORDER BY rowid");

    public List<T> OwnedBy(Player owner) => Select($"SELECT value FROM records WHERE kind = {name} AND owner = {owner.Id} ORDER BY rowid");

    /// <summary>Adds or replaces a record; one that had an owner keeps it unless another is named.</summary>
    public void Put(string key, T record, Player? owner = null)
    {
        database.Run($"""
            INSERT INTO records VALUES ({name}, {key}, {owner?.Id}, {Json.Write(record)})
            ON CONFLICT DO UPDATE SET value = excluded.value, owner = coalesce(excluded.owner, owner)
            """);
        Changed(key);
    }

    public bool Remove(string key)
    {
        var removed = database.Run($"DELETE FROM records WHERE kind = {name} AND key = {key}") > 0;
        if (removed)
            Changed(key);
        return removed;
    }

    /// <summary>The market's listings are kept in memory too, in the orders of its browse.</summary>
    void Changed(string key)
    {
        if (name == ListingShelf.Kind)
            database.ListingChanged(key);
    }

    List<T> Select(FormattableString query) => database.Rows(query, row => Json.Read<T>(row.GetString(0))!);
}
