namespace Tidewick.Game.MapObjects;

/// <summary>What all buildings share: the tap and its gates, the upgrade test, a look for each level and a place on the grid.</summary>
public abstract class BuildingObject : MoveableObject, ITouchableGridObject
{
    private const int CloudRange = 6;
    private const float FocusSeconds = 1;
    private const float FocusZoom = 5;
    private const float CellsCoveredByUpgradeEffect = 3;

    /// <summary>The upgrade popup offers a way to the building's own panel.</summary>
    public bool hasFunctionPanel = true;

    public Node? arrowFindHolder;

    /// <summary>A tap counts only when James can walk up to the building.</summary>
    public bool needPathExist;

    /// <summary>When there are any, a building that needs a path answers only while one of these quests is active.</summary>
    public string[] specialQuestIds = [];

    public string clickClip = "sfx/tap";
    public string fxUpgrade = "build";

    public string ID => id;

    public BuildingState State => DataWrapperBuilding.GetBuildingState(id);

    public int Level => State.level;

    public bool IsBuilt => Level > 0;

    // A quest can raise a building past its last level.
    public bool IsAtHighestLevel => Level >= ConfigWrapperBuilding.GetBuildingMaxLevel(id);

    /// <summary>What the current level pays, which for most buildings is nothing.</summary>
    public CountObject Reward => DataWrapperBuilding.GetCurrentBuildingData(id)?.reward ?? CountObject.Zero;

    protected override List<Vector2Int> BlockedCells => GridBuildSystem.GetCenterCells(area.AllPositionsWithin);

    private static bool IsOnHomeIsland => DataWrapperInfo.CurrentMap.id == DataController.HomeIsland;

    private BuildingData? NextLevel =>
        IsAtHighestLevel ? DataWrapperBuilding.GetCurrentBuildingData(id) : DataWrapperBuilding.GetNextBuildingData(id);

    public abstract void OpenFunctionPanel();

    public virtual void OnClick()
    {
        AudioManager.Play(clickClip);
        if (BuildingManager.Instance.IsMovingState()) return;
        if (IsOnHomeIsland || !IsAtHighestLevel) Figure.Pop();
        if (!needPathExist || TryApproach()) OpenFunctionPanel();
    }

    public bool CanUpgrade(out UpgradeRefusal rejectId)
    {
        if (IsAtHighestLevel || NextLevel is not { } next) rejectId = IsOnHomeIsland ? UpgradeRefusal.ComingSoon : UpgradeRefusal.Finished;
        else if (DataWrapperInfo.Level < next.unlockLevel) rejectId = UpgradeRefusal.PlayerLevel;
        else rejectId = DataWrapperQuest.IsQuestCompleted(next.unlockQuest) ? UpgradeRefusal.None : UpgradeRefusal.Quest;
        return rejectId == UpgradeRefusal.None;
    }

    /// <summary>The required level is 0 once the player has reached it.</summary>
    public (bool IsMaxLevel, int RequiredLevel) GetUpgradeInfo() =>
        (IsAtHighestLevel, NextLevel is { } next && DataWrapperInfo.Level < next.unlockLevel ? next.unlockLevel : 0);

    public virtual void OnNotOpenFunctionPanel(UpgradeRefusal rejectId)
    {
        if (rejectId == UpgradeRefusal.Quest) Notify.SayLocked(NextLevel?.unlockQuest);
        else if (rejectId == UpgradeRefusal.PlayerLevel) Notify.Say("unlock_at_level", GetUpgradeInfo().RequiredLevel);
        else if (rejectId == UpgradeRefusal.ComingSoon) Notify.Say("Coming Soon");
    }

    /// <summary>Celebrates a level that the caller has already raised in the save.</summary>
    public virtual void LevelUp()
    {
        PlayUpgradeEffect();
        ActivateSkin(Level);
        CloudManager.Instance.CheckCloudActive(CurrentCellPos, CloudRange);
        KeltoController.Instance.LogFunnel($"{id}levelup{Level}");
    }

    public void ActivateSkin(int level) => Figure.ShowLevel(level);

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        RemoveMineralsBeneath();
        ActivateSkin(Level);
        Figure.IsWorking = false;
    }

    public override void CreateGridObject()
    {
        MapManager.Instance.SubscribeBuilding(this);
        Init(CurrentCellPos);
        DataWrapperBuilding.CreateBuilding(id, CurrentCellPos);
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, id).count = 0;
        MessageManager.Send(VekMessageType.OnBuildHouse, id, 0, this);
        KeltoController.Instance.LogFunnel(id);
        DataController.SaveData(true);
    }

    public override void UpdatePosition()
    {
        DataWrapperBuilding.UpdateBuildingPosition(id, CurrentCellPos);
        DataController.SaveData(true);
    }

    public override void OnPress()
    {
        if (canMove) base.OnPress();
    }

    public override void OnRelease()
    {
        if (canMove) base.OnRelease();
    }

    // Until it is placed it shows what it will become.
    protected override void OnCreate() => ActivateSkin(1);

    protected static void OfferAdvertBreak() => AdvertBreak.Offer("building");

    /// <summary>Opens the upgrade popup, or tells the player why not.</summary>
    protected bool TryOpenUpgrade()
    {
        var canUpgrade = CanUpgrade(out var rejectId);
        if (canUpgrade) UpgradeHouseUI.Instance.Init(id);
        else OnNotOpenFunctionPanel(rejectId);
        return canUpgrade;
    }

    protected static void FocusCamera(Node target, Vector2 offset = default)
    {
        CameraController.Instance.MoveTo(target, offset, FocusSeconds);
        CameraController.Instance.Zoom(FocusZoom, FocusSeconds);
    }

    protected void PlayUpgradeEffect()
    {
        Figure.Squash();
        Fx.Play(fxUpgrade, Figure.Foot, Math.Max(area.size.X, area.size.Y) / CellsCoveredByUpgradeEffect);
    }

    /// <summary>Hands the reward over from the button, which then goes, and tells the quests of the harvest.</summary>
    /// <param name="news">When the quests hear of the harvest: each kind of building has its own moment.</param>
    protected void PayReward(ItemBubble button, HarvestNews news, string countedAs, params object[] harvest)
    {
        var (itemId, amount) = Reward;
        GameUtils.LogCurrencyEarn(itemId, id, amount, Constants.GroupKelto.INGAME);
        ItemProp.Spawn(itemId, amount, button.OverlayPoint);
        if (news == HarvestNews.BeforeReward) Tell();
        DataWrapperItem.AddItem(itemId, amount);
        if (news == HarvestNews.BeforeCount) Tell();
        DataWrapperQuest.GetAchievement(AchievementType.MiningResource, countedAs).count++;
        if (news == HarvestNews.AfterCount) Tell();
        DataController.SaveData(true);
        button.HideSoon();

        void Tell() => MessageManager.Send(VekMessageType.OnMiningResource, [countedAs, .. harvest]);
    }

    private bool TryApproach()
    {
        if (CharacterController.James is not { } james || FindWayHere(james) is not { } path)
        {
            Notify.Say("Can not find path yet");
            return false;
        }

        if (specialQuestIds.Length > 0 && specialQuestIds.All(quest => DataWrapperQuest.GetQuestState(quest) is null))
        {
            Notify.SayLocked(specialQuestIds[0]);
            return false;
        }

        if (!IsOnHomeIsland && !james.IsHarvesting && path.Count > 1) james.Move(path, james.EndMove, isMining: true);
        return true;
    }

    private List<Vector2Int>? FindWayHere(Character walker)
    {
        foreach (var cell in area.AllPositionNextTo)
            if (walker.CanMoveTo(cell, out var path)) return path;
        return null;
    }
}
