namespace Tidewick.Tools;

public sealed partial class TestGame
{
    private const int LevelWithEverything = 20;

    /// <summary>The HUD at its fullest: every offer, event and pass running at once, a long quest bar and energy running low.</summary>
    public static TestGame LaunchCrowded()
    {
        var game = LaunchLeaderboard();
        game.SkipToLevel(LevelWithEverything);
        string[] offerQuests = [FirstIAPIcon.UNLOCK_QUEST, DailyRewardController.Data!.questID, "qs_cau3", "q11_03"];
        foreach (var quest in offerQuests.Concat(LiveopsConfigManager.liveopsLines.Values.Select(line => line.unlockQuest)).Distinct())
            game.MarkQuestCompleted(quest);
        foreach (var island in ConfigWrapperMap.GetAllMapDatas()) DataWrapperQuest.InitSideQuest(island.mapId);
        game.Restart();

        foreach (var quest in new[] { "q5_01", "q5_05", "q7_09" }) game.FinishQuest(quest);
        game.OpenQuests("q1_01", "q2_11", "q3_02", "q4_02", "q6_01", "q7_01");
        game.DismissEverything();
        game.OpenWheel().OnClickClose();
        RemoveAdController.Instance.ShowBtn();
        DataWrapperItem.Energy = 12;
        game.Advance(2);
        game.DismissEverything();
        return game;
    }

    // Each event waits for a quiet moment to introduce itself, so they come one after another.
    public void DismissEverything()
    {
        for (Advance(2); IsInterrupted(); Advance(2))
        {
            if (DialogController.Instance.IsSpeaking) DialogController.Instance.OnClickSkip();
            else if (Stage.Find<LiveopsDiceMainUI>() is { } board && CanClick(board.buttonHome)) Click(board.buttonHome);
            else Stage.Find<Popup>()?.RunTweenClosePopup();
        }

        static bool IsInterrupted() =>
            DialogController.Instance.IsSpeaking || Stage.Find<Popup>() is not null || Stage.Find<LiveopsDiceMainUI>() is not null;
    }
}
