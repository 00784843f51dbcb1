namespace Tidewick.Game.MapObjects;

/// <summary>The reveal: the chest rattles and bursts open, and the next click takes what was inside.</summary>
public sealed partial class OpenChest(Action onClickContinue) : Component
{
    private const float RevealSeconds = 3.333f;
    private const float UnskippableSeconds = 4;
    private const float FadeSeconds = 1;
    private const float StaggerSeconds = 0.2f;

    private string source = "";
    private double appearTimeStamp;
    private bool hasRewarded = true;

    public CountObject[] rewards { get; private set; } = [];

    public void Init(CountObject[] contents, int look, string analyticsSource)
    {
        (rewards, source, appearTimeStamp, hasRewarded) = (contents, analyticsSource, Time.Now, false);
        elements.Show(rewards, (element, reward) => element.Init(reward.id, reward.countObscured));
        title.Alpha = 0;
        continueText.SetActive(false);
        congratulationPanel.SetActive(false);
        this.SetActive(true);

        boxGroup.ChangeState(look);
        var boxReward = boxGroup.CurrentState!.Get<Rig>()!;
        boxReward.Play("idle", loop: false);
        boxReward.Queue("open");
        StartRoutine(Reveal());
    }

    protected override void OnCreate() => this.BeforeLeaving(Grant);

    protected override void OnDisable() => boxGroup.Exit();

    private IEnumerator Reveal()
    {
        yield return Wait.Seconds(RevealSeconds);
        congratulationPanel.SetActive(true);
        title.TweenAlpha(1, FadeSeconds);
        for (var i = 0; i < rewards.Length; i++)
            elements[i].Scaled(0).Node.TweenScale(1, FadeSeconds + StaggerSeconds * i).SetEase(Ease.OutBack);
        AudioManager.Play("sfx/reward");
        Fx.PlayOver("confetti", this);

        yield return Wait.RealSeconds(FadeSeconds);
        continueText.SetActive(true);
    }

    private void OnClick()
    {
        if (Time.Now - appearTimeStamp <= UnskippableSeconds) return;
        if (!hasRewarded)
        {
            foreach (var (reward, element) in rewards.Zip(elements)) ItemProp.Spawn(reward.id, reward.countObscured, element);
            AudioManager.Play("sfx/claim");
            Grant();
        }
        this.SetActive(false);
        onClickContinue();
    }

    private void Grant()
    {
        if (hasRewarded) return;
        hasRewarded = true;
        foreach (var (id, amount) in rewards)
        {
            GameUtils.LogCurrencyEarn(id, source, amount, Constants.GroupKelto.INGAME);
            DataWrapperItem.AddItem(id, amount);
        }
        DataController.SaveData();
    }
}
