namespace Tidewick.Game.Data;

/// <summary>The piggy bank's record.</summary>
public sealed class DataWrapperPiggy : BaseDataWrapper
{
    private const string PackName = "piggy_bank";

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
