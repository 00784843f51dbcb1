/*
 * Brings the dice board and the race to set moments by playing them with scripted rolls, skipped
 * minutes and added points. OnBoard launches the board with energy in hand and then runs the
 * screen's own clicks, while RaceAfter sets the time and score of a race and Opened brings up its
 * panel. The events are reached through their singletons, so a launch must come before any use of
 * Board or Race.
 */
namespace Tidewick.Tools;

/// <summary>The dice board and the race.</summary>
public static class DiceAndRaceScreens
{
    /// <summary>
    /// Read afresh at each use, so a new launch never leaves this class holding the board of the
    /// game before it.
    /// </summary>
    private static LiveopsDiceMainUI Board => LiveopsDiceMainUI.Instance;
    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;

    [GalleryScreen]
    public static TestGame DiceBoard() => OnBoard(game =>
    {
        game.RollDieToReward(5);
        game.Click(Board.rewardPanel.closeBtn);
        game.Advance(2.6);
        game.Click(Board.rewardPanel.closeBtn);
        // The five seconds let the board come to rest after the second close, before the fifth
        // milestone is clicked.
        game.Advance(5);
        game.Click(Board.milestones[4].Button);
    });

    [GalleryScreen]
    public static TestGame DiceThrow() => OnBoard(game =>
    {
        // The clock stops 1.3 seconds after the click, which is what catches the throw under way.
        game.Click(Board.buttonRoll);
        game.Advance(1.3);
    });

    [GalleryScreen]
    public static TestGame DiceReward()
    {
        var game = TestGame.LaunchDiceBoard(rolls: 1);
        game.RollDieToReward(5);
        return game;
    }

    [GalleryScreen]
    public static TestGame DiceHelp() => OnBoard(game =>
    {
        game.Click(Board.buttonHelp);
        game.Advance(1.5);
    });

    /// <summary>
    /// Skips the event's whole duration, so its end falls due however long the event is set to run.
    /// </summary>
    [GalleryScreen]
    public static TestGame DiceEnd() => OnBoard(game => game.SkipMinutes(LiveopsDiceController.Instance.Duration));

    [GalleryScreen]
    public static TestGame DiceIcon() => OnBoard(game =>
    {
        game.Click(Board.buttonHome);
        game.Advance(0.5);
    });

    [GalleryScreen]
    public static TestGame RaceIcon() => RaceAfter(minutes: 25, points: 120);

    [GalleryScreen]
    public static TestGame RaceTrack() => Opened(RaceAfter(minutes: 420, points: 120));

    [GalleryScreen]
    public static TestGame RaceWon() => Opened(RaceAfter(minutes: 0, points: 200));

    [GalleryScreen]
    public static TestGame RaceLost() => Opened(RaceAfter(minutes: 2000, points: 10));

    [GalleryScreen]
    public static TestGame RaceNext()
    {
        // RaceLost has already given the panel 2.2 seconds to open, so its Continue can be clicked
        // at once.
        var game = RaceLost();
        game.Click("Continue");
        return game;
    }

    [GalleryScreen]
    public static TestGame RaceEnd()
    {
        var game = TestGame.LaunchRace();
        foreach (int place in (int[])[1, 3, 4, 2, 1, 5])
        {
            // The place is set on the current board before the next one starts, so six boards are
            // left behind with the places 1, 3, 4, 2, 1 and 5.
            Race.Board.top = place;
            Race.StartNewBoard();
        }

        game.SkipMinutes(Race.Duration);
        return game;
    }

    private static TestGame OnBoard(Action<TestGame> play)
    {
        var game = TestGame.LaunchDiceBoard(rolls: 3);
        LiveopsDiceController.Instance.AddEnergy(20);
        play(game);
        return game;
    }

    private static TestGame RaceAfter(int minutes, int points)
    {
        var game = TestGame.LaunchRace();
        // The minutes pass before the points are added, so the score is reached at the end of that
        // time: 2000 minutes and then 10 points for the lost race, no wait and 200 points for the
        // won one.
        game.SkipMinutes(minutes);
        Race.AddPoint(points);
        return game;
    }

    private static TestGame Opened(TestGame game)
    {
        game.OpenRace();
        game.Advance(2.2);
        return game;
    }
}
