/*
 * Runs a repeating payout on top of the repair steps. Init takes the quest and the period from the
 * highest level's data, then watches the clock if the ruin pays; when the wait ends the button
 * appears, and collecting starts the next wait. The time of the last collection lives in the
 * building's State, through Timer.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A ruin that pays a reward again and again, once it is fully repaired and its quest is done.</summary>
public sealed class RewardObstacle : Obstacle
{
    public string waitingClip = "";
    public string collectClip = "sfx/collect";
    public string finishGemClip = "sfx/gem";

    private string unlockRewardQuest = "";

    public RewardTimer Timer => field ??= new RewardTimer(this, OnClickHarvest, OnClickComplete);

    public bool CanHarvest => Timer.Button.IsShowing;

    private bool Pays =>
        Reward.countObscured > 0 && unlockRewardQuest != "" && DataWrapperQuest.IsQuestCompleted(unlockRewardQuest) && IsAtHighestLevel;

    public bool IsCountingDown() => Timer.IsRunning;

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        var repaired = ConfigWrapperBuilding.GetMaxBuildingData(id);
        (unlockRewardQuest, Timer.Period) = (repaired?.unlockRewardQuest ?? "", repaired?.cooldownTime ?? 0);
        Timer.Clear();
        if (Pays) CountDownCollect();
    }

    public void CheckHarvest()
    {
        if (!Pays) return;
        if (IsCountingDown()) Timer.ShowPanel(waitingClip);
        else if (CanHarvest) OnClickHarvest();
        else Timer.ShowButton();
    }

    public void OnClickHarvest()
    {
        if (!Pays || IsCountingDown()) return;
        // The new wait starts before the payout, so with a period above zero a second click meets
        // IsCountingDown and pays nothing.
        Timer.Restart();
        PayReward(Timer.Button, HarvestNews.AfterCount, QuestId, CurrentCellPos);
        AudioManager.Play(collectClip);
        CountDownCollect();
    }

    public void OnClickComplete()
    {
        if (Timer.TryPayToFinish()) ForceComplete();
    }

    public void ForceComplete()
    {
        Timer.Finish(finishGemClip);
        // Finish stops the countdown routine, which would otherwise have shown the button, so it
        // is shown here.
        Timer.ShowButton();
    }

    protected override void OnTapRepaired()
    {
        base.OnTapRepaired();
        CheckHarvest();
    }

    private void CountDownCollect() => Timer.Watch(Timer.ShowButton);
}
