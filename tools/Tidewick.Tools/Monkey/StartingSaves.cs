namespace Tidewick.Tools;

/// <summary>The games that the monkey starts from. The bot plays each when it is first asked for, going on from the one before.</summary>
/// <param name="keptIn">A folder to leave them in and find them in. Without one a temporary folder is used.</param>
public sealed class StartingSaves(string? keptIn = null) : IDisposable
{
    private const int DaysBetweenStages = 2;

    private static readonly (string Name, Action<Playthrough>? Play)[] Stages =
    [
        ("new", null),
        ("early", bot => bot.ReachLevel(5)),
        ("middle", bot => bot.ReachLevel(11)),
        ("late", bot => bot.Finish([2, 3, 4])),
    ];

    private readonly string root = keptIn ?? Directory.CreateTempSubdirectory("tidewick-saves-").FullName;
    private readonly Lock gate = new();

    /// <summary>The seeds take the stages in turn. The setup's folder is a copy, and the caller's to delete.</summary>
    public (string Name, TestSetup Setup) For(int seed)
    {
        var stage = seed % Stages.Length;
        lock (gate) return (Stages[stage].Name, AfterStage(stage) with { Seed = seed });
    }

    public void Dispose()
    {
        if (keptIn is null) Directory.Delete(root, recursive: true);
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private TestSetup AfterStage(int stage)
    {
        var saved = Path.Combine(root, Stages[stage].Name);
        if (!Directory.Exists(saved)) Make(stage, saved);
        var folder = Directory.CreateTempSubdirectory("tidewick-").FullName;
        Copy(saved, folder);
        return TestSetup.NewPlayer with { Folder = folder, StartTime = TestSetup.NewPlayer.StartTime.AddDays(stage * DaysBetweenStages) };
    }

    private void Make(int stage, string saved)
    {
        if (Stages[stage].Play is not { } play)
        {
            Directory.CreateDirectory(saved);
            return;
        }

        var setup = AfterStage(stage - 1) with { Tester = true };
        using (var game = TestGame.Launch(setup)) play(new Playthrough(game, TextWriter.Null));
        Copy(setup.Folder!, saved);
        Directory.Delete(setup.Folder!, recursive: true);
    }
}
