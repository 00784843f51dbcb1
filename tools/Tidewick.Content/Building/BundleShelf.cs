using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>The folder of zipped bundles, with the catalogue that gives each one's file, size and SHA-256.</summary>
internal sealed class BundleShelf(string folder, string notesFolder)
{
    // Zip entries carry a date; a fixed one keeps the hash the same for the same content.
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly JsonArray catalogue = [];
    private readonly List<string> paths = [];

    public void Add(string name, string sourceFolder, List<string> files, string[] stamps)
    {
        var (zipPath, notePath) = (Path.Combine(folder, name + ".zip"), Path.Combine(notesFolder, name));

        // The note holds the bundle's hash and then the stamps of the jobs that went into it.
        var note = File.Exists(notePath) ? File.ReadAllLines(notePath) : [""];
        if (!File.Exists(zipPath) || !note.Skip(1).SequenceEqual(stamps))
        {
            var zip = Zip(sourceFolder, files);
            note = [Convert.ToHexStringLower(SHA256.HashData(zip)), .. stamps];
            Disk.Write(zipPath, zip);
            Disk.Write(notePath, Encoding.UTF8.GetBytes(string.Join('\n', note)));
        }

        paths.Add(zipPath);
        var size = new FileInfo(zipPath).Length;
        catalogue.Add(new JsonObject { ["name"] = name, ["file"] = name + ".zip", ["size"] = size, ["hash"] = note[0] });
    }

    /// <summary>Makes the base library's list of the bundle versions in use, by which the game clears its cache of older ones.</summary>
    public Receipt ListVersions(string libraryFolder)
    {
        var made = new JobOutput(libraryFolder);
        var hashes = new JsonArray([.. catalogue.Select(bundle => bundle!["hash"]!.DeepClone())]);
        made.AddText("bundle_active", new JsonObject { ["m_InternalIds"] = hashes }.ToJsonString());
        return new Receipt("", Packs.Base, made.Files, made.Index);
    }

    /// <summary>Returns the paths of everything on the shelf.</summary>
    public List<string> WriteCatalogue()
    {
        var path = Path.Combine(folder, "catalogue.json");
        Disk.Write(path, Encoding.UTF8.GetBytes(catalogue.ToJsonString()));
        return [.. paths, path];
    }

    private static byte[] Zip(string sourceFolder, List<string> files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files.Order(StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(file, file.EndsWith(".json") ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(Path.Combine(sourceFolder, file)));
            }
        }

        return bytes.ToArray();
    }
}
