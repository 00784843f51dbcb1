using System.Security.Cryptography;
using System.Text;

namespace Tidewick.Content;

/// <summary>A piece of the build that is done again only when its inputs, or this tool, have changed.</summary>
internal sealed record Job(string Name, string Pack, IReadOnlyList<SourceFile> Inputs, Action<JobOutput> Run)
{
    public string Stamp()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(Job).Module.ModuleVersionId.ToByteArray());
        foreach (var input in Inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"{input.Name}:{input.Bytes.Length}"));
            hash.AppendData(input.Bytes);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
