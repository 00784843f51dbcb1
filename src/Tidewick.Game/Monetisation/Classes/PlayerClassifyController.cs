namespace Tidewick.Game.Monetisation;

/// <summary>Sorts the player into a class: 0 to 2 by level for those who never paid, 3 and up by what they have spent.</summary>
public sealed class PlayerClassifyController : GameManager
{
    public const int LowestPayingClass = 3;

    private static readonly string[] QuestLadder = ["q1_01", "q5_11", "q6_11", "q7_09", "q8_09", "q9_06", "q11_10", "q15_10"];
    private static readonly int[] AdvertRatios = [0, 2, 5, 10, 15, 20, 30, 60];
    private static readonly int[] PurchaseRatios = [0, 5, 10, 30, 60, 90, 120, 150];

    private PlayerClassifyData playerClassifyData = new();

    private static PlayerClassifyData Table => ManagerContainer.GetManager<PlayerClassifyController>().playerClassifyData;

    public static int GetPlayerClassifyLevel()
    {
        var spent = DataWrapperIAP.GetTotalIAPBought();
        return spent > 0 ? LowestPayingClass + Rank(spent, Table.moneyThresholds) : Rank(DataWrapperInfo.Level, Table.levelThresholds);
    }

    /// <summary>A finer type for the backend: minutes played per unit spent, else per advert, else how far the story is.</summary>
    public static string GetNewPlayerClassifyLevel()
    {
        float minutes = DataWrapperInfo.TotalPlayTime;
        var adverts = DataController.Instance.gameData.totalAdsRewardWatched;
        var (kind, rank) =
            DataWrapperIAP.HasBoughtIAP() ? (2, Rank(minutes / DataWrapperIAP.GetTotalIAPBought(), PurchaseRatios))
            : adverts > 0 ? (1, Rank(minutes / adverts, AdvertRatios))
            : (0, Array.FindLastIndex(QuestLadder, DataWrapperQuest.IsQuestCompleted) + 1);
        return rank == 0 ? "t0_0" : $"t{kind}_{rank}";
    }

    public static AdsSettings GetAdsSettings() => OfCurrentClass(Table.adsSettingsCollection);

    public static AdsFullCondition GetAdsFullCondition() => OfCurrentClass(Table.adsFullConditions);

    public override void Initialize()
    {
        var table = FirebaseServiceController.GetPlayerClassifyData();
        playerClassifyData = ConfigText.Parse<PlayerClassifyData>(table, "player_classify_data") ?? new PlayerClassifyData();
        AdsController.InstanceOrNull?.LoadAdsData();
    }

    /// <summary>The position, from 1, of the last threshold that the value exceeds; 0 when it exceeds none.</summary>
    private static int Rank(float value, int[] thresholds) => Array.FindLastIndex(thresholds, threshold => value > threshold) + 1;

    private static T OfCurrentClass<T>(T[] rows) where T : new() => rows.ElementAtOrDefault(GetPlayerClassifyLevel()) ?? new T();
}
