namespace Tidewick.Game.Hud;

/// <summary>A gift box that bursts open, and is paid at the next tap. Its host holds it last, in a node that covers the screen.</summary>
public sealed partial class PopupGift(Action? onClickContinue = null) : Component
{
    private const string GiftCodeSource = "giftCode";
    private const double OpeningSeconds = 2.8;
    private const double DeafSeconds = 3;
    private const float PopSeconds = 1;
    private const float PopStagger = 0.2f;

    private readonly RewardClaim claim = new();
    private double appearTimeStamp;

    /// <summary>Raised when the player's tap closes the gift.</summary>
    public event Action? OnClickContinue = onClickContinue;

    public bool hasRewarded => !claim.IsOwed;

    /// <summary>A gift that arrives after its host has gone with the island is paid all the same.</summary>
    public void Init(CountObject[] rewards, int boxId, string source)
    {
        claim.Settle();
        if (IsDestroyed)
        {
            claim.Owe(rewards, rewards.Select(_ => this), source, LogGroupOf(source));
            claim.Settle();
            return;
        }

        elementHolder.Show(rewards);
        this.SetActive(true);
        claim.Owe(rewards, elementHolder.Cells, source, LogGroupOf(source));
        appearTimeStamp = Time.Now;
        RewardShow.Hold(this);

        CloseBox();
        ShakeBox(boxId);
        StopAllRoutines();
        StartRoutine(OpenCongratulation());
        if (IsLive) return;

        // The host is hidden, so nobody will see the box or tap it.
        claim.Settle();
        this.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!Input.Pressed || Time.Now - appearTimeStamp <= DeafSeconds) return;

        if (claim.IsOwed) AudioManager.Play("sfx/reward");
        claim.Pay();
        this.SetActive(false);
        TouchInputHelper.IgnoreEchoes();
        OnClickContinue?.Invoke();
    }

    // Hidden with its host it is paid, and must not come back with it.
    protected override void OnDisable() => this.SetActive(false);

    private static string LogGroupOf(string source) =>
        source == GiftCodeSource ? Constants.GroupKelto.MAIL_GIFTCODE : Constants.GroupKelto.INGAME;

    private void CloseBox()
    {
        Tween.Kill(title);
        title.Alpha = 0;
        continueText.Alpha = 0;
        congratulationPanel.SetActive(false);
        boxGroup.SetActive(true);
        boxGroup.Exit();
    }

    private void ShakeBox(int boxId)
    {
        if (boxGroup.Node.Children.ElementAtOrDefault(boxId)?.Get<Rig>() is not { } boxReward)
        {
            Log.Error("Gift was closed suddenly.");
            return;
        }

        boxGroup.ChangeState(boxId);
        boxReward.Play("idle", loop: false);
        boxReward.Queue("idle", loop: false);
        boxReward.Queue("start");
    }

    private IEnumerator OpenCongratulation()
    {
        yield return Wait.Seconds(OpeningSeconds);

        congratulationPanel.SetActive(true);
        boxGroup.SetActive(false);
        boxGroup.Exit();
        title.TweenAlpha(1, PopSeconds);
        foreach (var (i, cell) in elementHolder.Cells.Index()) cell.PopIn(PopSeconds + PopStagger * i);
        AudioManager.Play("sfx/gift");
        yield return Wait.RealSeconds(1);

        continueText.Alpha = 1;
    }
}
