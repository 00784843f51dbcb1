namespace Tidewick.Game.Data;

/// <summary>The daily quests of the day.</summary>
public sealed class DailyQuestState
{
    public int timeStampInit;
    public bool hasReceiveReward;
    public List<DailyQuestElementState> activeQuests = [];
}

/// <summary>How far one daily quest has come.</summary>
public sealed class DailyQuestElementState()
{
    public string id = "";
    public int progress;
    public bool hasReceiveReward;

    public DailyQuestElementState(string id) : this() => this.id = id;
}
