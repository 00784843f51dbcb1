using Microsoft.Data.Sqlite;

namespace Tidewick.Backend;

/// <summary>The latest requests, with their bodies decoded to JSON text. Analytics end here.</summary>
public sealed class Journal
{
    public const int Capacity = 1000;
    private const int MaxTextLength = 64 << 10;
    private const int DiskFull = 13;

    private readonly Database database;

    internal Journal(Database database) => this.database = database;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<JournalEntry> Entries => database.Query(
        $"SELECT method, url, content_type, package, body, status FROM journal ORDER BY id",
        row => new JournalEntry(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), row.GetInt32(5)));

    /// <summary>The analytics events of the accepted batches, oldest first.</summary>
    public IReadOnlyList<LoggedEvent> Events =>
    [
        .. To("/api/analytic/log/event")
            .Where(entry => entry.Status == 200 && entry.Body.Length < MaxTextLength)
            .SelectMany(entry => LoggedEvent.ReadBatch(JsonNode.Parse(entry.Body))),
    ];

    /// <summary>The entries whose address begins with <paramref name="path"/>.</summary>
    public IReadOnlyList<JournalEntry> To(string path) => [.. Entries.Where(entry => entry.Url.StartsWith(path, StringComparison.Ordinal))];

    public void Clear() => database.Execute($"DELETE FROM journal");

    /// <summary>Keeps the entry, unless the disk is full: then only the entry is lost, and not the answer that it records.</summary>
    internal void Add(DateTime time, JournalEntry entry)
    {
        try
        {
            database.Execute($"""
                INSERT INTO journal (time, method, url, content_type, package, body, status)
                VALUES ({time}, {entry.Method}, {entry.Url}, {entry.ContentType}, {entry.PackageName},
                        SUBSTR({entry.Body}, 1, {MaxTextLength}), {entry.Status});
                DELETE FROM journal WHERE id <= LAST_INSERT_ROWID() - {Capacity}
                """);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == DiskFull)
        {
        }
    }
}

/// <summary>One request and the status it was answered with; <paramref name="Url"/> is the path and query as sent.</summary>
public sealed record JournalEntry(string Method, string Url, string ContentType, string PackageName, string Body, int Status);
