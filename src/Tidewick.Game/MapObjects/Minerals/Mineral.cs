namespace Tidewick.Game.MapObjects;

/// <summary>Something on the island that a character chops, digs or gathers. Its cell's record says which stage stands there.</summary>
public partial class Mineral : GridObject, ITouchableGridObject, IOutlineGridObject, IMessageHandle
{
    private const int FirstThemedIsland = 3;
    private const string FallenStar = "r_136";

    private static readonly Color OrderedTint = Color.White.WithAlpha(0.5f);
    private static readonly Color MarkedTint = new(0.5f, 0.5f, 0.5f);

    public CharacterName mainCharacter;

    /// <summary>The drawing that takes the usual one's place once the unlock quest is completed.</summary>
    public string unlockPicture = "";

    public Node? arrowFindHolder;

    private int mapId;

    public ResourceData Data => field ??= ConfigWrapperResource.GetResourceData(id) ?? new ResourceData { id = id };

    public CountObject Cost => Data.cost ?? CountObject.Zero;

    /// <summary>An order for it is placed or under way.</summary>
    public bool isHarvesting { get; protected set; }

    public ResourceState resourceState => DataWrapperResource.GetResourceState(CurrentCellPos);

    public bool IsStanding => Node.IsShown;

    public bool HasLevel => DataWrapperInfo.Level >= Data.unlockLevel;

    public bool IsQuestDone => DataWrapperQuest.IsQuestCompleted(Data.unlockQuest);

    /// <summary>False from the moment a journey begins, when the save already belongs to the next island.</summary>
    public bool IsOnCurrentIsland => mapId == PlayerPrefController.CurrentMap;

    private MineralAds? Advert => Node.Get<MineralAds>();

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        isHarvesting = false;
    }

    public void Handle(Message message)
    {
        if (message.type == VekMessageType.OnClickMineral) UnmarkBlockers();
        else if (message.data is [string quest, ..] && quest == Data.unlockQuest) Figure.Show(unlockPicture);
    }

    public void SetOutline(bool isActive) => Figure.SetOutline(isActive);

    public void SetTransparent(bool isTransparent) => Figure.Picture.Tint = isTransparent ? OrderedTint : Color.White;

    public void MarkAsExplode() => Figure.Picture.Tint = MarkedTint;

    public void OnGetOutOfExplodeRange() => SetTransparent(isHarvesting);

    public Vector2 GetUpperSpriteBound() => Figure.Top;

    /// <summary>Takes it off the island. The saved record is left as it is.</summary>
    public void DeactivateMineral()
    {
        LeaveGrid();
        this.SetActive(false);
        isHarvesting = false;
        harvestingMinerals.Remove(this);
    }

    /// <summary>Takes the island's own drawing of this mineral, if it has one.</summary>
    public void ChangeSprite()
    {
        if (mapId < FirstThemedIsland || Figure.Picture.Sprite is not { } plain) return;
        var stem = $"{MapManager.Instance.mineralMetaTexture}.png[{Path.GetFileName(plain.Key)}";
        var secondary = GridBuildSystem.Instance.secondaryMineralTileMap;
        var variant = secondary.Tiles.Count == 0 || secondary.HasTile(CurrentCellPos) ? Assets.Sprite(stem + "__]") : null;
        Figure.Picture.Sprite = variant ?? Assets.Sprite(stem + "]") ?? plain;
    }

    /// <summary>Records the next stage of the chain and has it stand here from the next frame.</summary>
    public void AdvanceChain(Action<Mineral>? onArrival = null)
    {
        resourceState.id = Data.spawn;
        CreateStage(Data.spawn, stage =>
        {
            stage.Figure.Sprout();
            onArrival?.Invoke(stage);
        });
    }

    protected override void OnEnable()
    {
        mapId = DataWrapperInfo.CurrentMap.id;
        area.position = GridLayout.WorldToCell(Node.Position);
        if (id == FallenStar && DataWrapperQuest.GetAchievement(AchievementType.MiningResource, id).count > 0)
        {
            GiveWayTo(Data.spawn);
            return;
        }

        if (ConfigWrapperResource.GetResourceData(id) is null) Figure.Collider.Enabled = false;

        FollowRecord();
        SetOutline(false);
        if (unlockPicture != "" && Data.unlockQuest != "") AwaitUnlockLook();
        if (IsOutsideZones()) MapManager.Instance.Invoke(RemoveIfOutsideZones, 0);
        DataController.SaveData();
    }

    // The set outlives the island, and would keep all of it in memory through one order.
    protected override void OnDestroy() => harvestingMinerals.Remove(this);

    protected void LeaveGrid()
    {
        if (MapManager.Instance.GetMineral(CurrentCellPos) == this) MapManager.Instance.UnsubscribeMineral(CurrentCellPos);
        UnsubscribeObstacle();
        UnsubscribeOccupiedTiles();
    }

    private void FollowRecord()
    {
        var record = resourceState;
        if (record.id == "") record.id = id;
        else if (record.id != id && !IsLaterStage(record.id)) (record.id, record.timeStampHarvest) = (id, 0);

        if (record.timeStampHarvest == 0 ? Advert is not null : GrowsBack(record)) Respawn();
        else if (record.timeStampHarvest != 0) this.SetActive(false);
        else if (record.id != id) GiveWayTo(record.id);
        else Stand();
    }

    // Chains may loop: the tree of life rests and fruits for ever.
    private bool IsLaterStage(string stageId)
    {
        var seen = new HashSet<string>();
        for (var stage = Data.spawn; stage != "" && seen.Add(stage); stage = ConfigWrapperResource.GetResourceData(stage)?.spawn ?? "")
            if (stage == stageId) return true;
        return false;
    }

    /// <summary>One draw a day, on a completed island.</summary>
    private bool GrowsBack(ResourceState record)
    {
        if (Utils.IsToday(record.timeStampHarvest)) return false;
        if (!MapManager.HasMapCompleted(mapId)) return false;
        if (Rng.Range(0f, 100f) < Data.respawnRate) return true;
        record.timeStampHarvest = TimeManager.UnixTimeNow;
        return false;
    }

    private void Respawn()
    {
        if (area.AllPositionsWithin.Exists(GridBuildSystem.Instance.roadTileMap.HasTile))
        {
            DeactivateMineral();
            return;
        }
        (resourceState.id, resourceState.timeStampHarvest) = (id, 0);
        Stand();
    }

    private void Stand()
    {
        Init(CurrentCellPos);
        MapManager.Instance.SubscribeMineral(CurrentCellPos, this);
    }

    private void GiveWayTo(string stageId)
    {
        CreateStage(stageId, onArrival: null);
        this.SetActive(false);
    }

    // Made mirrored from the start, so that it takes the cells it will keep.
    private void CreateStage(string stageId, Action<Mineral>? onArrival) =>
        ObjectTemplates.Instantiate<Mineral>(stageId, BuildingManager.Instance.GetGridObjectParent<Mineral>(), Node.Position, stage =>
        {
            if (stage is not { IsStanding: true }) return;
            stage.ChangeSprite();
            onArrival?.Invoke(stage);
        }, flip: Figure.IsMirrored);

    private void AwaitUnlockLook()
    {
        if (IsQuestDone) Figure.Show(unlockPicture);
        else this.SubscribeUntilDestroyed(VekMessageType.OnCompleteQuest);
    }

    private bool IsOutsideZones() => MapManager.Instance.GetZone(CurrentCellPos) == MapManager.NoZone;

    // A frame late, because open bridges add their cells to the zones first.
    private void RemoveIfOutsideZones()
    {
        if (!IsOutsideZones()) return;
        (resourceState.id, resourceState.timeStampHarvest) = ("", 0);
        DeactivateMineral();
    }
}
