using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>
/// One connection to the SQLite file. Every hole of an interpolated statement becomes a bound parameter, never SQL text.
/// The file keeps a write-ahead log, so the one writer and any number of readers work side by side.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "dandeh.db";

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    /// <summary>The listings that the transaction under way stored or deleted, in order.</summary>
    readonly List<ListingIndex.Change> uncommitted = [];

    /// <summary>The writing connection, which also brings the tables up to date and reads the open listings into memory.</summary>
    public Database(string folder, Func<string, object?> decodeListing)
    {
        var path = Path.Combine(folder, FileName);
        Directory.CreateDirectory(folder);
        PrivateFile.Create(path);
        connection = Open(path);
        using var setUp = new SqliteCommand(Schema.Statements, connection);
        setUp.ExecuteNonQuery();
        Listings = ListingIndex.Load(this, decodeListing);
    }

    /// <summary>A connection that refuses every change.</summary>
    Database(SqliteConnection connection, ListingIndex listings)
    {
        (this.connection, Listings) = (connection, listings);
        Run($"PRAGMA query_only = 1");
    }

    /// <summary>The open listings in memory, which the writer and its readers share.</summary>
    public ListingIndex Listings { get; }

    /// <summary>Another connection to the same file, for reading only.</summary>
    public Database Reader() => new(Open(connection.DataSource), Listings);

    /// <summary>Reads in one snapshot: what was committed before the work began, and nothing committed while it runs.</summary>
    public T Snapshot<T>(Func<T> work)
    {
        Run($"BEGIN");
        try
        {
            return work();
        }
        finally
        {
            Run($"ROLLBACK");
        }
    }

    public T Transact<T>(Func<T> work)
    {
        Run($"BEGIN IMMEDIATE");
        try
        {
            var result = work();
            Run($"COMMIT");
            Listings.Apply(uncommitted);
            return result;
        }
        catch when (InTransaction)
        {
            Run($"ROLLBACK");
            throw;
        }
        finally
        {
            uncommitted.Clear();
        }
    }

    public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>Work inside a transaction that is undone alone when it throws, while the transaction goes on.</summary>
    public T Part<T>(Func<T> work)
    {
        var listingsBefore = uncommitted.Count;
        Run($"SAVEPOINT part");
        try
        {
            var result = work();
            Run($"RELEASE part");
            return result;
        }
        catch when (InTransaction)
        {
            Run($"ROLLBACK TO part");
            Run($"RELEASE part");
            uncommitted.RemoveRange(listingsBefore, uncommitted.Count - listingsBefore);
            throw;
        }
    }

    /// <summary>Hands the listings in memory what became of a listing's record: at the commit, or at once outside a transaction.</summary>
    public void ListingChanged(string key)
    {
        var change = Listings.Reread(this, key);
        if (InTransaction)
            uncommitted.Add(change);
        else
            Listings.Apply([change]);
    }

    /// <summary>Returns how many rows changed.</summary>
    public int Run(FormattableString statement) => Command(statement).ExecuteNonQuery();

    /// <summary>The first value of the first row; the default when there is none.</summary>
    public T? Value<T>(FormattableString query) => Command(query).ExecuteScalar() is T value ? value : default;

    public List<T> Rows<T>(FormattableString query, Func<SqliteDataReader, T> read)
    {
        using var reader = Command(query).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    SqliteCommand Command(FormattableString statement)
    {
        if (!prepared.TryGetValue(statement.Format, out var command))
        {
            var names = Enumerable.Range(0, statement.ArgumentCount).Select(index => $"$p{index}").ToArray();
            prepared[statement.Format] = command = new SqliteCommand(string.Format(statement.Format, names), connection);
            command.Parameters.AddRange(names.Select(name => new SqliteParameter { ParameterName = name }));
        }
        for (var index = 0; index < statement.ArgumentCount; index++)
        {
            command.Parameters[index].ResetSqliteType();
            command.Parameters[index].Value = statement.GetArgument(index) ?? DBNull.Value;
        }
        return command;
    }
}
