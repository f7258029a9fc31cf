using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>The SQLite file. Every hole of an interpolated statement becomes a bound parameter, never SQL text.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "dandeh.db";

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    public Database(string folder)
    {
        var path = Path.Combine(folder, FileName);
        Directory.CreateDirectory(folder);
        PrivateFile.Create(path);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var setUp = new SqliteCommand(Schema.Statements, connection);
        setUp.ExecuteNonQuery();
    }

    public T Transact<T>(Func<T> work)
    {
        Run($"BEGIN IMMEDIATE");
        try
        {
            var result = work();
            Run($"COMMIT");
            return result;
        }
        catch when (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            Run($"ROLLBACK");
            throw;
        }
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
