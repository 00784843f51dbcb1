using System.Security.Cryptography;
using System.Text;

namespace Tidewick.Tools;

/// <summary>
/// Plays without a plan and without patience. Most moves aim at a real control or map object, the less worn ones first, so that it
/// gets deep. All its choices come from the seed, so a run repeats exactly.
/// </summary>
public sealed partial class Monkey
{
    private const int FramesBetweenInspections = 4000;

    private readonly TestGame game;
    private readonly Random dice;
    private readonly Invariants invariants;
    private readonly Outages outages;
    private readonly (int Weight, Action Make)[] moves;
    private readonly List<string> diary = [];
    private readonly SortedSet<int> islandsSeen = [];
    private int level;

    public Monkey(TestGame game, int seed)
    {
        (this.game, dice, invariants, outages) = (game, new Random(seed), new Invariants(game), new Outages(game));
        moves =
        [
            (380, UseControl), (170, TapMapObject), (130, DoAsAsked), (60, FollowQuest), (50, DragControl), (30, ClickAnywhere),
            (20, DragAnywhere), (12, CarryMapObject), (10, TurnWheel), (8, Type), (6, PressKey), (30, Idle),
            (12, GetWindfall), (8, Sail), (6, Resize), (10, Minimise), (3, JumpClock), (3, Restart), (1, Kill),
            (6, BreakService), (10, MendServices),
        ];
    }

    public IReadOnlyList<string> Diary => diary;

    /// <summary>How far it got, and a print of everything it did and was left with.</summary>
    public string Figures =>
        $"{game.Frames} frames, {diary.Count} moves, {wear.Count} kinds of target, islands {string.Join(' ', islandsSeen)}, "
        + $"level {level}, print {Fingerprint()}";

    public void Play(int frames)
    {
        while (game.Frames < frames)
        {
            var inspection = Math.Min(frames, game.Frames + FramesBetweenInspections);
            while (game.Frames < inspection) TakeTurn();
            Note("lets everything settle");
            outages.Mend();
            new Caretaker(game).ProveIslandAnswers();
        }
        Restart();
        new Caretaker(game).ProveIslandAnswers();
    }

    private void TakeTurn()
    {
        Pick(moves, move => move.Weight).Make();
        Hesitate();
        invariants.CheckCounts();
        if (Caretaker.IsOnIsland) NoteWhereabouts();
    }

    private void NoteWhereabouts()
    {
        islandsSeen.Add(MapManager.Instance.MapId);
        if (level != DataWrapperInfo.Level) Note($"is at level {level = DataWrapperInfo.Level}");
    }

    // Often not at all: most faults hide in the frames while something opens or closes.
    private void Hesitate()
    {
        const double slowFrame = 0.1;
        if (OneIn(2)) game.Step(dice.Next(1, 8), slowFrame);
        else game.Step(dice.Next(3));
    }

    private void Idle()
    {
        var frameSeconds = Pick([0.05, 0.25, 1]);
        Note($"waits in frames of {frameSeconds} s");
        game.Step(dice.Next(10, 40), frameSeconds);
    }

    private bool OneIn(int chances) => dice.Next(chances) == 0;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    private T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var left = dice.NextDouble() * choices.Sum(weightOf);
        return choices.SkipLast(1).FirstOrDefault(choice => (left -= weightOf(choice)) < 0, choices[^1]);
    }

    private void Note(string what) => diary.Add($"{game.Frames,7} {what}");

    private string Fingerprint()
    {
        var record = string.Join('\n', diary.Append(RecordJson.ToJson(DataController.Instance.gameData)));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(record)))[..8];
    }
}
