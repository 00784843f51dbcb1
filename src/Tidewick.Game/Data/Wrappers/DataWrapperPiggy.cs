namespace Tidewick.Game.Data;

/// <summary>The piggy bank's record. A purchase of the bank empties it here, whatever has become of its popup by then.</summary>
public sealed class DataWrapperPiggy : BaseDataWrapper<DataWrapperPiggy>, IMessageHandle
{
    private const string PackName = "piggy_bank";

    public override void Initialize(GameData data) => MessageManager.Instance.AddSubscriber(VekMessageType.OnBuyIAP, this);

    // The order writes the save right after this, so the emptied bank reaches the disk with the gems.
    public void Handle(Message message)
    {
        if (message.data is [PackName, ..]) Empty();
    }

    /// <summary>Empties the bank and starts its rest.</summary>
    public static void Empty()
    {
        (State.progress, State.fullTimeStamp, State.hideTimeStamp) = (0, 0, Now);
    }

    public static int PiggyProgress { get => State.progress; set => State.progress = value; }

    public static bool HasShowTut { get => State.hasShowTut; set => State.hasShowTut = value; }

    private static PiggyBankState State => gameData.piggyBankState;

    /// <summary>A jar keeps the size it was first given, whatever its pack offers later.</summary>
    public static void InitPiggyBank()
    {
        if (State.target == 0) State.target = IAPPackController.GetPackByName(PackName)?.amounts.FirstOrDefault() ?? 0;
        DataController.SaveData(includeMap: true);
    }

    public static int GetPiggyTarget()
    {
        InitPiggyBank();
        return State.target;
    }

    public static bool HasPiggyMax() => State.progress >= State.target;

    public static int GetPiggyFullTimeStamp() => State.fullTimeStamp;

    public static void SetPiggyFullTimeStamp(int time) => State.fullTimeStamp = time;

    public static int GetPiggyHideTimeStamp() => State.hideTimeStamp;

    public static void SetPiggyHideTimeStamp(int time) => State.hideTimeStamp = time;
}
