/*
 * Loads one SQLite database file into typed collections that a crash test can compare with the
 * replies its players got. Read opens the file once, runs a query per table through Rows, which
 * hands back plain text columns, and then keys, parses or deserializes those rows into the
 * properties. Nothing stays open afterwards, so a snapshot doesn't follow later writes and a new
 * Read is needed after each run.
 */
using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Tests.Crashes;

/// <summary>What a server left in its file, read straight from the tables while no server runs, so that reading changes nothing.</summary>
sealed class StoreSnapshot
{
    /// <summary>Some units of one part, as listings and orders store them.</summary>
    public sealed record StoredLot(string Category, string Part, int Qty);

    public sealed record StoredListing(string Code, StoredLot Lot, long Price, string SellerId);

    /// <summary>
    /// The call name in the key is lowercased by Read, so look-ups must pass it in lower case; user
    /// and tx keep their stored case.
    /// </summary>
    public required Dictionary<(string User, string Call, string Tx), string> Receipts { get; init; }
    /// <summary>
    /// A user with no wallet row for this code is absent, not zero.
    /// </summary>
    public required Dictionary<string, long> Money { get; init; }
    public required Dictionary<string, savePlayerdata> Profiles { get; init; }

    /// <summary>The record of the traded spot, by player.</summary>
    public required Dictionary<string, saveCarValues> Cars { get; init; }

    public required List<StoredListing> Listings { get; init; }

    /// <summary>Parts bought and not yet delivered.</summary>
    public required List<(string User, StoredLot Lot)> Orders { get; init; }

    /// <summary>The keys of the market's records of sales, by owner.</summary>
    public required HashSet<(string Owner, string Key)> Trades { get; init; }

    /// <summary>
    /// The queries share no transaction, so the collections agree with each other only if nothing
    /// writes meanwhile. A repeated key makes ToDictionary throw.
    /// </summary>
    public static StoreSnapshot Read(string folder, int spot)
    {
        var path = Path.Combine(folder, "dandeh.db");
        // Read-only mode fails on a missing file instead of creating an empty one; without
        // pooling, disposal really closes the file.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false,
        }.ToString());
        connection.Open();
        // Fetched once for both Profiles and Cars, which filter on row[0] and key by the owner in
        // row[1].
        var objects = Rows(connection, "SELECT key, owner, value FROM objects WHERE collection = 'main'");
        return new()
        {
            Receipts = Rows(connection, "SELECT user, call, tx, reply FROM receipts")
                .ToDictionary(row => (row[0], row[1].ToLowerInvariant(), row[2]), row => row[3]),
            Money = Rows(connection, $"SELECT user, amount FROM wallets WHERE code = '{WalletCodes.Money}'")
                .ToDictionary(row => row[0], row => long.Parse(row[1])),
            Profiles = objects.Where(row => row[0] == StorageKeys.PlayerData)
                .ToDictionary(row => row[1], row => Json.Read<savePlayerdata>(row[2])!),
            Cars = objects.Where(row => row[0] == StorageKeys.Car(spot)).ToDictionary(row => row[1], row => Json.Read<saveCarValues>(row[2])!),
            Listings = Rows(connection, "SELECT value FROM records WHERE kind = 'market listings'")
                .ConvertAll(row => Json.Read<StoredListing>(row[0])!),
            Orders = Rows(connection, "SELECT user, payload FROM jobs WHERE kind = 'part order'")
                .ConvertAll(row => (row[0], Json.Read<StoredLot>(row[1])!)),
            Trades = [.. Rows(connection, "SELECT owner, key FROM records WHERE kind = 'market trades'").Select(row => (row[0], row[1]))],
        };
    }

    /// <summary>
    /// Columns are found by their position in the SELECT, so reordering a query breaks its caller.
    /// An amount of 1500 comes back as "1500", and NULL as an empty string.
    /// </summary>
    static List<string[]> Rows(SqliteConnection connection, string query)
    {
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(column => Convert.ToString(reader.GetValue(column))!)]);
        return rows;
    }
}
