/*
 * Draws one reward as a clickable card. Build assembles the tree and sets buttonReward, so
 * ShowStatus, which writes to that button, has to run after it. ShowReward picks the picture and
 * caption from the reward's data, while ShowStatus marks it claimed or claimable; they touch
 * separate widgets.
 */
namespace Tidewick.Game.Quests;

/// <summary>The normal or the premium reward of one milestone.</summary>
public sealed class RewardButtonGroup(ShapeStyle card, Action onClick) : Component
{
    private const float ClaimedAlpha = 0.5f;

    private readonly OpacityGroup canvasGroup = new();
    private readonly Image specialBG = Kit.Rays(200);

    public Button buttonReward { get; private set; } = null!;
    public Image iconReward { get; } = Kit.Icon(112);
    public Label textQuantity { get; } = Kit.Label(Texts.Outlined);
    public Label textName { get; } = Kit.Label(Texts.SmallOutlined with { Size = 27 }).Wrapped();
    public Amount energyPanel { get; } = Kit.Amount(style: Texts.SmallOutlined);
    public Shape highlight { get; } = Kit.Tag(Palette.Green, Kit.Text("quest_claim", Palette.Green.Text(27)));
    public Image iconTick { get; } = Kit.Picture("Ui/check", 72);

    public void ShowReward(SideQuestRewardData reward)
    {
        var decoration = ConfigWrapperDecoration.GetDecorationData(reward.id) ?? new DecorationData();
        // Charges times the reward per charge: 5 charges of 20 show as +100. The three captions
        // share the bottom edge, and this value decides first which one is visible: energy when
        // above zero, otherwise the name on a special background, otherwise the quantity.
        int charge = decoration.maxCharge * decoration.reward.countObscured;
        iconReward.ShowIcon(reward.id);
        specialBG.SetActive(reward.hasSpecialBackground);
        textQuantity.Text = $"{reward.quantity}";
        textQuantity.SetActive(!reward.hasSpecialBackground && charge <= 0);
        textName.Follow(() => GameUtils.GetTranslateText($"name_{reward.id}") + (reward.quantity > 1 ? $" x {reward.quantity}" : ""));
        textName.SetActive(reward.hasSpecialBackground && charge <= 0);
        if (charge > 0) energyPanel.Show(decoration.reward.id, $"+{charge}");
        energyPanel.SetActive(charge > 0);
    }

    public void ShowStatus(bool isClaimed, bool canClaim)
    {
        // A reward that is not yet reached stays clickable, because a tap on it is answered with
        // an explanation.
        buttonReward.Interactable = !isClaimed;
        canvasGroup.Alpha = isClaimed ? ClaimedAlpha : 1;
        iconTick.SetActive(isClaimed);
        highlight.SetActive(canClaim);
    }

    protected override IElement Build()
    {
        buttonReward = Kit.Panel(card,
            specialBG,
            iconReward.At(0, 10),
            textQuantity.Pin(Anchor.Bottom, 0, 4),
            textName.Width(164).Pin(Anchor.Bottom, 0, 4),
            energyPanel.Pin(Anchor.Bottom, 0, 4),
            highlight.Straddle(Anchor.Top)).Size(172).With(canvasGroup).Clickable(onClick);
        // The tick is a sibling of the button, outside its opacity group, so it stays opaque on a
        // faded card.
        return Kit.Stack(buttonReward, iconTick.Floating());
    }
}
