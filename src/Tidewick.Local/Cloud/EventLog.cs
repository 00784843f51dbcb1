using System.Globalization;
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Events as readable lines, such as <c>track_quest level_name="q1_01" questStart=1</c>, appended to a file.</summary>
public sealed class EventLog(string path)
{
    private const long LargestFile = 1 << 20;

    private readonly List<string> lines = [];

    /// <summary>This launch's events, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Append(string name, params IEnumerable<AnalyticsParameter> parameters)
    {
        string line = string.Join(' ', parameters.Select(Describe).Prepend(name));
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
