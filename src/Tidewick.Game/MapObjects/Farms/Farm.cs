namespace Tidewick.Game.MapObjects;

/// <summary>A plot that grows one crop at a time. A seed or the cutter dragged over it plants or harvests it.</summary>
public sealed class Farm : MoveableObject, ITouchableGridObject, ISweepHooks
{
    private const int TapHint = 8;
    private const float DetailSeconds = 4;
    private const float CropHeight = 0.55f;
    private const float FocusSeconds = 1;
    private const float SproutScale = 0.7f;
    private const float SproutSeconds = 0.3f;
    private const float FarBehind = 1000;
    private const int BagRange = 10;
    private const string BagId = "r_011";

    public string clickClip = "sfx/tap";
    public string plantClip = "sfx/plant";
    public string harvestClip = "sfx/harvest";
    public string finishGemClip = "sfx/gem";

    private readonly SpriteRenderer plantSpriteRenderer = new() { Sway = 0.03f };
    private readonly SortingGroup cropGroup = new();
    private Routine? growing;

    public int index => farmState?.index ?? 0;

    /// <summary>Null while the plot is still being placed.</summary>
    public FarmState? farmState { get; private set; }

    public string PlantId => farmState?.plantId ?? "";

    public bool HasPlant => PlantId != "";

    public CropStage Stage { get; private set; } = CropStage.Bare;

    public bool CanHarvest => Stage == CropStage.Ripe;

    public HarvestMineralUI harvestUI => field ??= new HarvestMineralUI(Figure, () => TryHarvest(isClicking: true)) { Lift = CropHeight };

    public CountdownBubble plantDetailPanel =>
        field ??= new CountdownBubble(Figure, () => SecondsLeft, OnClickComplete) { Format = Utils.FormatTimeSecond, Lift = CropHeight };

    private PlantData? Crop => ConfigWrapperPlant.GetPlantData(PlantId);

    private int GrowingSeconds => (Crop?.harvestTime ?? 0) * Utils.SecondsPerMinute;

    private int Elapsed => TimeManager.UnixTimeNow - farmState!.timeStampPlant;

    private int SecondsLeft => GrowingSeconds - Elapsed;

    /// <summary>
    /// Whether a plot at the cell lies clear of the buildings around it. Each is drawn over a plot, so one whose roof, bench
    /// or stones reach onto the plot's ground, from behind, beside or in front, looks as if the plot were sunk into it.
    /// </summary>
    public static bool LiesClear(Vector2Int cell)
    {
        var size = ObjectTemplates.Find(Constants.ID.FARM_ID)!.size!.Value;
        if (SpriteController.Instance.FindGameplaySprite(Constants.ID.FARM_ID) is not { } ground) return true;

        var foot = GridLayout.CellToWorld(cell) + new GridBound(Vector2Int.Zero, size).CenterOffset;
        return !MapManager.Instance.buildings.Exists(building => building.Node.IsShown && building.Figure.Overlaps(ground, foot));
    }

    public void InitFarm(int index, Vector2Int cell)
    {
        Init(cell);
        RemoveMineralsBeneath();
        farmState = DataWrapperPlant.GetFarmStateByIndex(index);
        if (!HasPlant) return;

        // A crop that the tables no longer know would hold its plot for ever.
        if (Crop is null) DataWrapperPlant.HarvestPlant(index);
        else farmState!.timeStampPlant = Math.Max(farmState.timeStampPlant, Utils.LongAgo);
        RestartGrowth();
    }

    public override void CreateGridObject()
    {
        DataWrapperPlant.CreateFarm(CurrentCellPos);
        InitFarm(DataWrapperPlant.GetFarms().Count, CurrentCellPos);
        MapManager.Instance.SubscribeFarm(this);
        var plots = MapManager.Instance.GetFarmCount();
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, Constants.ID.FARM_ID).count = plots;
        MessageManager.Send(VekMessageType.OnBuildHouse, Constants.ID.FARM_ID, plots, this);
        DataController.SaveData(true);
        if (index == 1) PassiveTutorialObject.ShowOn(TapHint, this);
    }

    public override void UpdatePosition()
    {
        DataWrapperPlant.UpdateFarmPosition(index, CurrentCellPos);
        DataController.SaveData(true);
    }

    public void OnClick()
    {
        if (farmState is null || IsCurrent) return;
        DataWrapperTutorialDialog.CompletePassiveTutorial(TapHint);
        Figure.Pop();
        AudioManager.Play(clickClip);
        if (!HasPlant) PlantingUI.Instance.Show(this);
        else if (CanHarvest) OfferHarvest();
        else plantDetailPanel.Show(() => GameUtils.GetTranslateText($"name_{PlantId}"), DetailSeconds);
    }

    /// <summary>Far behind everything, so that whatever stands near the plot gets the tap.</summary>
    public Vector2 GetRenderPosition() => avatarHolder.Position + Vector2.UnitY * FarBehind;

    public void OnPointerOver()
    {
        TryPlanting();
        TryHarvest(isClicking: false);
    }

    /// <summary>Plants the seed that is being dragged.</summary>
    public void TryPlanting()
    {
        if (farmState is null || HasPlant) return;
        if (PlantingUI.InstanceOrNull is not { IsPlanting: true, CurrentPlantId: not "" and var seed }) return;
        DataWrapperTutorialDialog.CompletePassiveTutorial(PlantingUI.DragHint);
        AudioManager.Play(plantClip);
        DataWrapperTool.AnnounceStart(seed);
        DataWrapperPlant.CreatePlant(seed, index);
        AudioManager.Instance.SelectionVibrate();
        DataController.SaveData(true);
        RestartGrowth();
        Fx.Play("dust", Figure.Foot);
    }

    public void TryHarvest(bool isClicking)
    {
        var isCut = isClicking || HarvestCropUI.InstanceOrNull is { IsHarvesting: true };
        if (!isCut || !CanHarvest || Crop is not { } crop || !TryHandOver(crop.reward)) return;

        harvestUI.Hide();
        AudioManager.Play(harvestClip);
        DataWrapperPlant.HarvestPlant(index);
        DataController.SaveData(true);
        ShowStage(CropStage.Bare);
        Fx.Play("leaves", Figure.Foot);
    }

    public void OnClickComplete()
    {
        if (HasPlant && !CanHarvest && GemSkip.TryPay(SecondsLeft, "reduce_time_farm", "farm")) ForceComplete();
    }

    public void ForceComplete()
    {
        if (!HasPlant) return;
        farmState!.timeStampPlant = Utils.LongAgo;
        growing?.Stop();
        ShowStage(CropStage.Ripe);
        plantDetailPanel.HideSoon();
        DataController.SaveData(true);
        AudioManager.Play(finishGemClip);
    }

    public override void SetOverlay(bool overlay)
    {
        base.SetOverlay(overlay);
        // On the soil's layer too: on a layer beneath it, the crop is drawn under the soil, and lost while that is solid.
        (cropGroup.Order, cropGroup.Layer) = (overlay ? MapOrder.Lifted + 1 : MapOrder.Standing, Figure.Group.Layer);
    }

    // The soil lies flat under everything, while the crop stands among its neighbours.
    protected override void OnCreate() => Figure.Picture.Holding(cropGroup.Holding(plantSpriteRenderer));

    private void OfferHarvest()
    {
        if (!harvestUI.IsShowing || !harvestUI.IsActive)
        {
            CameraController.Instance.MoveTo(Node, Vector2.UnitY, FocusSeconds);
            HarvestCropUI.Instance.Show();
        }

        if (harvestUI.IsShowing) harvestUI.OnClick();
        else harvestUI.ShowReward(Crop!.reward);
    }

    private bool TryHandOver(CountObject reward)
    {
        if (Loot.FreeSpace <= 0) return TryBagWhole(reward);

        DataWrapperItem.AddItem(reward);
        ItemProp.Spawn(reward.id, reward.countObscured, CameraController.Instance.WorldToOverlay(Figure.Foot));
        return true;
    }

    // A full store keeps none of the crop, so the bag holds all of it.
    private bool TryBagWhole(CountObject reward)
    {
        if (Loot.FindRoom(OriginPos, BagRange) is not { } cell)
        {
            Notify.Say("Not enough space");
            return false;
        }

        Loot.DropNear(BagId, cell, Figure.Foot, [new CountObject(reward.id, reward.countObscured)]);
        return true;
    }

    private void RestartGrowth()
    {
        growing?.Stop();
        if (HasPlant) growing = StartRoutine(Grow());
    }

    private IEnumerator Grow()
    {
        while (SecondsLeft > 0)
        {
            ShowStage(Elapsed >= GrowingSeconds / 2 ? CropStage.Growing : CropStage.Young);
            yield return Wait.RealSecond;
        }

        ShowStage(CropStage.Ripe);
        plantDetailPanel.Hide();
    }

    private void ShowStage(CropStage stage)
    {
        if (stage == Stage) return;
        Stage = stage;
        plantSpriteRenderer.Sprite =
            stage == CropStage.Bare ? null : SpriteController.Instance.FindGameplaySprite($"{PlantId}_{(int)stage}");
        plantSpriteRenderer.Scaled(SproutScale).Node.TweenScale(1, SproutSeconds).SetEase(Ease.OutBack);
    }
}
