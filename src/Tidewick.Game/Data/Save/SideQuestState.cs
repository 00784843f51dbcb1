namespace Tidewick.Game.Data;

/// <summary>An island's side quests and the pass their points move along.</summary>
public sealed class SideQuestState
{
    public int mapId;
    public int initTimeStamp;
    public int currentPoint;
    public int progress;
    public int currentMilestone = 1;
    public bool completed;
    public List<int> rewardReceived = [];
    public List<SideQuestElementState> quests = [];
}

/// <summary>How far one side quest has come.</summary>
public sealed class SideQuestElementState()
{
    public string id = "";
    public int progress;
    public bool hasReceiveReward;

    public SideQuestElementState(string id) : this() => this.id = id;
}
