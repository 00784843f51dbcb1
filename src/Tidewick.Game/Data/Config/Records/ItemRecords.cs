namespace Tidewick.Game.Data;

/// <summary>An item that belongs to one island.</summary>
public interface IMapSpecificItem
{
    int GetMapId();
}

/// <summary>Something made on a crafting queue.</summary>
public class CraftableItem
{
    public string id = "";
    public CountObject[] requirements = [];

    /// <summary>In minutes.</summary>
    public int craftTime;

    public int unlockLevel;
    public int craftExp;

    public int CraftSeconds => craftTime * 60;
}

/// <summary>A tool, or a food when it gives energy.</summary>
public sealed class ToolData : CraftableItem, IMapSpecificItem
{
    public int toExp;
    public int energy;
    public float gemPerOne;
    public bool hideIfLock;

    /// <summary>The resource whose rewards salvaging this tool yields.</summary>
    public string rewardId = "";

    public int mapId;

    /// <summary>Lighthouse points.</summary>
    public int point;

    public bool IsFood => energy > 0;

    public int GetMapId() => mapId;

    public int GetPoint() => point;
}

/// <summary>A booster that shortens the running craft.</summary>
public sealed class BoosterTimeData : CraftableItem, IMapSpecificItem
{
    /// <summary>In seconds.</summary>
    public int time;

    public float gemPerOne;
    public int mapId;

    public int GetMapId() => mapId;
}

/// <summary>A raw material.</summary>
public sealed class MaterialData : IMapSpecificItem
{
    public string id = "";
    public string[] createFrom = [];
    public int toExp;
    public float gemPerOne;
    public int unlockLevel;
    public bool showOnLevelUp = true;
    public int mapId;

    public int GetMapId() => mapId;
}

/// <summary>An item of the story, which takes no storage room.</summary>
public sealed class SpecialItemData : IMapSpecificItem
{
    public string id = "";
    public string[] createFrom = [];
    public float gemPerOne;
    public int unlockLevel;
    public int mapId;
    public bool canBuy = true;

    public int GetMapId() => mapId;
}

/// <summary>A box that gives one of several groups of rewards.</summary>
public sealed class PickBoxData
{
    public string id = "";
    public int mapId;
    public CountArray[] rewards = [];

    public int GetMapId() => mapId;
}

/// <summary>Items granted together.</summary>
public sealed class CountArray
{
    public CountObject[] array = [];
}

/// <summary>A pack of energy sold for gems; bombs are priced the same way.</summary>
public sealed class GemToEnergy
{
    public string id = "";
    public int gem;

    /// <summary>A bomb's reach in cells.</summary>
    public int range;

    public int energy;

    /// <summary>The bonus shown on the pack, in percent.</summary>
    public int sale;
}
