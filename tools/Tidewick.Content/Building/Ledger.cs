/*
 * Keeps the receipts of one build as JSON for the next, which compares stamps to find the jobs it
 * can skip. Both methods use the generated Receipts type information.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidewick.Content;

/// <summary>What a job made, and from which inputs.</summary>
internal sealed record Receipt(string Stamp, string Pack, List<string> Files, PackIndex Index);

/// <summary>The receipts of the last build, by job name.</summary>
[JsonSerializable(typeof(ConcurrentDictionary<string, Receipt>), TypeInfoPropertyName = "Receipts")]
internal sealed partial class Ledger : JsonSerializerContext
{
    public static ConcurrentDictionary<string, Receipt> Read(string path)
    {
        // A missing, unreadable or malformed ledger counts as empty, which costs a full rebuild
        // but never stops one.
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), Default.Receipts) ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return [];
        }
    }

    public static void Write(string path, ConcurrentDictionary<string, Receipt> receipts) =>
        Disk.Write(path, JsonSerializer.SerializeToUtf8Bytes(receipts, Default.Receipts));
}
