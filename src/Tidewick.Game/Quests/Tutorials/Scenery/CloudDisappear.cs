/*
 * Hides its clouds once a chosen deed is done, or straight away if it was done before. OnStart
 * drops the node when tutorials are skipped; otherwise HideOrListen asks IsDone and subscribes
 * only if the deed is still open. From then on Handle tests each message with IsDoneBy and calls
 * Disappear, which plays the lift and then hides the node.
 */
namespace Tidewick.Game.Quests;

/// <summary>Clouds that cover part of the island until something has been done. Which thing is said by the message it waits for.</summary>
public sealed class CloudDisappear : Component, IMessageHandle
{
    private const float DisappearSeconds = 1.2f;

    public VekMessageType eventToDisappear;
    public string id = "";
    public int value;
    public bool immediateDisappear;
    public Vector2Int cell;

    private bool isListening;

    /// <summary>
    /// Answers from the game's state rather than from a message, which catches deeds done before
    /// the clouds began to listen.
    /// </summary>
    private bool IsDone => eventToDisappear switch
    {
        VekMessageType.OnMiningResource => MapManager.Instance.GetMineral(cell) is null,
        VekMessageType.OnBuildHouse when id.StartsWith("br_", StringComparison.Ordinal) =>
            DataWrapperBridge.GetBridgeState(id) is { isUnlocked: true },
        VekMessageType.OnBuildHouse => DataWrapperBuilding.GetBuildingLevel(id) >= value,
        VekMessageType.OnCompleteQuest => DataWrapperQuest.IsQuestCompleted(id),
        VekMessageType.OnLevelUp => DataWrapperInfo.Level >= value,
        VekMessageType.OnCompleteTutorial => DataWrapperTutorialDialog.HasTutorialPlayed(id),
        VekMessageType.OnCompleteDialog => DataWrapperTutorialDialog.HasDialogPlayed(id),
        _ => false,
    };

    public void Handle(Message message)
    {
        if (!isListening) return;
        if (message.type == VekMessageType.OnSkipTutorial) Node.SetActive(false);
        else if (IsDoneBy(message)) Disappear();
    }

    public void Disappear()
    {
        // The node stays shown while the clouds lift, so messages can still arrive; without this a
        // second match would restart the animation.
        isListening = false;
        foreach (var animator in Node.FindAll<Animator>(includeHidden: true))
        {
            animator.Enabled = true;
            animator.Play("Disappear");
        }
        // The 1.2 seconds outlast a CloudBank's lift of 1.1, so the node is not hidden in the
        // middle of the fade.
        this.DelayInvoke(() => Node.SetActive(false), immediateDisappear ? 0 : DisappearSeconds, selfRoutine: true);
    }

    protected override void OnStart()
    {
        if (PlayerPrefController.SkipTutorial) Node.SetActive(false);
        else this.DelayInvoke(HideOrListen, 0, selfRoutine: true);
    }

    private void HideOrListen()
    {
        isListening = !IsDone;
        if (isListening) this.SubscribeWhileShown(eventToDisappear, VekMessageType.OnSkipTutorial);
        else Node.SetActive(false);
    }

    /// <summary>
    /// With value 2, the right house at level 1 leaves the clouds and at level 2 lifts them. A
    /// level-up's data is not read; the current level is asked for instead.
    /// </summary>
    private bool IsDoneBy(Message message) => (message.type, message.data) switch
    {
        (VekMessageType.OnMiningResource, [_, Vector2Int mined, ..]) => mined == cell,
        (VekMessageType.OnBuildHouse, [string built, int level, ..]) => built == id && level >= value,
        (VekMessageType.OnCompleteQuest or VekMessageType.OnCompleteTutorial or VekMessageType.OnCompleteDialog, [string done, ..]) =>
            done == id,
        (VekMessageType.OnLevelUp, _) => IsDone,
        _ => false,
    };
}
