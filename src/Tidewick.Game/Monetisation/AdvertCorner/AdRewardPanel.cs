/*
 * Pays out the reward of a watched advert. Show records the reward as owed, and the close button
 * settles the claim and then runs the callback of whoever opened the panel.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Shows what an advert of the corner has earned, and pays it when closed.</summary>
public sealed class AdRewardPanel : BasePopup<AdRewardPanel>
{
    private readonly RewardClaim claim = new();
    private readonly RewardElement prize = new(240, Texts.Body);
    private Action? onClose;

    public KitButton closeBtn { get; private set; } = null!;

    public void Show(CountObject reward, Action onClose)
    {
        Open();
        this.onClose = onClose;
        prize.Init(reward.id, reward.countObscured);
        claim.Owe([reward], [prize.icon], "ads_relax", Constants.GroupKelto.ADS);
    }

    /// <summary>
    /// The callback comes last, so AdsRelaxPanel, which passes its own refresh, redraws after the
    /// payment was made.
    /// </summary>
    public void OnClickClose()
    {
        RunTweenClosePopup();
        claim.Pay();
        onClose?.Invoke();
    }

    protected override IElement Build()
    {
        Node.Add(claim);
        closeBtn = Kit.Button("rewards_claim", OnClickClose, Palette.Gold).MinSize(340, 100);
        return Modal(Kit.Stack(Kit.Rays(1150), Kit.Window("corner_reward", null, Kit.Column(10, prize.Padded(0, 16), closeBtn))));
    }
}
