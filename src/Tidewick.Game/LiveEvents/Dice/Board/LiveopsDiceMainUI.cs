/*
 * Carries a roll from the tap to the reward. A tap pays, picks a face and passes it to DiceRoller;
 * once the throw has been shown, Move walks the token, and only then advances the saved step and
 * collects what it pays. While enabled, the screen borrows the active camera, ItemProp's target
 * and the fixed time step, and OnDisable hands them back. The saved data belongs to the controller
 * and is null once the event has ended, so UpdateInfo, SetupBoard and Move check for it.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The screen of the dice board: it rolls, walks the token and shows the way to the milestones.</summary>
public sealed partial class LiveopsDiceMainUI(Camera camera) : Singleton<LiveopsDiceMainUI>
{
    private const float FadeSeconds = 0.25f;

    // Just over half of the roller's step, so that each recorded interval is shown in exactly two.
    private const float BoardFixedStep = 0.01111f;
    private const float IslandFixedStep = 0.02f;

    public static bool IsShowing => InstanceOrNull is { Node.IsShown: true };

    private static LiveopsDiceController Dice => LiveopsDiceController.Instance;

    public void OnClickRoll()
    {
        // Paying must come first: it raises rollCount, which DiceOdds.Choose divides by. Without
        // enough energy, a running event opens the help instead.
        if (Dice.TryPayForRoll()) Roll(DiceOdds.Choose(Dice.Config!, Dice.Data!));
        else if (Dice.IsActive) OnClickTut();
    }

    /// <summary>Rolls exactly this number, if a roll is paid for.</summary>
    public void OnClickRoll(int face)
    {
        if (Dice.TryPayForRoll()) Roll(face);
    }

    public void OnClickHome()
    {
        if (rewardPanel.IsOpen) rewardPanel.OnClickClose();
        SettleUp();
        DiceScene.Leave();
    }

    public void OnClickTut() => popupTut.Show();

    public void ShowGiftInfo(int index) =>
        popupGiftInfo.Init(
            [.. milestones[index].config.reward.Select(item => new CountObject(item.id, item.count))], milestones[index].Button);

    public void UpdateAvatar() => SetAvatar.SetAvatarImage(Track.avatar);

    public void UpdateRollCount()
    {
        textRollCount.Text = $"{Dice.RollsPaidFor}";
        sliderEnergy.Show(Dice.EnergyTowardsRoll, Dice.RollPrice);
    }

    public void UpdateInfo()
    {
        if (Dice is not { Data: { } data, Config.milestones: var track }) return;

        milestones.Show(track.Index(), (element, milestone) => element.Show(milestone.Index, milestone.Item, data));
        // Milestone points are running totals, so this stretch begins at the previous milestone's
        // total. For the first one the index is -1, which finds nothing and gives 0.
        int passed = track.ElementAtOrDefault(data.currentMilestone - 1)?.point ?? 0;
        // Each milestone takes an equal part of the bar, however many points it needs. With 4
        // milestones, 1 reached and 150 points between totals of 100 and 200, the value is (1 + 50
        // / 100) / 4 = 0.375.
        sliderMileStone.Value = Dice.NextMilestone is { } next
            ? (data.currentMilestone + (float)(data.currentPoint - passed) / (next.point - passed)) / track.Length
            : 1;
    }

    protected override void OnRegistration()
    {
        this.BeforeLeaving(SettleUp);
        Dice.onLevelUpMilestone += OnLevelUpMilestone;
        Dice.onEndEvent += HideHelp;
        WhenDestroyed(() =>
        {
            Dice.onLevelUpMilestone -= OnLevelUpMilestone;
            Dice.onEndEvent -= HideHelp;
        });
    }

    protected override void OnEnable()
    {
        GiveTutorialRoll();
        HideHelp();
        popupGiftInfo.SetActive(false);
        blockTouch.SetActive(false);
        // A fade still running would overwrite the alpha set next.
        Tween.Kill(canvasGroup);
        canvasGroup.Alpha = 1;

        SetupBoard();
        UpdateAvatar();
        UpdateInfo();
        UpdateRollCount();
        textCountDown.Follow(Dice, "C84400");
        TakeOverFromIsland();
    }

    protected override void OnDisable()
    {
        // This also drops the roller's callback, so a roll cut short by closing does not start
        // Move afterwards.
        DiceRoller.InstanceOrNull?.ReturnToOrigin();
        ItemProp.TargetTransformOverriden = default;
        if (CameraController.InstanceOrNull is { } island) island.ActiveCamera = island.MainCamera;
        Time.FixedStep = IslandFixedStep;
    }

    private void TakeOverFromIsland()
    {
        CameraController.Instance.ActiveCamera = camera;
        ItemProp.TargetTransformOverriden =
            (new() { ["default"] = buttonHome.Node, [LiveopsConstants.DICE_POINT_ID] = imageProgress.Node }, false);
        Time.FixedStep = BoardFixedStep;
        AudioManager.Instance.PlayMusic(Assets.Sound("music/dice"), isLoop: true);
    }

    private void GiveTutorialRoll()
    {
        bool isTutorial = TutorialController.InstanceOrNull?.ActiveTutorial == LiveopsConstants.TUTORIAL_LIVEOPS_DICE;
        tutorial.SetActive(isTutorial);
        // Adding the difference leaves exactly one roll in stock: at a price of 50 with 20 saved,
        // 30 are added.
        if (isTutorial && Dice.Data is { } data) Dice.AddEnergy(Dice.RollPrice - data.energyPoint);
    }

    private void HideHelp() => popupTut.SetActive(false);

    private void SetupBoard()
    {
        if (Dice.Data is { } data) Track.Setup(Dice.Config!, data.CurrentStep);
    }

    private void Roll(int face)
    {
        tutorial.SetActive(false);
        blockTouch.SetActive(true);
        canvasGroup.TweenAlpha(0, FadeSeconds);
        AudioManager.Play("sfx/dice_roll");
        DiceRoller.Instance.Roll(face, () => StartRoutine(Move(face)));
        UpdateRollCount();
    }

    private IEnumerator Move(int face)
    {
        // Walk needs the step from before the roll, so it runs ahead of Advance, which overwrites
        // it. If the event ended during the throw, there is no walk and Advance returns null.
        if (Dice.Data is { } data) yield return Track.Walk(data.CurrentStep, face);

        UpdateInfo();
        DiceRoller.Instance.ReturnToOrigin();
        canvasGroup.TweenAlpha(1, FadeSeconds);
        Collect(Dice.Advance(face));
        MessageManager.Send(VekMessageType.OnCompleteDiceRoll);
    }
}
