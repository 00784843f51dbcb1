/*
 * Shows one row of GrowthPackPanel: the step's level, its energy and one of three buttons. Init
 * binds the row to a fund and a step and must run before a click can claim anything, as the row
 * starts without a fund. ShowButton then picks the button from the claim, the level and the
 * purchase, and runs again after a claim.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>One step of a growth fund. A reached step of a fund that is not bought yet leads to the purchase.</summary>
public sealed class GrowthPackElement(Action buyFund) : Component
{
    private static readonly ShapeStyle[] bgSprites = [new(Color.Hex(0xdcefb4), 24), new(Color.Hex(0xc6e6f2), 24)];

    private readonly Shape bg = new(bgSprites[0]);
    private readonly Label textLevel = Kit.Label();
    private readonly Amount textReward = Kit.Amount(Constants.ID.ENERGY_ID, Palette.Gold.Text(40));
    private GrowthFund fund = null!;
    private GrowthPackData data = new();

    public KitButton btnClaim { get; private set; } = null!;

    public KitButton btnBuy { get; } = Kit.Button("growth_unlock", buyFund, Palette.Gold).WithPicture(Kit.Picture("Ui/lock", 44));

    public Image btnClaimed { get; } = Kit.Picture("Ui/check", 76);

    private bool IsReached => DataWrapperInfo.Level >= data.level;

    public void Init(GrowthFund owner, GrowthPackData step)
    {
        (fund, data) = (owner, step);
        // The remainder keeps the index in range: funds 0 and 1 get their own style, and a fund 2
        // would reuse the first.
        bg.Style = bgSprites[fund.Index % bgSprites.Length];
        textLevel.Follow(() => $"{GameUtils.GetTranslateText("Reach level")} {step.level}");
        textReward.Figure.Text = $"{step.energy}";
        btnClaim.Caption.Follow(() => IsReached ? GameUtils.GetTranslateText("claim") : GameUtils.GetTranslateText("unlock_at_level", step.level));
        btnClaim.Interactable = IsReached;
        ShowButton();
    }

    public void OnClickClaim()
    {
        if (GrowthFund.IsClaimed(data) || !fund.IsBought || !IsReached) return;

        // The claim is recorded before the energy is given, so a repeated click stops at the check
        // above.
        DataWrapperGrowthPack.ClaimPack(data.id);
        EnergyGift.Give(data.energy, fund.PackName, this, Constants.GroupKelto.INAPP);
        ShowButton();
    }

    protected override IElement Build() =>
        bg.Size(840, 104).Holding(
            textLevel.Pin(Anchor.Left, 26),
            textReward.Pin(Anchor.Left, 290),
            Kit.Stack(btnClaim = Kit.Button("", OnClickClaim).FillWidth(), btnBuy.FillWidth(), btnClaimed)
                .Width(340).Pin(Anchor.Right, -12));

    private void ShowButton()
    {
        // A claimed step shows the check mark, and a reached step of an unbought fund the
        // purchase. What remains is a claim button, which Init disables and captions with the
        // needed level if the step is not reached.
        Component shown = GrowthFund.IsClaimed(data) ? btnClaimed : IsReached && !fund.IsBought ? btnBuy : btnClaim;
        foreach (var button in new Component[] { btnClaimed, btnBuy, btnClaim }) button.SetActive(button == shown);
    }
}
