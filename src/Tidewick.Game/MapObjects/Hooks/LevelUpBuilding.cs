/*
 * Listens for building news while shown and raises the neighbouring obstacle's saved level each
 * time the required building is named, whatever level that building reached. The new level is
 * saved at once, while its own announcement follows after a short delay, or sooner if the player
 * leaves.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>Raises the obstacle beside it by a level whenever another building is built or upgraded, up to level 2.</summary>
public sealed class LevelUpBuilding : Component, IMessageHandle
{
    private const int LastRaisedLevel = 1;
    private const float AnnounceSeconds = 0.48f;

    public string buildingIdRequire = "";
    public string upgradeClip = "sfx/upgrade";

    public void Handle(Message message)
    {
        if (message.data is not [string built, ..] || built != buildingIdRequire) return;
        var obstacle = Node.Get<Obstacle>()!;
        var state = DataWrapperBuilding.GetBuildingState(obstacle.id);
        // Levels 0 and 1 may rise, to 1 and 2; at 2 nothing more happens.
        if (state.level > LastRaisedLevel) return;

        // The local copy keeps the delayed message on this level even if another raise comes
        // before it is sent.
        var level = ++state.level;
        state.upgradeCompleted = [];
        this.FinishWithin(AnnounceSeconds, () => MessageManager.Send(VekMessageType.OnBuildHouse, obstacle.id, level, obstacle));
        obstacle.LevelUp();
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, obstacle.id).count = level;
        AudioManager.Play(upgradeClip);
        DataController.SaveData();
    }

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnBuildHouse);
}
