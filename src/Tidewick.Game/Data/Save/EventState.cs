namespace Tidewick.Game.Data;

/// <summary>A running event that the backend opened for the player.</summary>
public sealed class EventState
{
    public string id = "";
    public string triggerPoint = "";
    public int score;
    public List<int> rewardsClaimed = [];
}
