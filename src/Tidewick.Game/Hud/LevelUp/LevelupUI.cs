namespace Tidewick.Game.Hud;

/// <summary>Celebrates a new level over the whole screen, and grants its rewards when it closes.</summary>
public sealed partial class LevelupUI : BasePopup<LevelupUI>, IMessageHandle
{
    private const string LogSource = "level_up";
    private const float RewardsDelay = 1;
    private const float DeafSeconds = 2;
    private const float RewardsPopSeconds = 0.3f;
    private const float RewardsStartScale = 0.3f;
    private const float AtRestWithin = 0.02f;

    // The bar shows one piece of news for two seconds; twenty icons of a reward, sent a tenth of a second apart, are home in 2.9.
    private const float LongestNewsSeconds = 2;
    private const float LongestFlightSeconds = 3.2f;

    private readonly RewardClaim claim = new() { SavesIsland = false };
    private Action? onClose;
    private bool canClose;
    private bool hasHiddenDialog;
    private bool isDue;

    private static DialogController? RunningDialog => DialogController.InstanceOrNull is { IsSpeaking: true } it ? it : null;

    /// <summary>Whether the card is up, or comes up as soon as the rewards flying home have landed.</summary>
    public static bool HasTheScreen => IsShowing || InstanceOrNull is { isDue: true };

    public override void Initialize() => this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);

    // The coins of the quest that brought the level would otherwise fly on over the card.
    public void Handle(Message message)
    {
        if (IsShowing) Init(DataWrapperInfo.Level);
        else if (!isDue) UIHolder.Instance.StartRoutine(OpenOnceRewardsAreHome());
    }

    private IEnumerator OpenOnceRewardsAreHome()
    {
        isDue = true;
        // The quest whose experience brought the level is put on the bar's list of endings right after.
        yield return null;
        yield return AtMost(LongestNewsSeconds, () => QuestPanel.InstanceOrNull is not { IsAnyEndingToCome: true });
        yield return AtMost(LongestFlightSeconds, () => !ItemProp.AreAnyOnTheirWay);
        isDue = false;
        Init(DataWrapperInfo.Level);
    }

    public void Init(int level)
    {
        if (IsDestroyed) return;

        Open();
        ClearTheScreen();
        AllowClosing(false);
        this.DelayInvoke(() => AllowClosing(true), DeafSeconds, selfRoutine: true);
        AudioManager.Play("sfx/level_up");
        textLevel.Text = $"{level}";
        bannerAnimation.Play("start");
        bannerAnimation.Queue("loop");
        PrepareRewards(ConfigWrapperLevel.GetLevelData(level)?.rewards ?? []);
    }

    private static Wait AtMost(float seconds, Func<bool> isDone)
    {
        var givingUpAt = Time.Real + seconds;
        return Wait.Until(() => isDone() || Time.Real >= givingUpAt);
    }

    /// <summary>Takes the place of any action that was waiting for the popup to close.</summary>
    public void SubscribeOnClose(Action? action) => onClose = action;

    public override void OnCloseComplete()
    {
        UIPlay.InstanceOrNull?.Show();
        QuestPanel.InstanceOrNull?.Show();
        claim.Pay();
        base.OnCloseComplete();
        TouchInputHelper.IgnoreEchoes();

        var (pending, restoresDialog) = (onClose, hasHiddenDialog);
        (onClose, hasHiddenDialog) = (null, false);
        if (restoresDialog) RunningDialog?.Popup.SetActive(true);
        pending?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (Input.Released && canClose && Math.Abs(popup!.Scale.X - 1) < AtRestWithin) RunTweenClosePopup();
    }

    private void ClearTheScreen()
    {
        UIPlay.InstanceOrNull?.Hide();
        QuestPanel.InstanceOrNull?.Hide();
        if (RunningDialog is not { Popup.IsActive: true } dialog) return;

        dialog.Popup.SetActive(false);
        hasHiddenDialog = true;
    }

    private void AllowClosing(bool isAllowed) => objContinue.SetActive(canClose = isAllowed);

    private void PrepareRewards(CountObject[] rewards)
    {
        textAvailable.SetActive(false);
        Tween.Kill(unlockPanel.Node);
        unlockPanel.Scaled(0).Show(rewards);
        claim.Owe(rewards, unlockPanel.Cells, LogSource);
        this.DelayInvoke(RevealRewards, RewardsDelay, selfRoutine: true);
    }

    private void RevealRewards()
    {
        Fx.PlayOver("confetti", popup!);
        textAvailable.SetActive(true);
        unlockPanel.PopIn(RewardsPopSeconds, from: RewardsStartScale);
    }
}
