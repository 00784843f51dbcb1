namespace Tidewick.Game.MapObjects;

/// <summary>A bag of rewards that did not fit. It lies on the ground, and in the save, until there is room for all of it.</summary>
public sealed class Loot : GridObject, ITouchableGridObject, IOutlineGridObject
{
    private const int DropRange = 5;
    private const float HopHeight = 0.5f;
    private const float HopSeconds = 0.25f;
    private const float StartSoundDelay = 0.3f;

    public string fxHarvest = "sparkle";
    public string startHarvestClip = "sfx/pick_up";
    public string finishHarvestClip = "sfx/collect";

    /// <summary>Room left in the inventory; below zero when it is overfilled.</summary>
    public static int FreeSpace => DataWrapperInfo.MaxInventory - DataWrapperItem.InventoryCount;

    /// <summary>The very list of its saved record.</summary>
    public List<CountObject> items { get; private set; } = [];

    public int TotalItem => items.Where(item => ConfigWrapperItem.IsInventoryItem(item.id)).Sum(item => item.countObscured);

    protected override List<Vector2Int> BlockedCells => [];

    /// <summary>The nearest cell that holds nothing, not even a bag that is still on its way.</summary>
    public static Vector2Int? FindRoom(Vector2Int origin, int range)
    {
        var paths = IsometricPathFinding.Instance;
        foreach (var cell in Surroundings.Cells(origin, range))
            if (paths.IsPositionEmpty(cell, Vector2Int.One) && DataWrapperLoot.GetLootAtPos(cell) is null) return cell;

        return null;
    }

    /// <summary>Records a bag on the nearest free cell at once; it hops there from a world point on the next frame.</summary>
    public static void DropNear(string bagId, Vector2Int origin, Vector2 from, List<CountObject> items)
    {
        var cell = FindRoom(origin, DropRange) ?? origin;
        if (DataWrapperLoot.GetLootAtPos(cell) is { } lying)
        {
            lying.items.AddRange(items);
        }
        else
        {
            DataWrapperLoot.AddLoot(bagId, items, cell);
            var parent = BuildingManager.Instance.GetGridObjectParent<Loot>();
            ObjectTemplates.Instantiate<Loot>(bagId, parent, from, bag => bag?.Drop(cell, items));
        }
        DataController.SaveData();
    }

    public void Init(Vector2Int cell, List<CountObject> contents)
    {
        Init(cell);
        items = contents;
        this.DelayInvoke(() => MapManager.Instance.GetMineral(cell)?.DeactivateMineral(), 0, selfRoutine: true);
    }

    public void OnClick()
    {
        if (!Node.IsShown || BuildingManager.Instance.IsMovingState()) return;
        Figure.Pop();
        if (Math.Max(FreeSpace, 0) >= TotalItem) Collect();
        else Notify.Say("Max storage");
    }

    public void SetOutline(bool isActive) => Figure.SetOutline(isActive);

    public Vector2 GetUpperSpriteBound() => Figure.Top;

    private void Drop(Vector2Int cell, List<CountObject> contents)
    {
        var from = Node.Position;
        Init(cell, contents);
        Figure.Holder.Position = from;
        Figure.Holder.TweenJump(WorldPos, HopHeight, HopSeconds);
        Figure.Sprout();
    }

    private void Collect()
    {
        this.DelayInvoke(() => AudioManager.Play(startHarvestClip), StartSoundDelay);
        items.ForEach(DataWrapperItem.AddItem);
        ItemProp.Spawn(items, Figure.Picture);
        Fx.PlayOn(fxHarvest, Figure);
        UnsubscribeOccupiedTiles();
        AudioManager.Play(finishHarvestClip);
        CloudManager.Instance.CheckCloudActive(CurrentCellPos, Mineral.CloudRange);
        DataWrapperLoot.RemoveLoot(CurrentCellPos);
        Mineral.ReportMined(this, isToldFirst: true);
        this.SetActive(false);
    }
}
