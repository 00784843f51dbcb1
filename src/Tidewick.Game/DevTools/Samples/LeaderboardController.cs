/*
 * The board is loaded once login is done, on Reload, and after a score is posted. All three go
 * through LoadLeaderBoard, which replaces the whole text with one line per entry.
 */
using System.Globalization;

namespace Tidewick.Game.DevTools.Samples;

/// <summary>Posts a score to the global leaderboard, and lists the board.</summary>
public sealed class LeaderboardController : Component
{
    public readonly Label txtLeaderboard = Kit.Label().Wrapped().Aligned(Anchor.TopLeft);
    public readonly TextField inputScore = DevKit.Field("Score");

    public void LoadLeaderBoard() => KeltoLeaderboard.GetLeaderBoardGlobal(board =>
        txtLeaderboard.Text = string.Join('\n', board.leaderboard.Select(entry => $"{entry.userName} - {entry.score}")));

    public void UpdateScore()
    {
        // Text that is not a whole number within the range of int posts nothing. The board is
        // reloaded from the callback, not straight after the call, when the score might not have
        // arrived.
        if (int.TryParse(inputScore.Text, CultureInfo.InvariantCulture, out var score))
            KeltoLeaderboard.UpdateScore(score, LoadLeaderBoard);
    }

    protected override IElement Build() => SampleScenes.Page("Leaderboard",
        Kit.Panel(Surfaces.Inset, Kit.Scroll(Axis.Vertical, txtLeaderboard.Width(760)).Size(760, 460)).Padded(30, 20),
        Kit.Row(18, inputScore.Width(300),
            DevKit.Button("Post score", UpdateScore, Palette.Green),
            DevKit.Button("Reload", LoadLeaderBoard)),
        new BackController());

    protected override void OnStart() => StartRoutine(LoadAfterLogin());

    private IEnumerator LoadAfterLogin()
    {
        // OnStart can run before the login has finished, so the first load waits for it.
        yield return Wait.Until(() => KeltoCore.Instance.IsLoggedIn);
        LoadLeaderBoard();
    }
}
