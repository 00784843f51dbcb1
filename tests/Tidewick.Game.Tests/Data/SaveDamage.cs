namespace Tidewick.Game.Tests.Data;

/// <summary>The ways a save file is found damaged: cut short, noise, emptied, or a sound frame around text that is not the record.</summary>
internal static class SaveDamage
{
    /// <summary>Damages the file in place and gives back what it now holds.</summary>
    public static byte[] Apply(string path, string how)
    {
        var bytes = how switch
        {
            "truncated" => File.ReadAllBytes(path)[..^40],
            "empty" => [],
            "garbage" => [.. Enumerable.Range(0, 500).Select(index => (byte)(index * 37))],
            var text => SaveFrame.Encode(text),
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}
