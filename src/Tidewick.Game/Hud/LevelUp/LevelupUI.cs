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

    private readonly RewardClaim claim = new() { SavesIsland = false };
    private Action? onClose;
    private bool canClose;
    private bool hasHiddenDialog;

    private static DialogController? RunningDialog => DialogController.InstanceOrNull is { IsSpeaking: true } it ? it : null;

    public override void Initialize() => this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);

    public void Handle(Message message) => Init(DataWrapperInfo.Level);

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
