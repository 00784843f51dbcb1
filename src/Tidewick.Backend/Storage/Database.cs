using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tidewick.Backend.Storage;

/// <summary>The one SQLite connection. Statements are interpolated strings whose holes always become parameters.</summary>
internal sealed class Database : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    public Database(string? path)
    {
        if (path is not null) Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var settings = new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false, ForeignKeys = true };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            Open();
        }
        catch (SqliteException error) when (path is not null && error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            // The game cannot start without its backend, and no island progress lives here: set the file aside and begin again.
            connection.Close();
            foreach (string suffix in (string[])["", "-wal", "-shm"])
            {
                if (File.Exists(path + suffix)) File.Move(path + suffix, path + ".damaged" + suffix, overwrite: true);
            }
            Open();
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString sql)
    {
        lock (gate)
        {
            using var command = Prepare(sql);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        lock (gate)
        {
            using var command = Prepare(sql);
            using var rows = command.ExecuteReader();
            var results = new List<T>();
            while (rows.Read()) results.Add(read(rows));
            return results;
        }
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public long? Number(FormattableString sql) => Query(sql, row => row.IsDBNull(0) ? (long?)null : row.GetInt64(0)).FirstOrDefault();

    /// <summary>Runs alone, and keeps what was written only if nothing is thrown.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate) connection.Dispose();
    }

    // A file whose first page reads can still be damaged further on, where every login would then fail: it is checked whole.
    private void Open()
    {
        connection.Open();
        if (Query($"PRAGMA quick_check", row => row.GetString(0)) is not ["ok"])
            throw new SqliteException("The database is damaged", Corrupt);
        using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("schema.sql")!);
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL; BEGIN; {schema.ReadToEnd()} COMMIT;";
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        object[] names = [.. sql.GetArguments().Select((value, i) => command.Parameters.AddWithValue($"$p{i}", value).ParameterName)];
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}
