namespace Tidewick.Game.MapObjects;

/// <summary>Gives an item, once, when a building reaches its highest level.</summary>
public class HandleOnCompleteMission : Component, IMessageHandle
{
    public string buildingId = "";
    public string rewardItemId = "";
    public int rewardItemCount;

    private bool isOwed;

    public bool IsBuildingMaxLevel() =>
        DataWrapperBuilding.GetBuildingLevel(buildingId) >= ConfigWrapperBuilding.GetBuildingMaxLevel(buildingId);

    public void Handle(Message message)
    {
        if (message.data is [string built, ..] && built == buildingId) GrantIfEarned();
    }

    public void GetDecoration()
    {
        isOwed = false;
        DataWrapperItem.AddItem(rewardItemId, rewardItemCount);
        DataController.SaveData();
        ItemProp.Spawn(rewardItemId, rewardItemCount, this);
        MessageManager.Send(VekMessageType.OnDecorToStorage);
    }

    // The news of a level comes half a second after the level itself, and the next visit would owe nothing.
    protected override void OnCreate() => this.BeforeLeaving(GrantIfEarned);

    protected override void OnEnable()
    {
        isOwed = !IsBuildingMaxLevel();
        this.SubscribeWhileShown(VekMessageType.OnBuildHouse);
    }

    private void GrantIfEarned()
    {
        if (isOwed && IsBuildingMaxLevel()) GetDecoration();
    }
}
