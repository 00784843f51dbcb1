/*
 * Shows the reward of a free step and gives it out on a tap, then leaves the progress of the chain
 * to TakeStep. The amount appears in one of two labels, depending on whether the reward is a
 * decoration with charges.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>A step of the deep-sea chain that is free.</summary>
public sealed class DeepSeaItem : DeepSeaElement
{
    private readonly Image icon = Kit.Icon(170);
    private readonly Label amountText = Kit.Label(Palette.Wood.Text(52));
    private readonly Amount decorText = Kit.Amount(style: Palette.Wood.Text(44));
    private CountObject reward = CountObject.None;

    /// <summary>
    /// Made on first use and then kept, so RefreshStatus toggles the same button that Build placed.
    /// </summary>
    public KitButton claimBtn => field ??= Kit.Button("Free", OnClickClaim);

    public override IElement TakeButton => claimBtn;

    public override void InitData(SaleDeepSeaReward step, Action onClaim)
    {
        base.InitData(step, onClaim);
        reward = step.rewards;
        icon.LoadIcon(reward.id);
        lockedCaption.Say("Free");
        if (ConfigWrapperDecoration.GetDecorationData(reward.id) is { maxCharge: > 0 } decoration)
        {
            // Shows the yield of all charges together: 5 charges of 20 read "+ 100".
            decorText.Show(decoration.reward.id, $"+ {decoration.maxCharge * decoration.reward.countObscured}").SetActive(true);
            amountText.SetActive(false);
        }
        else
        {
            amountText.Text = $"X {reward.countObscured}";
        }
    }

    protected override IElement Contents() => Kit.Column(6, icon, amountText, decorText.Hidden());

    private void OnClickClaim()
    {
        // Comes before TakeStep, whose SaveData then runs after both the reward and the step are
        // recorded.
        DataWrapperItem.AddItem(reward);
        ItemProp.Spawn(reward.id, reward.countObscured, icon);
        AudioManager.Play("sfx/claim");
        TakeStep($"Free{index}");
    }
}
