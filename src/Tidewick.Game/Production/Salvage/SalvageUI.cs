namespace Tidewick.Game.Production;

/// <summary>The salvage yard's panel. Its jobs yield a random set of materials, handed over in a gift box.</summary>
public sealed class SalvageUI : LanePanel<SalvageUI, SalvageSlotCrafting>
{
    public readonly PopupGift popupGift = new();

    private const int BoxLook = 3;
    private const float CloseUpZoom = 5;

    private bool forceClose;

    public void Init(string idBuilding) => Show(idBuilding);

    public override void Close()
    {
        if (forceClose) OnCloseComplete();
        else base.Close();
    }

    public void EarnReward(CountObject[] rewards) => popupGift.Init(rewards, BoxLook, "salvage_craft");

    /// <summary>For a job collected on the map: the panel opens to show the box.</summary>
    public void EarnRewardOutside(CountObject[] rewards)
    {
        CameraController.Instance.MoveTo(MapManager.Instance.GetBuildingById(Constants.ID.SALVAGE_ID)?.Node, Vector2.Zero, GlideSeconds);
        CameraController.Instance.Zoom(CloseUpZoom, GlideSeconds);
        Init(Constants.ID.SALVAGE_ID);
        EarnReward(rewards);
        forceClose = true;
    }

    protected override IElement Build() => LaneWindow(new SalvageToolDetails(), header: null, popupGift.Hidden());

    protected override void Show(string idBuilding)
    {
        base.Show(idBuilding);
        popupGift.SetActive(false);
    }

    protected override bool IsSameKind(BuildingObject house) => house is SalvageBuilding;

    // The first try is on the house, unless it would wait in the queue, where cancelling it refunds the full price.
    protected override bool IsStartedOnTrust(string id) => Recipes.TimesStarted(id) == 0 && Lane.RunningSeconds == 0;

    protected override void OnDisable()
    {
        base.OnDisable();
        forceClose = false;
    }
}
