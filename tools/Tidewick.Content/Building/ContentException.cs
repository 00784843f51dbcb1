namespace Tidewick.Content;

/// <summary>Something wrong in a source file, which is named relative to the content folder.</summary>
public sealed class ContentException(string file, string message) : Exception(message.ReplaceLineEndings(" "))
{
    public string File { get; } = file;
}
