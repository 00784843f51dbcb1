/*
 * Stores string fields as JSON files and passes each request through Use, which checks the
 * connection, holds the lock and returns a disk failure instead of throwing it. The file work is
 * done before the call returns; only the answers of Read and Delete are posted. Write gives its
 * caller no result.
 */
using System.Text.Json;
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>The cloud's database as a folder for each collection and a JSON file for each document.</summary>
public sealed class LocalDocuments(string folder) : ICloudDocuments
{
    private readonly Lock gate = new();

    /// <summary>Collections whose every request fails.</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>
    /// Escaping keeps a separator inside a name from adding a folder: the id "a/b" becomes
    /// "a%2Fb.json".
    /// </summary>
    public string PathOf(string collection, string id) =>
        Path.Combine(folder, Uri.EscapeDataString(collection), Uri.EscapeDataString(id) + ".json");

    public void Read(string collection, string id, Action<DocumentRead> onAnswer)
    {
        // Null fields without a failure mean that there is no such document; with a failure, that
        // it could not be read.
        Dictionary<string, string>? fields = null;
        var failure = Use(collection, id, path => fields = File.Exists(path) ? Parse(File.ReadAllText(path)) : null);
        Launch.Post(() => onAnswer(new DocumentRead(fields, failure)));
    }

    public void Write(string collection, string id, IReadOnlyDictionary<string, string> fields) =>
        Use(collection, id, path => AtomicFile.WriteAllText(path, JsonSerializer.Serialize(fields)));

    public void Delete(string collection, string id, Action<Exception?>? onDone = null)
    {
        var failure = Use(collection, id, path =>
        {
            // File.Delete throws when the folder is missing, so without this check deleting from a
            // collection never written to would fail.
            if (File.Exists(path)) File.Delete(path);
        });
        Launch.Post(() => onDone?.Invoke(failure));
    }

    private static Dictionary<string, string> Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (JsonException damage)
        {
            // Disk.Try catches IOException but not JsonException, so the damage is wrapped to
            // reach the caller as a failure.
            throw new IOException("The document is damaged.", damage);
        }
    }

    private Exception? Use(string collection, string id, Action<string> work) => Disk.Try(() =>
    {
        if (!Device.Current.IsOnline || Failing.Contains(collection)) throw new IOException("The cloud is out of reach.");

        lock (gate) work(PathOf(collection, id));
    });
}
