namespace Tidewick.Game.Data;

/// <summary>A bridge, and which rows of its cost have been paid.</summary>
public sealed class BridgeState
{
    public string id = "";
    public bool isUnlocked;
    public List<int> upgradeCompleted = [];
}

/// <summary>A building: level -1 is not on the island, level 0 is placed but not yet built.</summary>
public sealed class BuildingState()
{
    public const int Absent = -1;

    public string id = "";
    public Vector2IntSerializable position = new(0, 0);
    public int level = Absent;
    public List<int> upgradeCompleted = [];
    public int timeStampCollect;

    public BuildingState(string id) : this() => this.id = id;

    public BuildingState(string id, Vector2IntSerializable position) : this(id) => this.position = position;

    public bool ExistedOnMap => level != Absent;
}

/// <summary>A crafting job. Its time stamp is when the craft starts, which for a queued job lies in the future.</summary>
public sealed class CraftState()
{
    public string id = "";
    public int timeStampCreate;

    public CraftState(string id) : this() => (this.id, timeStampCreate) = (id, TimeManager.UnixTimeNow);
}

/// <summary>The mineral or other harvestable thing of one cell.</summary>
public sealed class ResourceState()
{
    public string id = "";
    public Vector2IntSerializable position = new(0, 0);
    public int timeStampHarvest;
    public int timeStampInit;
    public List<int> upgradeCompleted = [];

    public ResourceState(Vector2IntSerializable position) : this() => this.position = position;
}

/// <summary>An animal, told from others of its kind by its index.</summary>
public sealed class AnimalState()
{
    public string id = "";
    public int index;
    public Vector2IntSerializable position = new(0, 0);
    public int timeStampFeed;

    public AnimalState(string id, Vector2IntSerializable position) : this() => (this.id, this.position) = (id, position);

    public bool IsHungry => timeStampFeed <= 0;
}

/// <summary>A farm plot and what grows on it.</summary>
public sealed class FarmState
{
    public int index;
    public string plantId = "";
    public Vector2IntSerializable position = new(0, 0);
    public int timeStampPlant;

    public bool IsPlanting => timeStampPlant != 0;
}

/// <summary>A bag of items lying on the ground.</summary>
public sealed class LootState()
{
    public string id = "";
    public List<CountObject> items = [];
    public Vector2IntSerializable position = new(0, 0);

    public LootState(string id, List<CountObject> items, Vector2IntSerializable position) : this() =>
        (this.id, this.items, this.position) = (id, items, position);
}

/// <summary>The cloud over one cell.</summary>
public sealed class CloudState()
{
    public string id = "";
    public Vector2IntSerializable position = new(0, 0);
    public bool active;

    public CloudState(string id, Vector2IntSerializable position, bool active) : this() =>
        (this.id, this.position, this.active) = (id, position, active);
}

/// <summary>A placed decoration.</summary>
public sealed class DecorationState()
{
    public string id = "";
    public Vector2IntSerializable position = new(0, 0);
    public int timeStampCollect;
    public int rewardCollected;
    public bool isFlip;

    public DecorationState(string id, Vector2IntSerializable position) : this() => (this.id, this.position) = (id, position);
}
