namespace Tidewick.Tools;

/// <summary>The process that <see cref="CrashVerb"/> kills: it plays and saves without end, and says how far its files have come.</summary>
internal static class CrashVictim
{
    public const string Loaded = "loaded";
    public const string Written = "written";

    // Long frames, so that the process spends its life saving rather than waiting to.
    private const double FrameSeconds = 2;

    private static int Coins => DataWrapperItem.Coin;

    // The island counts every coin received, so both files carry the same number.
    private static int CoinsOnIsland => DataWrapperQuest.GetAchievement(AchievementType.ReceiveItem, Constants.ID.COIN_ID).count;

    public static void Play(string folder)
    {
        using var game = TestGame.Launch(new TestSetup { Folder = folder, BeforeBoot = _ => PlayerPrefController.SkipTutorial = true });
        Report(Loaded);
        DataWrapperTutorialDialog.CompleteTutorial(DataController.FirstKeptTutorial);
        DataController.Instance.ClearBackUp();

        for (var round = 0; ; round++)
        {
            DataWrapperItem.Coin++;
            DataController.SaveData();
            if (round % 2 == 0) DataController.Instance.CheckSaveData(onApplicationPauseOrForce: true);
            while (DataController.Instance.shouldSave) game.Step(frameSeconds: FrameSeconds);

            // A stepped frame begins by waiting for the island's background write.
            game.Step();
            Report(Written);
        }
    }

    private static void Report(string what) => Console.WriteLine($"{what} {Coins} {CoinsOnIsland}");
}
