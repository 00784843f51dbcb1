using System.Text;
using System.Text.Json;
using System.Xml;

namespace Tidewick.Content;

/// <summary>One file of the content folder. Its name is its path from there, with forward slashes.</summary>
internal sealed record SourceFile(string Name, byte[] Bytes)
{
    private string[] Folders { get; } = Name.Split('/')[..^1];

    public string Folder => string.Join('/', Folders);

    public string Extension => Path.GetExtension(Name);

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The bundle's folder that a picture or a sound is kept in, if any.</summary>
    private string? BundleFolder => Folders is ["art" or "sound", var folder, ..] && Packs.IsBundle(folder) ? folder : null;

    public string Pack => Packs.Named(BundleFolder);

    /// <summary>What the game asks for: the name without its top folder, bundle folder and extension.</summary>
    public string Key => string.Join('/', Folders.Skip(BundleFolder is null ? 1 : 2).Append(Path.GetFileNameWithoutExtension(Name)));

    public static List<SourceFile> ReadAll(string root) =>
    [
        .. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).StartsWith('.'))
            .Select(path => new SourceFile(Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllBytes(path)))
            .OrderBy(file => file.Name, StringComparer.Ordinal),
    ];

    public bool Is(string topFolder, string extension) => Folders.FirstOrDefault() == topFolder && Extension == extension;

    public ContentException Error(string message) => new(Name, message);

    /// <summary>Runs a reader over the text and blames this file when the text is malformed.</summary>
    public T Parse<T>(Func<string, T> read)
    {
        try
        {
            return read(Text);
        }
        catch (Exception e) when (e is JsonException or XmlException or FormatException or InvalidOperationException or ArgumentException)
        {
            throw Error(e.Message);
        }
    }
}
