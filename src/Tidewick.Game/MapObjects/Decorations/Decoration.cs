/*
 * Ties a decoration on the map to its saved record and runs its cycle of harvest and cooldown.
 * CreateGridObject makes the record and then calls Init, which loads it into state by cell,
 * applies the saved flip and starts the countdown. When the countdown ends the reward bubble
 * appears, and a tap goes through OnClick to OnClickHarvest, which books the harvest and starts
 * the next countdown. While a move is under way the flip lives in the figure alone, until
 * UpdatePosition saves it or OnStopMoving reverts it.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>An ornament that can be flipped. Some yield a reward a number of times; a spent one can be put into storage.</summary>
public sealed class Decoration : MoveableObject, ITouchableGridObject
{
    private const float PanelSeconds = 3;

    public string collectClip = "sfx/collect";

    private Routine? countdown;

    public string ID => id;

    /// <summary>Null while it is still being placed.</summary>
    public DecorationState? state { get; private set; }

    public DecorationData? data => ConfigWrapperDecoration.GetDecorationData(id);

    /// <summary>The flip that is seen, which during a move may not be the saved one.</summary>
    public bool isFlip => Figure.IsMirrored;

    public ItemBubble panelHarvest => field ??= new ItemBubble(Figure, OnClick);

    public CountdownBubble panelCountDown => field ??= new CountdownBubble(Figure, GetCoolDownBySecond, onFinish: null);

    public SignBubble panelPutAway => field ??= new SignBubble(Figure, "Ui/storage", Palette.Gold, OnClickPutAway) { Lift = 0.6f };

    protected override List<Vector2Int> BlockedCells => GridBuildSystem.GetCenterCells(area.AllPositionsWithin);

    private NameBubble NamePlate => field ??= new NameBubble(Figure);

    /// <summary>
    /// Lifted arithmetic: if either data or state is null the whole difference is null and becomes
    /// 0, so an ornament still being placed has no charges.
    /// </summary>
    private int ChargesLeft => data?.maxCharge - state?.rewardCollected ?? 0;

    /// <summary>
    /// True only when data exists, since ChargesLeft is 0 without it; callers rely on this when
    /// they write data! after the check. A reward of zero items never yields, whatever charges
    /// remain.
    /// </summary>
    private bool CanYield => ChargesLeft > 0 && data!.reward.countObscured > 0;

    private string ChargesText => $"{GameUtils.GetTranslateText("chargers remaining")} : {ChargesLeft}";

    /// <summary>
    /// Seconds until the next harvest, zero or negative once it is due, and 0 without a record.
    /// Collected at 1000 with a cooldown of 2 minutes, at time 1030 it gives 1000 + 120 - 1030 =
    /// 90.
    /// </summary>
    public int GetCoolDownBySecond() => state?.timeStampCollect + data?.cooldown * Utils.SecondsPerMinute - TimeManager.UnixTimeNow ?? 0;

    public override void Init(Vector2Int cellPos)
    {
        state = DataWrapperDecoration.GetDecorationStateOnMap(cellPos);
        SetFlip(state?.isFlip ?? false);
        base.Init(cellPos);
        MapManager.Instance.SubscribeDecoration(this);
        RemoveMineralsBeneath();
        panelHarvest.Hide();
        AwaitNextCharge();
    }

    public override void CreateGridObject()
    {
        if (!DataWrapperDecoration.CreateDecoration(id, CurrentCellPos, isFlip)) return;

        // Otherwise a spent one could be put away and placed again for a fresh set of charges.
        if (DataWrapperQuest.GetAchievement(AchievementType.MiningResource, id).count > 0)
            DataWrapperDecoration.GetDecorationStateOnMap(CurrentCellPos)!.rewardCollected = data?.maxCharge ?? 0;
        // Init must follow the charge adjustment, because it decides from the charges left whether
        // to start a countdown.
        Init(CurrentCellPos);
        DataWrapperQuest.GetAchievement(AchievementType.PlaceDecor, id).count++;
        MessageManager.Send(VekMessageType.OnPlaceDecoration, id, CurrentCellPos);
        DataController.SaveData(true);
    }

    public override void UpdatePosition()
    {
        DataWrapperDecoration.MoveDecoration(OriginPos, CurrentCellPos);
        // OnStopMoving restores whatever flip state holds, so without this line a flip made during
        // the move would be undone.
        state?.isFlip = isFlip;
        DataController.SaveData(true);
    }

    public void OnClick()
    {
        if (state is null || data is null || IsCurrent) return;
        // Ornaments with nothing to give show only their name; the others show the time left while
        // cooling down, and are harvested once it is over.
        if (!CanYield) NamePlate.Show(id);
        else if (GetCoolDownBySecond() > 0) panelCountDown.Show(() => ChargesText, PanelSeconds);
        else OnClickHarvest();
    }

    public void OnClickHarvest()
    {
        if (!CanYield || GetCoolDownBySecond() > 0) return;
        var (itemId, amount) = data!.reward;
        DataWrapperDecoration.HarvestDecoration(OriginPos);
        DataWrapperItem.AddItem(itemId, amount);
        GameUtils.LogCurrencyEarn(itemId, $"decoration_{id}", amount, Constants.GroupKelto.INGAME);
        ItemProp.Spawn(itemId, amount, panelHarvest.OverlayPoint);
        DataWrapperQuest.GetAchievement(AchievementType.MiningResource, id).count++;
        MessageManager.Send(VekMessageType.OnMiningResource, id, OriginPos);
        DataController.SaveData(true);
        panelHarvest.HideSoon();
        AudioManager.Play(collectClip);
        // Comes after the harvest is booked, so that it sees the charges and timestamp as they now
        // stand.
        AwaitNextCharge();
    }

    public void OnClickPutAway()
    {
        MoveObjectUI.Instance.No();
        MapManager.Instance.UnsubscribeDecoration(this);
        PickUp();
        // The record is found by the saved cell, not by the one the ornament may have been dragged
        // to.
        DataWrapperDecoration.PutDecorationAway(OriginPos);
        DataController.SaveData(true);
        MessageManager.Send(VekMessageType.OnDecorToStorage, id);
        Fx.Play("dust", Figure.Foot);
        Node.Destroy();
    }

    public void Flip()
    {
        Log.Info("Flip");
        SetFlip(!isFlip);
        DrawPreview();
    }

    public override void Handle(Message message)
    {
        base.Handle(message);
        if (message.type == VekMessageType.OnChangeLanguage) panelCountDown.Title = ChargesText;
    }

    public override void OnStartBuilding()
    {
        base.OnStartBuilding();
        Node.Scale = Vector2.One;
        MoveObjectUI.Instance.SubscribeFlipCallBack(Flip);
    }

    public override void OnStartMoving()
    {
        base.OnStartMoving();
        // An ornament whose maxCharge is 0 counts as spent too, so it can be stored from the
        // start.
        panelPutAway.SetShown(ChargesLeft <= 0);
        MoveObjectUI.Instance.SubscribeFlipCallBack(Flip);
    }

    // The footprint goes back to the saved flip before its cells are taken again.
    public override void OnStopMoving()
    {
        SetFlip(state?.isFlip ?? isFlip);
        base.OnStopMoving();
        panelPutAway.Hide();
    }

    protected override void OnCreate() => this.SubscribeUntilDestroyed(VekMessageType.OnChangeLanguage);

    private void SetFlip(bool flip)
    {
        Figure.IsMirrored = flip;
        // The footprint follows the mirrored figure, so the two must change together.
        area.size = Figure.Size;
    }

    private void AwaitNextCharge()
    {
        // Stopping the earlier routine keeps a single countdown running; a spent ornament starts
        // none.
        countdown?.Stop();
        if (CanYield) countdown = StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        while (GetCoolDownBySecond() > 0) yield return Wait.RealSecond;
        panelCountDown.Hide();
        panelHarvest.ShowReward(data!.reward);
    }
}
