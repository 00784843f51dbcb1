namespace Tidewick.Game.Data;

/// <summary>How far the deep-sea chain sale has come. Buying the current step takes it here, whatever has become of its card.</summary>
public sealed class DataWrapperSaleDeepSea : BaseDataWrapper<DataWrapperSaleDeepSea>, IMessageHandle
{
    public static int CurrentPackIndex { get => State.currentPackIndex; set => State.currentPackIndex = value; }

    public static bool HasSaleCompleted { get => State.isCompleted; set => State.isCompleted = value; }

    private static SaleDeepSeaState State => gameData.saleDeepSeaState;

    public override void Initialize(GameData data) => MessageManager.Instance.AddSubscriber(VekMessageType.OnBuyIAP, this);

    // The order writes the save right after this, so the step reaches the disk with the pack.
    public void Handle(Message message)
    {
        if (message.data is [string packName, ..] && IsCurrentStepSold(packName)) CurrentPackIndex++;
    }

    private static bool IsCurrentStepSold(string packName) =>
        packName != "" && FirebaseServiceController.GetDeepSeaConfig().rewardsData
            .Any(step => step.index == CurrentPackIndex && step.packName == packName);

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
