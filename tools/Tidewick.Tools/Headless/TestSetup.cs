namespace Tidewick.Tools;

/// <summary>How a <see cref="TestGame"/> begins.</summary>
public sealed record TestSetup
{
    /// <summary>The language code of every game started from here on, for looking at the gallery in another language.</summary>
    public static readonly AsyncLocal<string?> DefaultLanguage = new();

    /// <summary>The game as it is shipped, with everything that leads a new player.</summary>
    public static TestSetup NewPlayer => new() { Guidance = Guidance.All };

    /// <summary>What <see cref="TestGame.Launch"/> leaves switched on. The rest counts as played.</summary>
    public Guidance Guidance { get; init; }

    public string? Language { get; init; } = DefaultLanguage.Value;

    public int Seed { get; init; } = 1;

    /// <summary>False lets frames run past background work, as they do in a window. Only benchmarks want that.</summary>
    public bool IsStepped { get; init; } = true;

    public bool Tester { get; init; }

    public DateTimeOffset StartTime { get; init; } = new(2027, 1, 4, 9, 0, 0, TimeSpan.Zero);

    /// <summary>A folder to play in and leave behind. Without one a temporary folder is used.</summary>
    public string? Folder { get; init; }

    /// <summary>Runs at the start of every launch, before the first scene: the place to set remote values, tables and failures.</summary>
    public Action<TestGame>? BeforeBoot { get; init; }
}
