namespace Tidewick.Game.Production;

/// <summary>Takes the price of a bridge row by row, and opens the bridge when the last is paid.</summary>
public sealed class UpgradeBridgeUI : BasePopup<UpgradeBridgeUI>
{
    private RequirementPage page = null!;
    private BridgeState bridgeState = new();
    private CountObject[] requirements = [];

    public UpgradeBridgeElement[] elements { get; } = [new(0), new(1), new(2)];

    public FastUpgradeBridge fastUpgradeBridge { get; private set; } = null!;

    /// <param name="animate">False shows the popup at once, without swelling in.</param>
    public void Init(string id, bool animate = true)
    {
        if (DataWrapperBridge.GetBridgeState(id) is not { } state) return;
        (bridgeState, requirements) = (state, ConfigWrapperBridge.GetBridgeData(id)?.requirements ?? []);
        if (state.upgradeCompleted.Count == UpgradeHouseUI.MostRows)
        {
            LevelUp();
            return;
        }

        page.Show(id);
        fastUpgradeBridge.ShowRequirements(requirements, state.upgradeCompleted);
        Open(animate);
    }

    public void LevelUp()
    {
        RunTweenClosePopup();
        Bridge.Unlock(bridgeState.id);
        AudioManager.Play("sfx/upgrade");
    }

    public void OnClickClose() => RunTweenClosePopup();

    internal void RecordPaid(int row)
    {
        bridgeState.upgradeCompleted.Add(row);
        if (Enumerable.Range(0, requirements.Length).All(bridgeState.upgradeCompleted.Contains)) LevelUp();
        DataController.SaveData(true);
    }

    protected override IElement Build()
    {
        page = new RequirementPage(elements, fastUpgradeBridge = new FastUpgradeBridge(elements), ground: "Ui/lagoon");
        return Window("", page, OnClickClose);
    }
}

/// <summary>One row of <see cref="UpgradeBridgeUI"/>.</summary>
public sealed class UpgradeBridgeElement(int elementIndex) : RequirementElement(elementIndex)
{
    // A bridge sells even what is sold nowhere else, so that the way on is never barred.
    protected override bool CanBuy => !MissingItems.IsCurrency(ID);

    public override void OnClickUseGem()
    {
        var wasPaid = IsCompleted;
        base.OnClickUseGem();
        if (IsCompleted && !wasPaid) MessageManager.Send(VekMessageType.OnDataChange);
    }

    protected override void RecordPaid() => UpgradeBridgeUI.Instance.RecordPaid(Index);
}

/// <summary>The complete-all button of <see cref="UpgradeBridgeUI"/>.</summary>
public sealed class FastUpgradeBridge(UpgradeBridgeElement[] rows) : FastUpgrade(rows);
