namespace Tidewick.Game.MapObjects;

/// <summary>Makes the mineral beside it one that is paid by watching an advert, and shows what that earns.</summary>
public sealed class MineralAds : Component
{
    public string adsName = "";

    public Label textReward => field ??= Kit.Label(Palette.Gem.Text(28));

    public int Reward => FirebaseServiceController.GetAdsReward(adsName).intValue;

    public bool IsAvailable => Refusal is null;

    private string? Refusal =>
        !AdsController.Instance.CanShowAds(adsName) ? "ad_cooldown"
        : !AdsController.Instance.IsRewardVideoAdsReady() ? "ad_not_downloaded"
        : null;

    /// <summary>Tells the player why not, when there is no advert to watch.</summary>
    public bool CheckAvailable()
    {
        if (Refusal is not { } reason) return true;
        Notify.Say(reason);
        return false;
    }

    public void Show(Action onReward, Action onClose) => new RewardedAdvert(adsName).Show(onReward, onClose);

    protected override void OnStart()
    {
        textReward.Text = $"+{Reward}";
        var prize = Node.Get<Mineral>()!.Data.rewards.FirstOrDefault()?.id;
        Node.Get<MapFigure>()!.Wear(Kit.Tag(Palette.Gem, Kit.Picture("Ui/advert", 32), textReward, Kit.Icon(32, prize)).Untouchable());
    }
}
