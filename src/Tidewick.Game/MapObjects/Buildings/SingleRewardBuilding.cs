/*
 * Pays its reward a single time, using State.timeStampCollect as the mark: zero means unpaid. Init
 * and LevelUp refresh the button, and both the button and a tap at the highest level end in
 * OnClickHarvest.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A monument that pays once, when it is complete. It is never moved.</summary>
public sealed class SingleRewardBuilding : BuildingObject
{
    public string collectClip = "sfx/reward";

    public SingleRewardBuilding() => canMove = false;

    public ItemBubble buttonCollect => field ??= new ItemBubble(Figure, OnClickHarvest);

    private bool IsRewardDue => IsAtHighestLevel && State.timeStampCollect == 0;

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        RefreshButton();
    }

    public override void LevelUp()
    {
        base.LevelUp();
        RefreshButton();
    }

    public override void OpenFunctionPanel()
    {
        if (IsAtHighestLevel) OnClickHarvest();
        else TryOpenUpgrade();
    }

    public void OnClickHarvest()
    {
        if (!IsRewardDue) return;
        // Stamped before paying, so a repeated click fails IsRewardDue. From then on, a tap on the
        // finished building does nothing.
        State.timeStampCollect = TimeManager.UnixTimeNow;
        PayReward(buttonCollect, HarvestNews.BeforeReward, id);
        AudioManager.Play(collectClip);
    }

    private void RefreshButton()
    {
        if (IsRewardDue) buttonCollect.ShowReward(Reward);
        else buttonCollect.Hide();
    }
}
