namespace Tidewick.Game.World;

/// <summary>The cost bubble of a map object. A tap while it is bright runs the owner's action; a tap elsewhere dims it.</summary>
public sealed partial class HarvestMineralUI(MapFigure owner, Action? onClick) : MapBubble(owner), IMessageHandle
{
    private const float DimAlpha = 0.5f;

    // Only one shows at a time: each that opens closes the one before.
    private static readonly PerLaunch<HarvestMineralUI?> Latest = new();

    private CountObject cost = CountObject.Zero;
    private int tappedOnFrame = -1;

    public event Action? onDisable;

    /// <summary>Bright, so that the next tap runs the action.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether a cost bubble shows anywhere on the map.</summary>
    public static bool IsAnyShowing => Latest.Value is { IsShowing: true };

    protected override bool ClosesByItself =>
        string.IsNullOrEmpty(TutorialController.InstanceOrNull?.ActiveTutorial) || PlayerPrefController.SkipTutorial;

    private bool CanClick => tappedOnFrame != Time.Frame;

    // The player has just opened it, so no other bubble may hide its cost.
    protected override int DrawingOrder => MapOrder.CostBubble;

    // Over its owner it would hide the very thing whose cost it gives.
    protected override bool StandsBesideWhenHeldDown => true;

    // Opened beside a building, it would hide the time left on its jobs, or the ready one the player came to collect.
    protected override bool KeepsOffJobs => true;

    /// <param name="countsForQuest">Marks the bubble of something whose harvest an open quest counts.</param>
    public void Show(bool isUnlock, CountObject cost, int unlockLevel, bool countsForQuest = false)
    {
        this.cost = cost;
        Open();
        panelLock.SetActive(!isUnlock);
        panelUnlock.SetActive(isUnlock);
        questMark.SetActive(countsForQuest);
        KeepOnScreen();
        textAmount.Text = $"{cost.countObscured}";
        icon.ShowIcon(PriceIconOf(cost));
        textLevelUnlock.Follow(() => GameUtils.GetTranslateText("Level ") + unlockLevel);
        ShowWhetherAffordable();
        Activate();
    }

    /// <summary>For something that costs nothing: shows what it gives instead.</summary>
    public void ShowReward(CountObject reward)
    {
        Show(isUnlock: true, CountObject.Zero, unlockLevel: 0);
        textAmount.Text = $"+{reward.countObscured}";
        icon.ShowIcon(reward.id);
    }

    /// <summary>A tap that the owner passes on while the bubble shows.</summary>
    public void OnClick()
    {
        if (!CanClick) return;
        if (!IsActive) Activate();
        else if (panelLock.Node.IsActive) RefuseForLevel();
        else RunAction();
        if (IsLive) tappedOnFrame = Time.Frame;
    }

    /// <summary>A tap on something free, which needs no bubble.</summary>
    public void OnClick(bool isUnlock)
    {
        if (!CanClick) return;
        if (isUnlock) onClick?.Invoke();
        else RefuseForLevel();
    }

    public void Activate()
    {
        if (IsActive) return;
        SetBright(true);
        if (IsLive) RestartDelayClose();
    }

    public void Deactivate() => SetBright(false);

    public void Handle(Message message)
    {
        if (message.type == VekMessageType.OnDataChange) ShowWhetherAffordable();
        else if (message.data.FirstOrDefault() != this) Hide();
    }

    protected override void OnEnable()
    {
        MessageManager.Send(VekMessageType.OnOpenHarvestUI, this);
        this.SubscribeWhileShown(VekMessageType.OnOpenHarvestUI, VekMessageType.OnDataChange);
        tappedOnFrame = -1;
        Latest.Value = this;
    }

    protected override void OnStart() => HarvestUIObjectController.InstanceOrNull?.AddHarvestUI(this);

    protected override void OnUpdate()
    {
        if (IsActive && Input.Released && IsReleasedElsewhere()) Deactivate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        onDisable?.Invoke();
    }

    protected override void OnDestroy() => HarvestUIObjectController.InstanceOrNull?.RemoveHarvestUI(this);

    private static void RefuseForLevel() => Notify.Say("Not enough level");

    // What costs nothing reads as nought energy, the price that every other harvest shows; the free tag, met nowhere else, made
    // "0" over the driftwood offered next read as a price in something unknown.
    private static string PriceIconOf(CountObject cost) => cost.id == Constants.ID.GIFT_ID ? Constants.ID.ENERGY_ID : cost.id;

    private bool IsReleasedElsewhere()
    {
        var hits = TouchInputHelper.Instance.GetAllRaycastHit();
        return TouchInputHelper.IsClick ? !hits.Any(hit => hit.Node == Node || hit == Owner.Collider) : hits.Any();
    }

    private void RunAction()
    {
        onClick?.Invoke();
        this.DelayInvoke(Hide, 0);
    }

    private void SetBright(bool bright)
    {
        IsActive = bright;
        if (Node.IsAlive()) Sheet.Tint = Color.White.WithAlpha(bright ? 1 : DimAlpha);
    }

    private void ShowWhetherAffordable() =>
        panelUnlock.Sprite = Assets.Sprite(DataWrapperItem.GetItem(cost.id) < cost.countObscured ? BubbleRed : BubbleBlue);
}
