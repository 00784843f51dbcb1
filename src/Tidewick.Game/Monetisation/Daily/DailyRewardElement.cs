/*
 * Draws one day of the calendar and turns a tap on it into a claim. InitData binds the reward;
 * Init re-reads DailyRewardState and can run again whenever that state has changed. A click only
 * records the claim, redraws the card and sends OnEarnDailyReward with the day's index: the card
 * itself puts nothing into the inventory.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>One day of the login calendar.</summary>
public sealed class DailyRewardElement(int index) : Component
{
    private readonly Shape card = new(Surfaces.Card);
    private readonly Image highlight = Kit.Rays(250);
    private readonly Label quantity = Kit.Label(Palette.Wood.Text(42));
    private readonly Label dayText = Kit.Label(Palette.Ribbon.Text(32));

    public int index { get; } = index;

    public Image icon { get; } = index == DailyRewardState.PetDay ? Kit.Picture("Offers/daily_pet", 340) : Kit.Icon(124);

    public Shape mask { get; } = new(new ShapeStyle(Color.Hex(0x6a3f1e, 0.35f), Surfaces.Card.Radius)) { BlocksPointer = false };

    public Button button { get; private set; } = null!;

    public void InitData(CountObject reward)
    {
        var isPet = index == DailyRewardState.PetDay;
        quantity.Follow(() => isPet ? GameUtils.GetTranslateText($"name_{DailyRewardPanel.Pet}") : $"x{reward.countObscured}");
        if (!isPet) icon.LoadIcon(reward.id);
    }

    /// <summary>
    /// Needs the card to be built, since button is set in Build.
    /// </summary>
    public void Init()
    {
        var isClaimable = DailyRewardState.IsClaimable(index);
        dayText.Follow(() => $"{GameUtils.GetTranslateText("Day")} {index + 1}");
        card.Style = isClaimable ? Surfaces.ChosenCard : Surfaces.Card;
        highlight.SetActive(isClaimable);
        mask.SetActive(DailyRewardState.IsClaimed(index));
        button.Interactable = isClaimable;
    }

    public void OnClickReward()
    {
        // A second call must stop here, or the claim count would rise again. Callers see to it
        // that the day is unlocked: Init disables the button and ClaimWhatIsDue filters by
        // IsClaimable.
        if (DailyRewardState.IsClaimed(index)) return;

        DailyRewardState.Claim(index);
        // Init reads the stored state, so it has to follow Claim for the card to show as claimed.
        Init();
        MessageManager.Send(VekMessageType.OnEarnDailyReward, index);
    }

    protected override IElement Build() =>
        button = card.Fill().Holding(
            highlight,
            icon.At(0, -4),
            Kit.Tag(Palette.Ribbon, dayText).MinSize(170, 0).Pin(Anchor.Top, 0, -12),
            quantity.Pin(Anchor.Bottom, 0, 8),
            mask.Fill().Holding(Kit.Picture("Ui/check", 110))).Clickable(OnClickReward);
}
