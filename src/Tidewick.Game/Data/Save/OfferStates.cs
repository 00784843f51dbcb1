namespace Tidewick.Game.Data;

/// <summary>The jar of gems that fills as the player spends.</summary>
public sealed class PiggyBankState
{
    public int target;
    public int progress;
    public bool hasShowTut;
    public int fullTimeStamp;
    public int hideTimeStamp;
}

/// <summary>The chain of deep-sea packs, bought one after another.</summary>
public sealed class SaleDeepSeaState
{
    public int totalPacks;
    public int initTimeStamp;
    public bool isCompleted;
    public int currentPackIndex;
}

/// <summary>The pirate wheel's spins of the day.</summary>
public sealed class WheelState
{
    public int resetTimeStamp;
    public int progress;
    public bool freeSpinToday = true;
    public int adsSpinToday;

    /// <summary>Spins whose advert was watched and which have not paid out yet.</summary>
    public int adsSpinOwed;
}
