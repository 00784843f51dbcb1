using System.Globalization;
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Events as readable lines, such as <c>track_quest level_name="q1_01" questStart=1</c>, appended to a file.</summary>
public sealed class EventLog(string path)
{
    /// <summary>How many of the latest events are kept in memory; a long session would otherwise hold every one.</summary>
    public const int Kept = 1000;

    private const long LargestFile = 1 << 20;

    private readonly List<string> lines = [];

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Append(string name, params IEnumerable<AnalyticsParameter> parameters)
    {
        string line = string.Join(' ', parameters.Select(Describe).Prepend(name));
        if (lines.Count == Kept) lines.RemoveAt(0);
        lines.Add(line);
        Disk.Try(() =>
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestFile }) File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, $"{Time.UtcNow:s}Z {line}\n");
        });
    }

    private static string Describe(AnalyticsParameter parameter) =>
        parameter.Value is string text
            ? $"{parameter.Name}=\"{text}\""
            : string.Create(CultureInfo.InvariantCulture, $"{parameter.Name}={parameter.Value}");
}
