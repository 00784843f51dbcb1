/*
 * Init loads a mineral's costs and its cell's saved progress, then opens the popup. Each cost line
 * reports its payment to RecordPaid, which marks it in that progress and saves. Once no cost is
 * left unpaid, OnCompleteHarvest runs the caller's callback and closes the popup.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>Takes a mineral's several costs line by line, and places the harvest order when the last is paid.</summary>
public sealed partial class MultipleCostMineralUI : BasePopup<MultipleCostMineralUI>
{
    private ResourceData data = new();
    private ResourceState state = new();
    private Action? onCompleteHarvest;

    /// <summary>
    /// True for a mineral without costs as well, so Init then completes the harvest without
    /// opening.
    /// </summary>
    private bool IsPaid => Enumerable.Range(0, data.costs.Length).All(state.upgradeCompleted.Contains);

    public void Init(bool isUnlock, string id, Vector2Int cell, Action onComplete, int unlockLevel)
    {
        if (!isUnlock)
        {
            Notify.Say("unlock_at_level", unlockLevel);
            return;
        }

        (data, state) = (ConfigWrapperResource.GetResourceData(id)!, DataWrapperResource.GetResourceState(cell));
        onCompleteHarvest = onComplete;
        if (IsPaid)
        {
            OnCompleteHarvest();
            return;
        }

        page.Show(id);
        fastUpgradeMineral.ShowRequirements(data.costs, state.upgradeCompleted);
        Open();
    }

    public void OnCompleteHarvest()
    {
        var order = onCompleteHarvest;
        // Cleared before the call, so a second completion, even one made from inside the callback,
        // cannot place the order twice.
        onCompleteHarvest = null;
        order?.Invoke();
        RunTweenClosePopup();
    }

    public void OnClickClose() => RunTweenClosePopup();

    internal void RecordPaid(int line)
    {
        state.upgradeCompleted.Add(line);
        if (IsPaid) OnCompleteHarvest();
        MessageManager.Send(VekMessageType.OnDataChange);
        DataController.SaveData();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MessageManager.Send(VekMessageType.OnOpenHarvestUI);
    }
}
