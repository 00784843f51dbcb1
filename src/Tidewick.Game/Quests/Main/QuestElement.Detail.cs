namespace Tidewick.Game.Quests;

// Opening and closing the detail beside the row, and its Find.
public sealed partial class QuestElement
{
    public const string Idle = "Idle";
    public const string Appear = "Appear";
    public const string IdleOn = "IdleOn";
    public const string Disappear = "Disappear";
    public const string Complete = "Complete";

    private const float HiddenBelow = 0.01f;
    private const string BombQuestId = "qs_dungboom";
    private const int BombHint = 15;

    private static readonly PerLaunch<bool> DetailLock = new();
    private static readonly Wait Presentation = Wait.Seconds(2);

    // A pointer left resting where a card came would hold it, and the quests' news and dialogs queued behind it, as long as it rests.
    private const float LongestHold = 8;

    private bool hasPlayedAppear;
    private Routine? closing;

    // Where the Find stood as the detail began to slide away by itself, and the Finds run up to a press there.
    private Rect? slidFind;
    private int? findsAtPress;
    private int finds;
    private PassiveTutorialObject? passiveTutObject;

    /// <summary>While a tutorial holds this, details stay open and the bar does not scroll.</summary>
    public static bool lockDetailPopup { get => DetailLock.Value; set => DetailLock.Value = value; }

    public bool IsDetailShown => detailPanel.Scale.X >= HiddenBelow;

    public void LockPopupDetail(bool isLocked) => lockDetailPopup = isLocked;

    public void PlayAnimation(string state)
    {
        closing?.Stop();
        (slidFind, findsAtPress) = (null, null);
        animator.Play(state);
    }

    /// <summary>Presents a new quest by opening its detail for a moment; false when there was nothing to present.</summary>
    public bool PlayNewQuestAnimation()
    {
        if (!string.IsNullOrEmpty(Data.autoComplete) && DataWrapperQuest.IsQuestCompleted(Data.autoComplete)) CompleteQuest();
        if (questListener is null) return false;

        AudioManager.Play("sfx/quest_new");
        questListener.SeedFromAchievement();
        UpdateProgress(progress.progress, Required);
        if (CheckComplete() || hasPlayedAppear) return false;

        OpenDetail();
        closing = StartRoutine(CloseDetailAfter(Presentation, holdsWhile: () => IsPointerOnDetail, byItself: true));
        if (Data.focus) OnClickFind();
        return true;
    }

    /// <summary>Closes a new quest's card that something covered as it was presented, so that it can be presented again.</summary>
    public void WithdrawCard()
    {
        hasPlayedAppear = false;
        closing?.Stop();
        if (animator.Current is Appear or IdleOn) animator.Play(Disappear);
    }

    public void OnClick()
    {
        if (!IsOpen) return;
        if (icon.Sprite == defaultIcon) FetchIslandAssets();
        if (AwaitsDialog) ShowDialog();
        else if (IsDetailShown) OnClickFind();
        else OpenDetail();
    }

    public void OnClickFind()
    {
        finds++;
        if (passiveTutObject.IsAlive()) DataWrapperTutorialDialog.CompletePassiveTutorial(BombHint);

        // What a quest asks for may lie low on the island, under the building menu, which goes first; a Find that leads to the
        // menu itself opens it again on its own tab.
        if (BuildingUI.IsShowing) BuildingUI.Instance.Close();
        QuestGoal.Find(Data.id, Data.focusCell, TargetOf(Data));
    }

    // A quest's dialog speaks with the island in view of what it speaks of, which is mostly what Find shows.
    private static void LookAtSubject(QuestData quest)
    {
        if (quest.dialogFocus != "") MapManager.Instance.LookAtSource(quest.dialogFocus);
        else QuestGoal.Look(quest.focusCell, TargetOf(quest));
    }

    private static string TargetOf(QuestData quest)
    {
        bool isMeal = quest.type == (int)AchievementType.ConsumeItem && ConfigWrapperItem.IsFood(quest.requirement.id);
        return isMeal ? Constants.ID.TABLE_ID : quest.requirement.id;
    }

    protected override void OnUpdate()
    {
        FindOnSlidButton();
        bool isOpen = animator.Current == IdleOn;
        IsIdle = !isOpen && slidFind is null;
        if (isOpen && Input.Pressed && !lockDetailPopup) CloseDetailOnPress();
    }

    // A click on the Find as the detail slides away by itself, or just after, was meant for it, though the button has gone from
    // under the pointer and the island it uncovers does not hear the click: it finds as the button would have.
    private void FindOnSlidButton()
    {
        if (slidFind is not { } box) return;
        bool isSliding = animator.Current == Disappear || TouchInputHelper.IsTakingEchoes;
        if (Input.Pressed) findsAtPress = isSliding && box.Contains(Input.PointerPosition) ? finds : null;
        if (Input.Released && findsAtPress is { } before)
        {
            (slidFind, findsAtPress) = (null, null);
            if (finds == before && TouchInputHelper.IsClick) OnClickFind();
        }
        else if (!isSliding && findsAtPress is null) slidFind = null;
    }

    // Kept out of the frame's hook: the press that the wait holds on to is made as the method is entered, and in the hook it was
    // made on every frame that a detail stood open.
    private void CloseDetailOnPress()
    {
        // The detail must not slide away from under a finger that is pressing its own button.
        bool isOwnPress = Pointer.TopAt(Input.PointerPosition)?.IsWithin(Node) == true;
        closing?.Stop();
        closing = StartRoutine(CloseDetailAfter(Wait.Until(() => !isOwnPress || !Input.Held)));
    }

    // A pointer that rests on a quest as it is presented is on its way to the Find button, which must not slide away from under it.
    private bool IsPointerOnDetail => Pointer.TopAt(Input.PointerPosition)?.IsWithin(detailPanel) == true;

    private void OpenDetail()
    {
        hasPlayedAppear = true;
        PlayAnimation(Appear);
    }

    // A detail that closes by itself may slide away from under a finger already on its way to Find: a tap that comes as it
    // slides, or just after, was meant for it, and not for the island that it uncovers.
    private IEnumerator CloseDetailAfter(Wait wait, Func<bool>? holdsWhile = null, bool byItself = false)
    {
        yield return wait;
        var held = 0f;
        for (; lockDetailPopup || (holdsWhile?.Invoke() == true && held < LongestHold); held += lockDetailPopup ? 0 : Time.RealDelta)
            yield return null;
        if (animator.Current != IdleOn) yield break;
        if (byItself) slidFind = buttonFind.Node.Box.OnScreen;
        animator.Play(Disappear);
        if (!byItself) yield break;
        TouchInputHelper.IgnoreEchoes();
        yield return Wait.Until(() => animator.Current != Disappear);
        TouchInputHelper.IgnoreEchoes();
    }

    private void ShowBombHint()
    {
        if (Data.id != BombQuestId || !IsOpen || passiveTutObject.IsAlive()) return;
        passiveTutObject = PassiveTutorialObject.ShowOn(BombHint, this);

        // The hand is wider than the bar, whose scroll view would clip it.
        passiveTutObject?.With(new Canvas(UiOrder.Hud + 2));
    }

    private void FetchIslandAssets()
    {
        if (!Device.Current.IsOnline)
        {
            InternetWarningPopup.Instance.Show(InternetWarningPopup.WarningType.DownloadResource);
            return;
        }

        string bundle = $"Map_{Data.mapId}";
        AddressableController.Instance.DownloadBundle(bundle, LoadIcon);
        AddressableController.Instance.DownloadAllBelowLevelBundles(bundle);
    }
}
