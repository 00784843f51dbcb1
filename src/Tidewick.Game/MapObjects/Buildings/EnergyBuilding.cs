/*
 * Runs a repeating cycle of waiting and collecting for a building whose level pays a reward.
 * CountDownCollectEnergy watches the timer, OfferReward then shows the button, and OnClickHarvest
 * pays and starts the next wait. Paying gems ends the wait early by way of ForceComplete.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>Once built, pays its reward every six hours.</summary>
public sealed class EnergyBuilding : BuildingObject
{
    public string waitingClip = "";
    public string collectClip = "sfx/energy";
    public string finishGemClip = "sfx/gem";

    public RewardTimer Timer => field ??= new RewardTimer(this, OnClickHarvest, OnClickComplete);

    /// <summary>
    /// A built level whose reward is zero does not pay, so a tap on it leads to the upgrade
    /// instead.
    /// </summary>
    private bool Pays => IsBuilt && Reward.countObscured > 0;

    public bool IsCountingDown() => Timer.IsRunning;

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        Timer.Clear();
        if (Pays) CountDownCollectEnergy();
    }

    public override void LevelUp()
    {
        base.LevelUp();
        // Init clears the timer's display and takes up the countdown again if the new level pays.
        Init(CurrentCellPos);
    }

    public override void OpenFunctionPanel()
    {
        OfferAdvertBreak();
        if (!Pays) TryOpenUpgrade();
        else if (IsCountingDown()) Timer.ShowPanel(waitingClip);
        else OnClickHarvest();
    }

    public void OnClickHarvest()
    {
        if (!Pays || IsCountingDown()) return;
        // The wait is restarted before the payout because PayReward saves the game.
        Timer.Restart();
        PayReward(Timer.Button, HarvestNews.AfterCount, id, CurrentCellPos);
        AudioManager.Play(collectClip);
        CountDownCollectEnergy();
    }

    public void OnClickComplete()
    {
        if (Timer.TryPayToFinish()) ForceComplete();
    }

    /// <summary>
    /// Takes no gems itself; OnClickComplete calls it only once the payment has gone through.
    /// </summary>
    public void ForceComplete()
    {
        Timer.Finish(finishGemClip);
        OfferReward();
    }

    private void CountDownCollectEnergy()
    {
        Figure.IsWorking = true;
        Timer.Watch(OfferReward);
    }

    private void OfferReward()
    {
        Figure.IsWorking = false;
        if (Pays) Timer.ShowButton();
    }
}
