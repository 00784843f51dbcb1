namespace Tidewick.Game.LiveEvents;

/// <summary>Reads the backend's lists, in which "|" parts the entries and "," their fields. What cannot be read is left out.</summary>
public static class LeaderboardText
{
    /// <summary>Entries such as "ss_000,20".</summary>
    public static List<CountObject> FormatRewards(string? text) => [.. Entries(text).Select(Item).OfType<CountObject>()];

    /// <summary>Entries such as "50,ss_000,20", the score first.</summary>
    public static List<MilestoneInfo> FormatMileStone(string? text) => [.. Entries(text).Select(Milestone).OfType<MilestoneInfo>()];

    /// <summary>The points for one of each item. The first entry names the kind of score, and gives none.</summary>
    public static Dictionary<string, int> FormatScoreType(string? text) =>
        Entries(text).Skip(1).Select(Item).OfType<CountObject>().DistinctBy(item => item.id)
            .ToDictionary(item => item.id, item => item.countObscured);

    private static IEnumerable<string[]> Entries(string? text) =>
        (text ?? "").Split('|').Select(entry => entry.Split(',', StringSplitOptions.TrimEntries));

    private static CountObject? Item(string[] fields) =>
        fields is [var id, var count, ..] && int.TryParse(count, out int amount) ? new CountObject(id, amount) : null;

    private static MilestoneInfo? Milestone(string[] fields) =>
        int.TryParse(fields[0], out int score) && Item(fields[1..]) is { } reward ? new MilestoneInfo(score, reward) : null;
}
