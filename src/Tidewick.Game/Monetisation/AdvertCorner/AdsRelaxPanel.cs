/*
 * Runs the ladder of adverts. Initialize hands the configured rewards to the steps, Show opens the
 * panel and refreshes it, and a watched advert opens AdRewardPanel, whose closing refreshes this
 * panel again. The lasting count is AdsRelaxController.WatchedToday, and adsWatchedCount is a copy
 * that InitPanel reads anew.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>A ladder of twenty rewards a day, one for each advert watched.</summary>
public sealed partial class AdsRelaxPanel : BasePopup<AdsRelaxPanel>
{
    private const int Steps = 20;
    private const int StepsInView = 5;
    private const float FillPerStep = 0.052294738f;
    private const float FillAtStart = 0.0037f;
    private const float MascotLag = 0.005f;
    private const float ScrollDelay = 0.25f;

    private static readonly RewardedAdvert Advert = new(Constants.AdsName.RELAX);

    private CountObject[] data = [];
    private int adsWatchedCount;

    public override void Initialize()
    {
        data = FirebaseServiceController.GetAdsRelaxConfig().config;
        // Zip stops at the shorter list, so steps without a configured reward are left unfilled.
        foreach (var (step, reward) in elements.Zip(data)) step.InitData(reward);
    }

    public void Show()
    {
        Open();
        InitPanel();
    }

    public void OnClickClose() => RunTweenClosePopup();

    // The ladder is its own limit, so the daily quota of adverts is not asked.
    public void OnClickWatchAds() => Advert.Watch(() =>
    {
        // The count is used as the index before it goes up: the third advert finds 2, shows
        // data[2] and stores 3.
        AdRewardPanel.Instance.Show(data[adsWatchedCount], onClose: InitPanel);
        AdsRelaxController.WatchedToday = ++adsWatchedCount;
        var playerClass = PlayerClassifyController.GetPlayerClassifyLevel();
        FirebaseServiceController.Instance.LogAdsRelax(adsWatchedCount, DataWrapperInfo.Level, playerClass);
    });

    private void InitPanel()
    {
        adsWatchedCount = AdsRelaxController.WatchedToday;
        // The lower of the two limits keeps data[adsWatchedCount] in range: with 12 rewards
        // configured, watching ends at 12.
        var canWatch = adsWatchedCount < Math.Min(Steps, data.Length) && AdsController.Instance.IsRewardVideoAdsReady();
        foreach (var step in elements) step.Init(isDone: step.index < adsWatchedCount, isNext: canWatch && step.index == adsWatchedCount);
        watchAdsBtn.Interactable = canWatch;
        if (canWatch) Advert.LogShown();

        countText.Text = $"{adsWatchedCount}/{Steps}";
        ShowProgress();
        countDownText.Run(() => Utils.SecondsToMidnight);
        ScrollToNextStep();
    }

    private void ShowProgress()
    {
        var isAtEnd = adsWatchedCount >= Steps - 1;
        // Three adverts fill 3 × 0.0523 + 0.0037, about 0.161. From 19 on the bar is full.
        progressBar.FillAmount = isAtEnd ? 1 : adsWatchedCount * FillPerStep + FillAtStart;
        mascot.SetActive(adsWatchedCount > 0 && !isAtEnd);
        mascot.At((progressBar.FillAmount - MascotLag) * TrackWidth, MascotLift);
    }

    private void ScrollToNextStep()
    {
        // The scroll reaches its end at 15 adverts, when the last five steps are in view; 6
        // adverts give 6 / 15 = 0.4. The distance also serves as the duration, which keeps the
        // speed even.
        var (from, to) = (items.NormalizedPosition, Math.Min(1, (float)adsWatchedCount / (Steps - StepsInView)));
        Tween.Kill(this);
        Tween.Value(this, from, to, Math.Abs(to - from), position => items.NormalizedPosition = position)
            .SetEase(Ease.Linear).SetDelay(ScrollDelay);
    }
}
