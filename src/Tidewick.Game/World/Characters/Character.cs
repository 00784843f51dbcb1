/*
 * Brings a character into play and keeps its poses, position and idle state. StartUp runs in a
 * fixed order: it takes a place at home or away, records that cell as its target, marks itself
 * settled, and a frame later starts the wandering and order loops. Others wait on HasSettled
 * before they line up beside James, so it must not be set before the place is final.
 * PlayAnimationRoutine counts unfinished poses in posesPending, which holds back wandering through
 * IsAtLeisure.
 */
namespace Tidewick.Game.World;

/// <summary>One of the cast on the island: it idles, wanders, walks where it is sent and works through its harvest orders.</summary>
public partial class Character : Component, IMessageHandle, IIdler
{
    public const string ContactTag = "Character";

    private const string OpeningTutorial = "tt1_0";
    private const int LineUpLength = 8;

    private static readonly PerLaunch<CharacterName> LatestWorker = new();

    public CharacterName characterName;
    public bool canEat = true;
    public float walkSpeed = 1.5f;
    public float runSpeed = 3.6f;
    public string touchClip = "sfx/pop";

    /// <summary>
    /// A count and not a flag, because poses may overlap: when two are pending and one ends, 1 is
    /// left and the character is still busy.
    /// </summary>
    private int posesPending;

    /// <summary>Who last started an order or was teleported; the idle gather round them.</summary>
    public static CharacterName latestHarvestCharacter
    {
        get => LatestWorker.Value;
        set => LatestWorker.Value = value;
    }

    public CharacterBody Body { get; private set; } = null!;

    public AnimatorPoseController anim => Body.Poses;

    /// <summary>
    /// Worked out from the node's position, so during a walk it changes with the cells passed,
    /// while TargetPos keeps the goal.
    /// </summary>
    public Vector2Int CellPos => GridLayout.WorldToCell(Node.Position);

    public virtual bool CanMove => true;

    public bool IsUnlocked => DataWrapperCharacter.IsCharacterUnlocked(characterName);

    /// <summary>Whether it has taken its place on this island.</summary>
    public bool HasSettled { get; private set; }

    /// <summary>The name of its rig.</summary>
    protected virtual string Figure => characterName.ToString();

    private bool ShowsIdle => anim.IsPlayingAnimation(nameof(PlayerAnimation.Idle));

    // Looking idle is not enough: some work is done in the idle pose, and some poses end before their work does.
    private bool IsAtLeisure => ShowsIdle && !IsWalking && posesPending == 0;

    public virtual void AddUnlockListener() { }

    public virtual void Handle(Message message)
    {
        // When something is put down over the character, it is moved to that object's own
        // position. A message whose data is empty or starts with something else is ignored.
        if (message is { type: VekMessageType.OnExitMovingState, data: [GridObject putDown, ..] } && putDown.area.Contains(CellPos))
            Node.Position = putDown.Node.Position;
    }

    public virtual void SetPositionOnLoadMap(Vector2Int cellPos) => StandOn(cellPos);

    public void PlayAnimation(PlayerAnimation animation, float completeTime = 0, Action? onComplete = null) =>
        StartRoutine(PlayAnimationRoutine(animation, completeTime, onComplete));

    public IEnumerator PlayAnimationRoutine(PlayerAnimation animation, float completeTime, Action? onComplete)
    {
        Body.SetActive(true);
        anim.PlayDuplicatableAnimation(animation.ToString());
        posesPending++;
        yield return Wait.Seconds(completeTime);
        posesPending--;
        // Runs after the count is lowered, so this pose no longer counts as pending while the
        // callback runs.
        onComplete?.Invoke();
        // Work done with one's feet in a bush or a fire is not rested on there: one strolls off at the next look round.
        if (posesPending == 0 && HasSettled && FootingOn(CellPos) != Footing.Clear) wanderTimer = 0;
    }

    public void PlayLoopAnimation(PlayerAnimation animation) => anim.PlayAnimation(animation.ToString());

    public void Standup() => PlayAnimation(PlayerAnimation.Standup);

    public void OnClick()
    {
        // A tap during the Touch pose does nothing, as the idle animation is not playing then.
        if (HarvestQueueCount > 0 || !ShowsIdle) return;
        PlayAnimation(PlayerAnimation.Touch);
        AudioManager.Play(touchClip);
    }

    protected override IElement Build()
    {
        Body = new CharacterBody(Figure);
        // The outline is handed over as a function, so that it can be read afresh when the pose
        // changes its size.
        Underfoot.Keep(Node.Add(new SortingGroup { DepthOffset = MapOrder.WalkerLead }), Body.Node, () => Body.Shown);
        Node.Add(new ContactBody(ContactTag));
        return Body;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected virtual IEnumerator StartUp()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnExitMovingState);
        PlayAnimation(PlayerAnimation.Idle);
        yield return PlayerPrefController.CurrentMap == DataController.HomeIsland ? TakePlaceAtHome() : TakePlaceAway();

        if (characterName == CharacterName.James) CameraController.Instance.cam.Node.Position = Node.Position;
        if (characterName == CharacterName.Mathew && !IsUnlocked) PlayAnimation(PlayerAnimation.Pose);
        // Taking a place moves the node without setting a target, so the cell it ended on is
        // recorded here.
        HeadFor(CellPos);
        HasSettled = true;
        yield return null;

        if (CharacterController.Instance.IsSamePos(TargetPos)) wanderTimer = 0;
        StartRoutine(Wandering());
        StartRoutine(LoopCommandRoutine());
    }

    private IEnumerator TakePlaceAtHome()
    {
        if (DataWrapperTutorialDialog.HasTutorialPlayed(OpeningTutorial))
        {
            // Hidden until the main house is found, so that it is not seen jumping from its spawn
            // point into the line.
            Body.SetActive(false);
            yield return Wait.Until(() => MainHouse() is not null);
            yield return null;
            LineUpFrom(MainHouse()!.CurrentCellPos);
            Body.SetActive(true);
        }
        else if (characterName == CharacterName.James)
        {
            PlayAnimation(PlayerAnimation.Lie);
        }
        // The place in the line may be blocked, so this check has to follow it.
        GoToFirstAnchorIfStuck();

        static BuildingObject? MainHouse() => MapManager.Instance.GetBuildingById(Constants.ID.MAIN_HOUSE_ID);
    }

    private IEnumerator TakePlaceAway()
    {
        // James must not reach the wait below, or he would wait for himself to settle. A locked
        // character stays where it was spawned.
        if (characterName == CharacterName.James || !IsUnlocked)
        {
            GoToFirstAnchorIfStuck();
            yield break;
        }
        yield return CharacterController.Instance.UntilSettled(CharacterName.James);
        if (CharacterController.James is { } james) LineUpFrom(james.CellPos);
    }

    /// <summary>
    /// Multiplies before the whole-number division: with four unlocked, the name numbered 3 stands
    /// 8 * 3 / 4 = 6 cells along, where 3 / 4 first would give 0.
    /// </summary>
    private void LineUpFrom(Vector2Int first) =>
        SetPositionOnLoadMap(first + new Vector2Int(LineUpLength * (int)characterName / DataWrapperCharacter.GetUnlockCharacterCount(), 0));

    private void GoToFirstAnchorIfStuck()
    {
        if (Paths.IsTileMoveable(CellPos) || !IsUnlocked) return;
        // Each name starts its search on its own cell of the diagonal, number 3 at (3,3) from the
        // anchor, which spreads the cast out. With no free cell in range it stays put.
        var start = GridLayout.WorldToCell(MapManager.Instance.pathFinderAnchors[0]) + Vector2Int.One * (int)characterName;
        if (Paths.FindEmptyPosition(start, Vector2Int.One, FreeCellRange, out var free)) StandOn(free);
    }
}
