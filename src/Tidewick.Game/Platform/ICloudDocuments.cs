namespace Tidewick.Game.Platform;

/// <summary>The cloud platform's database: documents of text fields, by collection and id.</summary>
public interface ICloudDocuments
{
    void Read(string collection, string id, Action<DocumentRead> onAnswer);

    /// <summary>Replaces the whole document. Safe from any thread; writes land in order, and nobody is told how they went.</summary>
    void Write(string collection, string id, IReadOnlyDictionary<string, string> fields);

    /// <summary>Answers with the failure, or null.</summary>
    void Delete(string collection, string id, Action<Exception?>? onDone = null);
}

/// <summary>A document's fields, or why they could not be read. With neither, there is no such document.</summary>
public sealed record DocumentRead(IReadOnlyDictionary<string, string>? Fields, Exception? Failure = null);
