namespace Tidewick.Game.MapObjects;

/// <summary>A trade: building it buys one reward, collecting takes the level away, and six hours later it can be built again.</summary>
public sealed class EnergyTradeBuilding : BuildingObject
{
    public string waitingClip = "";
    public string collectClip = "sfx/energy";
    public string finishGemClip = "sfx/gem";

    public RewardTimer Timer => field ??= new RewardTimer(this, OnClickHarvest, OnClickComplete);

    public bool IsCountingDown() => Timer.IsRunning;

    /// <summary>It keeps one look at every level, and leaves what lies beneath it.</summary>
    public override void Init(Vector2Int cellPos)
    {
        MoveToCell(OriginPos = cellPos);
        PutDown();
        Timer.Clear();
        if (IsCountingDown()) Timer.Watch();
        else if (IsBuilt) Timer.ShowButton();
    }

    public override void LevelUp()
    {
        PlayUpgradeEffect();
        State.timeStampCollect = 0;
        Init(CurrentCellPos);
    }

    public override void OpenFunctionPanel()
    {
        if (IsCountingDown()) Timer.ShowPanel(waitingClip);
        else if (IsBuilt) OnClickHarvest();
        else TryOpenUpgrade();
    }

    public void OnClickHarvest()
    {
        if (!IsBuilt || IsCountingDown()) return;
        Timer.Restart();
        State.level = 0;
        PayReward(Timer.Button, HarvestNews.BeforeCount, id, CurrentCellPos);
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, id).count = 0;
        AudioManager.Play(collectClip);
        Timer.Watch();
    }

    public void OnClickComplete()
    {
        if (Timer.TryPayToFinish()) ForceComplete();
    }

    public void ForceComplete() => Timer.Finish(finishGemClip);
}
