namespace Tidewick.Game.MapObjects;

/// <summary>One job of a workshop, seen on the map: its time while it runs, and its product to collect once it is done.</summary>
public abstract class JobBubble : Component
{
    private const int LongestWait = 9_999_999;

    private readonly Image icon = Kit.Icon(76);
    private readonly Label textTime = Kit.Label(Texts.Small);
    private readonly Shape markComplete = Kit.Panel(Palette.Green.Flat(ShapeStyle.Round), Kit.Picture("Ui/check", 30)).Size(42);
    private int shownSeconds;

    public CraftState? CraftState { get; private set; }

    public CraftableItem? data { get; private set; }

    /// <summary>The screen point from which the product flies.</summary>
    public Vector2 OverlayPoint => CameraController.Instance.WorldToOverlay(Node.Position);

    /// <summary>A tap on the bubble of a finished job.</summary>
    public abstract void OnClickHarvest();

    public void Init(CraftState job)
    {
        if (job != CraftState) icon.ShowIcon(job.id);
        (CraftState, data, shownSeconds) = (job, ConfigWrapperItem.GetCraftableItem(job.id), -1);
        UpdateStatus();
    }

    public void Hide()
    {
        (CraftState, data) = (null, null);
        UpdateStatus();
    }

    public int GetTimeRemain() => CraftState is null ? 0 : Math.Clamp(DataWrapperTool.GetRemainingSeconds(CraftState), 0, LongestWait);

    /// <summary>A job that still waits for its turn has no bubble.</summary>
    public void UpdateStatus()
    {
        var left = GetTimeRemain();
        this.SetActive(TimeManager.UnixTimeNow >= CraftState?.timeStampCreate);
        textTime.SetActive(left > 0);
        markComplete.SetActive(left == 0);
        if (left != shownSeconds) textTime.Text = Utils.FormatTimeSecond(shownSeconds = left);
    }

    protected override IElement Build()
    {
        Node.Hidden().Clickable(OnClick);
        return Kit.Bubble(Kit.Column(0, icon, textTime), markComplete.Straddle(Anchor.TopRight, 6, 0)).Pivot(Anchor.Center);
    }

    protected override void OnStart() => HarvestUIObjectController.InstanceOrNull?.AddHarvestTool(this);

    protected override void OnDestroy() => HarvestUIObjectController.InstanceOrNull?.RemoveHarvestTool(this);

    private void OnClick()
    {
        if (CraftState is not null && GetTimeRemain() == 0) OnClickHarvest();
        else Node.GetInParents<BuildingObject>()?.OnClick();
    }
}
