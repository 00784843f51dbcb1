/*
 * A tap sends James to a cell beside the ice if he can reach it. On arrival Destroyed starts the
 * chop, and Shatter melts the picture, reports the quest and frees Mathew. isBeingDestroyed shuts
 * out further taps from the moment he is sent, and hasArrived decides whether it stays set when
 * the wait ends.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>The ice around Mathew. James chops it, which fulfils a quest and frees him.</summary>
public sealed class IceUnlockObject : GridObject, ITouchableGridObject
{
    private const float ChopSeconds = 1.5f;
    private const float ChopSoundSeconds = 0.9f;
    private const float ThawSeconds = 1;
    private const float MeltSeconds = 0.2f;

    public string questId = "";
    public string startHarvestClip = "sfx/chop";
    public string finishHarvestClip = "sfx/ice_break";

    private bool hasArrived;

    public bool isBeingDestroyed { get; private set; }


    public void OnClick()
    {
        if (isBeingDestroyed) return;
        Figure.Pop();
        if (CharacterController.James is { } james && james.CanMoveTo(this)) StartRoutine(Send(james));
        else Notify.Say("Can not find path yet");
    }

    protected override void OnCreate() => Figure.Collider.Enabled = true;

    protected override void OnStart() => area.position = GridLayout.WorldToCell(Node.Position);

    // Any other order takes James off his way, and then the ice must answer again.
    private IEnumerator Send(Character james)
    {
        isBeingDestroyed = true;
        // Kept in a variable so the wait below can recognise this order; a different callback
        // means James was sent elsewhere.
        Action arrive = () => Destroyed(james);
        james.MoveToArea(area.AllPositionNextTo, arrive, isMining: true);
        yield return Wait.Until(() => !james.IsWalking || james.MoveInfo.onReachDestination != arrive);
        isBeingDestroyed = hasArrived;
    }

    private void Destroyed(Character james)
    {
        hasArrived = true;
        james.ChangePose(Node.Position - james.Node.Position);
        james.PlayAnimation(PlayerAnimation.Chop, ChopSeconds, Shatter);
        // Set for 0.9 seconds, within the 1.5 given to the chop.
        this.DelayInvoke(Crack, ChopSoundSeconds, selfRoutine: true);
    }

    private void Crack()
    {
        AudioManager.Play(startHarvestClip);
        Figure.Shake();
        Fx.PlayOn("ice_chips", Figure);
    }

    private void Shatter()
    {
        Figure.Picture.TweenAlpha(0, MeltSeconds);
        Fx.PlayOn("ice_chips", Figure, scale: 1.8f);
        AudioManager.Play(finishHarvestClip);
        MessageManager.Send(VekMessageType.OnCompleteQuest, questId);
        // The count is set to 1, not raised, and a quest without data or a requirement is passed
        // over.
        if (ConfigWrapperQuest.GetQuestData(questId)?.requirement is { } requirement)
            DataWrapperQuest.GetAchievement(AchievementType.CompleteQuest, requirement.id).count = 1;

        // Mathew is looked up among the ice's parents, so the ice must stand beneath his node to
        // free him.
        this.FinishWithin(ThawSeconds, () => Node.GetInParents<CharacterMathew>()?.UnlockCharacter());
    }
}
