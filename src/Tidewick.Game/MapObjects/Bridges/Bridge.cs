namespace Tidewick.Game.MapObjects;

/// <summary>The gate to a zone. It is paid row by row in a popup or, as a resource bridge, at once from a cost bubble.</summary>
public sealed partial class Bridge : Component, IMessageHandle, ITouchableGridObject, IOutlineGridObject
{
    private const float BehindEverything = 1000;

    public string id = "";
    public bool isResourceBridge;

    private BridgeData data = new();
    private BridgeState bridgeState = new();
    private BridgeConfig bridgeConfig = new();

    /// <summary>Paid or earned, and about to open.</summary>
    private bool isOpening;

    public string ID => id;

    public MapFigure Figure => field ??= Node.Get<MapFigure>()!;

    public HarvestMineralUI harvestUI => field ??= new HarvestMineralUI(Figure, OnClickHarvest);

    /// <summary>Where the walker would stand to mend it: the end on their side of the water, if they can reach one.</summary>
    public Vector2Int? NearEnd(Character walker) =>
        bridgeConfig.anchorPositions.Select(anchor => (Vector2Int?)(Vector2Int)anchor).FirstOrDefault(anchor => walker.CanMoveTo(anchor!.Value, out _));

    /// <summary>The ends on the open side of the water, whether or not anyone can get there yet.</summary>
    public IEnumerable<Vector2Int> OpenEnds =>
        bridgeConfig.anchorPositions.Select(anchor => (Vector2Int)anchor).Where(MapManager.Instance.IsZoneUnlock);

    /// <summary>The world point of the end it is reached from, where it is mended; its foot when the layout gives no end.</summary>
    public Vector2 NearSide => bridgeConfig.anchorPositions is { Count: > 0 } ends
        ? ends.Aggregate(Vector2.Zero, (sum, end) => sum + GridLayout.CellToWorld((Vector2Int)end)) / ends.Count
        : Figure.Foot;

    private bool TakesPayment => !bridgeState.isUnlocked && !isOpening;

    private CountObject Cost => data.requirements[0];

    public void OnClick()
    {
        if (!TouchInputHelper.IsClick || !TakesPayment || data.id != id) return;
        Figure.Pop();
        ArrowFind.Instance.Hide();
        if (DataWrapperInfo.Level < data.unlockLevel) Notify.Say("unlock_at_level", data.unlockLevel);
        else if (!DataWrapperQuest.IsQuestCompleted(data.unlockQuest)) Notify.SayLocked(data.unlockQuest);
        else Approach();
    }

    /// <summary>Whatever else lies under the finger is tapped in preference.</summary>
    public Vector2 GetRenderPosition() => Figure.Foot + Vector2.UnitY * BehindEverything;

    public void SetOutline(bool isActive) => Figure.SetOutline(isActive);

    public void Activate()
    {
        if (!isResourceBridge) UpgradeBridgeUI.Instance.Init(id);
        else if (harvestUI.IsShowing) harvestUI.OnClick();
        else harvestUI.Show(DataWrapperInfo.Level >= data.unlockLevel, Cost, unlockLevel: 0);
    }

    public void OnClickHarvest()
    {
        if (!TakesPayment) return;
        if (DataWrapperItem.GetItem(Cost.id) < Cost.countObscured)
        {
            ReportShortage();
            return;
        }
        BlockTouches();
        DataWrapperItem.RemoveItem(Cost);
        OpenAfter(PaidOpeningSeconds);
    }

    public void Handle(Message message)
    {
        if (message.data is not [string subject, ..]) return;
        if (message.type == VekMessageType.OnCompleteQuest && subject == questSpecial) ForceUpgrade();
        else if (message.type == VekMessageType.OnBuildHouse && subject == id) ShowOpening();
    }

    protected override void OnStart()
    {
        var map = MapManager.Instance;
        data = ConfigWrapperBridge.GetBridgeData(id) ?? data;
        DataWrapperBridge.SubscribeBridgeState(id);
        (bridgeConfig, bridgeState) = (map.GetBridgeConfig(id) ?? bridgeConfig, DataWrapperBridge.GetBridgeState(id)!);
        map.SubscribeBridge(this);

        if (!bridgeState.isUnlocked && questSpecial != "" && DataWrapperQuest.IsQuestCompleted(questSpecial)) Unlock(id);
        ShowLook();
        if (!bridgeState.isUnlocked) this.SubscribeUntilDestroyed(VekMessageType.OnBuildHouse, VekMessageType.OnCompleteQuest);
        else if (!isResourceBridge) UnlockPath();
    }

    private void Approach()
    {
        MoveObjectUI.CancelPlacement();
        List<Vector2Int> path = [];
        if (CharacterController.James is not { } james
            || !bridgeConfig.anchorPositions.Any(anchor => james.CanMoveTo((Vector2Int)anchor, out path)))
        {
            Notify.Say("Notis_cannotmove");
            return;
        }

        var isAway = MapManager.Instance.MapId != DataController.HomeIsland;
        if (isAway && !james.IsHarvesting && path.Count > 1) james.Move(path, james.EndMove, isMining: true);

        if (james.IsHarvesting && isResourceBridge) Notify.Say("Notis_harvesting");
        else if (Node.Get<RemoteBundleDependent>() is { } gate) gate.CheckBundle(Activate);
        else Activate();
    }

    private void ReportShortage()
    {
        var lacksEnergy = Cost.id == Constants.ID.ENERGY_ID;
        if (lacksEnergy) Notify.Say("Not enough energy");
        else if (Shortage.IsItem(Cost.id)) Notify.Say("Not enough item");
        if (!lacksEnergy || !Character.TeachEnergy()) Shortage.Offer(Cost, retry: OnClickHarvest);
    }
}
