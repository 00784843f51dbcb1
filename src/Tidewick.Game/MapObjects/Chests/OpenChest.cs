namespace Tidewick.Game.MapObjects;

/// <summary>The reveal: the chest rattles and bursts open, and the next click takes what was inside.</summary>
public sealed partial class OpenChest(Action onClickContinue) : Component
{
    private const float RevealSeconds = 3.333f;
    private const float UnskippableSeconds = 4;
    private const float FadeSeconds = 1;
    private const float StaggerSeconds = 0.2f;

    private readonly RewardClaim claim = new();
    private double appearTimeStamp;

    public CountObject[] rewards { get; private set; } = [];

    public void Init(CountObject[] contents, int look, string source)
    {
        (rewards, appearTimeStamp) = (contents, Time.Now);
        congratulationPanel.Show(rewards);
        claim.Owe(rewards, congratulationPanel.Cells, source);
        title.Alpha = 0;
        continueText.SetActive(false);
        congratulationPanel.Node.SetActive(false);
        this.SetActive(true);
        RewardShow.Hold(this);

        // Its title stands where the HUD's counters are, and one thing at a time is what a player can read.
        UIHolder.Instance.SubscribeUIInactiveFactor(this);

        boxGroup.ChangeState(look);
        var boxReward = boxGroup.CurrentState!.Get<Rig>()!;
        boxReward.Play("idle", loop: false);
        boxReward.Queue("open");
        StartRoutine(Reveal());
    }

    protected override void OnDisable()
    {
        boxGroup.Exit();
        UIHolder.InstanceOrNull?.UnsubscribeUIInactiveFactor(this);
    }

    private IEnumerator Reveal()
    {
        yield return Wait.Seconds(RevealSeconds);
        congratulationPanel.Node.SetActive(true);
        title.TweenAlpha(1, FadeSeconds);
        for (var i = 0; i < rewards.Length; i++)
            congratulationPanel.Cells[i].Scaled(0).Node.TweenScale(1, FadeSeconds + StaggerSeconds * i).SetEase(Ease.OutBack);
        AudioManager.Play("sfx/reward");
        Fx.PlayOver("confetti", this);

        yield return Wait.RealSeconds(FadeSeconds);
        continueText.SetActive(true);
    }

    private void OnClick()
    {
        if (Time.Now - appearTimeStamp <= UnskippableSeconds) return;
        if (claim.IsOwed) AudioManager.Play("sfx/claim");

        // The HUD comes back first, for the rewards to fly to.
        UIHolder.Instance.UnsubscribeUIInactiveFactor(this);
        claim.Pay();
        this.SetActive(false);
        onClickContinue();
    }
}
