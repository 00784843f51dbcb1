/*
 * Keeps a character where the island placed it until it joins, then plays its arrival. A quest
 * registered through UnlockOnCompleting is matched in Handle, which calls UnlockCharacter; by
 * default that starts Arrive. Arrive brings the character to James, records the unlock, opens the
 * dialog and saves, and the dialog's callback returns the character to originPos.
 */
namespace Tidewick.Game.World;

/// <summary>A character who waits where the story left them, and is presented to the player on joining the cast.</summary>
public abstract class Newcomer : Character
{
    protected static readonly Vector2 BesideJames = Vector2.One;

    private const string ArrivalDialog = "ds_nhanvatma";
    private const float ArrivalZoom = 5;
    private const float SpotlightSeconds = 2;

    private string? awaitedQuest;

    protected Vector2 originPos { get; private set; }

    public override void Handle(Message message)
    {
        base.Handle(message);
        // The first item of data is taken as the quest id. While awaitedQuest is null nothing
        // matches, because the pattern admits only a non-null string.
        if (message is not { type: VekMessageType.OnCompleteQuest, data: [string quest, ..] } || quest != awaitedQuest) return;
        // Unsubscribing first keeps a repeated completion message from starting a second arrival.
        MessageManager.Instance.RemoveSubscriber(VekMessageType.OnCompleteQuest, this);
        UnlockCharacter();
    }

    public override void SetPositionOnLoadMap(Vector2Int cellPos)
    {
        if (IsUnlocked) base.SetPositionOnLoadMap(cellPos);
    }

    public virtual void UnlockCharacter()
    {
        Node.SetActive(true);
        StartRoutine(Arrive());
    }

    /// <summary>
    /// An override has to call this one, as Mathew's does, or originPos stays at zero and the
    /// character is sent there after the dialog.
    /// </summary>
    protected override void OnEnable() => originPos = Node.Position;

    protected virtual void Join() => DataWrapperCharacter.UnlockCharacter(characterName);

    protected void UnlockOnCompleting(string questId)
    {
        awaitedQuest = questId;
        this.SubscribeUntilDestroyed(VekMessageType.OnCompleteQuest);
    }

    /// <summary>Glides the camera to a point and keeps the player from panning away for a moment.</summary>
    protected void Spotlight(Vector2 point, float zoom, float glideSeconds)
    {
        CameraController.Instance.Zoom(zoom, glideSeconds);
        CameraController.Instance.MoveTo(point, glideSeconds);
        TouchInputHelper.Instance.SubscribeTouchBlocker(this);
        this.DelayInvoke(() => TouchInputHelper.Instance.UnsubscribeTouchBlocker(this), SpotlightSeconds, selfRoutine: true);
    }

    private IEnumerator Arrive()
    {
        if (MapManager.Instance.GetBuildingById(Constants.ID.MAIN_HOUSE_ID) is null) yield return Wait.RealSeconds(1);
        if (CharacterController.James is { } james) Node.Position = james.Node.Position + BesideJames;
        // Joining comes before SaveData below, so that the save includes the unlock.
        Join();
        PlayAnimation(PlayerAnimation.Idle);
        DialogController.InstanceOrNull?.ForceShow(ArrivalDialog, ReturnAfterSpeaking);
        DataController.SaveData(true);
        Spotlight(Node.Position + Vector2.UnitY, ArrivalZoom, SpotlightSeconds);
    }

    private void ReturnAfterSpeaking()
    {
        DialogController.Instance.dialogForceShow = "";
        Node.Position = originPos;
    }
}
