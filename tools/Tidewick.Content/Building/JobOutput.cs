using System.Text;

namespace Tidewick.Content;

/// <summary>Takes what a job makes: files in its pack's folder and their entries for the index.</summary>
internal sealed class JobOutput(string folder)
{
    public List<string> Files { get; } = [];

    public PackIndex Index { get; } = PackIndex.Empty();

    public void AddFile(string name, byte[] bytes)
    {
        Disk.Write(Path.Combine(folder, name), bytes);
        lock (Files) Files.Add(name);
    }

    public void AddText(string key, string text)
    {
        Index.Texts[key] = $"texts/{key}.json";
        AddFile(Index.Texts[key], Encoding.UTF8.GetBytes(text));
    }
}
