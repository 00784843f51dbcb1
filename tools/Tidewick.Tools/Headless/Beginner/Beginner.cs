namespace Tidewick.Tools;

/// <summary>
/// Plays with the pointer alone, as someone who has never seen the game: does what the screen asks, and otherwise presses Find on
/// the quest bar and goes where that leads. Never spends a gem, buys or watches an advert, and knows nothing of the trade boat.
/// </summary>
public sealed partial class Beginner(TestGame game)
{
    private const double SlowFrame = 0.1;
    private const double GlanceSeconds = 0.6;
    private const double ReadingSeconds = 2;
    private const double GlideSeconds = 1.1;
    private const double WaitSeconds = 30;
    private const int MostTurnsForAQuest = 300;
    private const int DiaryLinesOnFailure = 30;

    private readonly double began = Time.Real;
    private readonly List<string> diary = [];

    /// <summary>What the last Find was pressed for.</summary>
    private string wanted = "";

    /// <summary>How often a quest had nothing to do but wait; each time it is the next one's turn.</summary>
    private int heldUp;

    public TimeSpan Waited { get; private set; }

    public TimeSpan Active => TimeSpan.FromSeconds(Time.Real - began) - Waited;

    /// <summary>The active time at which energy first ran short.</summary>
    public TimeSpan? FirstOutOfEnergy { get; private set; }

    private static int QuestsDone => DataWrapperQuest.GetAllCompleteQuest().Count;

    private static Popup? FrontPopup =>
        UIHolder.Instance.Node.FindAll<Popup>().LastOrDefault(popup => popup is { IsOpen: true } and not Notify);

    private static bool IsGuided => TutorialController.IsRunning || Interruptions.Any;

    private static bool IsInterrupted => IsGuided || FrontPopup is not null;

    public void PlayThrough(string questId)
    {
        while (!DataWrapperQuest.IsQuestCompleted(questId))
        {
            var done = QuestsDone;
            for (var turns = 0; QuestsDone == done; turns++)
            {
                if (turns > MostTurnsForAQuest) throw Stuck();
                TakeTurn();
            }
            Note($"completes {DataWrapperQuest.GetAllCompleteQuest().Last()} at level {DataWrapperInfo.Level} with "
                + $"{game.Stock(Constants.ID.ENERGY_ID)} energy and {DataWrapperItem.InventoryCount} things in store");
        }
    }

    private void TakeTurn()
    {
        if (IsGuided) FollowGuidance();
        else if (LiveopsDiceMainUI.IsShowing) LeaveTheDiceBoard();
        else if (FrontPopup is { } popup) Answer(popup);
        else AskTheQuestBar();
        Pause(GlanceSeconds);
    }

    private void FollowGuidance()
    {
        Pause(ReadingSeconds - GlanceSeconds);
        var frame = Time.Frame;
        game.FollowGuidanceUntil(() => Time.Frame > frame);
    }

    private void LeaveTheDiceBoard()
    {
        Note("leaves the dice board");
        game.Click(LiveopsDiceMainUI.Instance.buttonHome);
        Pause(ReadingSeconds);
    }

    private void AskTheQuestBar()
    {
        var rows = QuestPanel.Instance.Rows.Where(row => row.IsOpen).ToList();
        if (rows.Count == 0) return;
        var row = rows[heldUp % rows.Count];
        if (!TestGame.CanClick(row.IsDetailShown ? row.buttonFind : row)) return;
        if (!row.IsDetailShown)
        {
            game.Click(row);
            Pause(GlanceSeconds);
        }
        if (!TestGame.CanClick(row.buttonFind)) return;
        Find(row.Data.requirement.id, row.buttonFind);
    }

    private void Find(string id, IElement button)
    {
        Note($"looks for {id}");
        wanted = id;
        game.Click(button);
        Pause(GlideSeconds);
        if (IsInterrupted) return;
        if (ArrowFind.Instance is { IsLive: true, Target: { } target }) GoTo(target);
        else TendPlots();
    }

    /// <summary>Turns to the next quest, and lets time pass once all of them are held up.</summary>
    private void WaitFor(string what, double seconds = WaitSeconds)
    {
        if (++heldUp % Math.Max(QuestPanel.Instance.Rows.Count, 1) != 0) return;
        Note($"waits for {what}");
        game.Advance(seconds, frameSeconds: 0.5);
        Waited += TimeSpan.FromSeconds(seconds);
    }

    private void Pause(double seconds) => game.Advance(seconds, SlowFrame);

    private void Note(string what) => diary.Add($@"{Active:mm\:ss} {what}");

    private InvalidOperationException Stuck() =>
        new($"Nothing leads on. Shown: {string.Join(" | ", game.ShownTexts)}\n{string.Join('\n', diary.TakeLast(DiaryLinesOnFailure))}");
}
