namespace Tidewick.Game.Production;

/// <summary>The button that takes time off a lane's running job for watching an advert. It shows only when one can be watched.</summary>
public sealed class AdvertTimeCut : Component
{
    private const string Placement = Constants.AdsName.REDUCE_TIME;

    private Label textReduceTime = null!;
    private CraftingLane lane;

    private static int Seconds => FirebaseServiceController.GetAdsReward(Placement).intValue;

    private static RewardedAdvert Advert => new(Placement);

    private static bool IsAdvertReady => Advert.IsOnOffer && AdsController.Instance.GetAdsCooldownSecond(Placement) < 1;

    public void Setup(CraftingLane shownLane)
    {
        lane = shownLane;
        textReduceTime.Say("Reduce 10 minutes crafting", Seconds / Utils.SecondsPerMinute);
    }

    public void Refresh()
    {
        this.SetActive(lane.RunningSeconds > 0 && IsAdvertReady);
        if (Node.IsActive) Advert.LogShown();
    }

    public void OnClickReduceTime()
    {
        var watchedFor = lane;
        Advert.Watch(() => watchedFor.Hurry(Seconds));
    }

    protected override IElement Build() =>
        Kit.AdvertButton("", OnClickReduceTime).Do(button => textReduceTime = button.Caption.Width(204)).Fill();
}
