namespace Tidewick.Game.Production;

/// <summary>The button that takes time off a lane's running job for watching an advert. It shows only when one can be watched.</summary>
public sealed class AdvertTimeCut : Component
{
    private const string Placement = Constants.AdsName.REDUCE_TIME;

    private Label textReduceTime = null!;
    private CraftingLane lane;

    private static int Seconds => FirebaseServiceController.GetAdsReward(Placement).intValue;

    private static bool IsAdvertReady =>
        AdsController.Instance.CanShowAds(Placement) && AdsController.Instance.GetAdsCooldownSecond(Placement) < 1
        && AdsController.Instance.IsRewardVideoAdsReady();

    public void Setup(CraftingLane shownLane)
    {
        lane = shownLane;
        textReduceTime.Text = GameUtils.GetTranslateText("Reduce 10 minutes crafting", Seconds / Utils.SecondsPerMinute);
    }

    public void Refresh()
    {
        this.SetActive(lane.RunningSeconds > 0 && IsAdvertReady);
        if (Node.IsActive) FirebaseServiceController.Instance.LogAdsShow(Placement);
    }

    public void OnClickReduceTime()
    {
        var watchedFor = lane;
        FirebaseServiceController.Instance.LogAdsClick(Placement);
        AdsController.Instance.ShowVideoReward(() => Reward(watchedFor), null, Placement);
    }

    protected override IElement Build() =>
        Kit.AdvertButton("", OnClickReduceTime).Do(button => textReduceTime = button.Caption.Width(204)).Fill();

    // The advert is counted first, so that the panel sees the cooldown when it hears of the cut.
    private static void Reward(CraftingLane lane)
    {
        FirebaseServiceController.Instance.LogAdsView(Placement);
        KeltoController.Instance.LogAdViewed(Placement);
        AdsController.Instance.OnWatchAdsCompleted(Placement);
        lane.Hurry(Seconds);
    }
}
