namespace Tidewick.Game.Data;

/// <summary>How far the deep-sea chain sale has come.</summary>
public sealed class DataWrapperSaleDeepSea : BaseDataWrapper
{
    public static int CurrentPackIndex { get => State.currentPackIndex; set => State.currentPackIndex = value; }

    public static bool HasSaleCompleted { get => State.isCompleted; set => State.isCompleted = value; }

    private static SaleDeepSeaState State => gameData.saleDeepSeaState;

    /// <summary>Starts the sale unless it has been started before.</summary>
    public static void InitSale()
    {
        if (State is { totalPacks: 0, initTimeStamp: 0 })
        {
            State.totalPacks = FirebaseServiceController.GetDeepSeaConfig().rewardsData.Count;
            State.initTimeStamp = Now;
        }
        DataController.SaveData(includeMap: true);
    }

    public static int GetSaleTotalPack() => State.totalPacks;

    public static int GetSaleInitTimeStamp() => State.initTimeStamp;
}
