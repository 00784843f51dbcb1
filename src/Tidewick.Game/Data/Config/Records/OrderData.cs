namespace Tidewick.Game.Data;

/// <summary>A trade order. Levels 1 to 4 fill the regular boards, level 5 the very first.</summary>
public sealed class OrderData
{
    public string id = "";
    public int level;
    public CountObject requirement = CountObject.None;
    public int exp;
}

/// <summary>The box a board pays for a number of completed orders.</summary>
public sealed class OrderRewardData
{
    public string id = "";
    public int exp;
    public CountObject[] rewards = [];
}
