/*
 * Draws one step of a prize ladder: a card with the reward above, a piece of track with a numbered
 * stud below. PrizePanel calls SetupData once it has the steps, then Init whenever the ladder's
 * state may have changed. Init compares the element's index with ladder.Reached and restyles
 * everything from that, so it can be repeated freely. A click passes the index back to the panel.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>One prize of a ladder, over its stretch of the track.</summary>
public sealed class PrizeElement : Component
{
    private const float Width = 186;

    private static readonly ShapeStyle sliderSpriteDone = new(Palette.Green.Light, Palette.Green.Dark);
    private static readonly ShapeStyle sliderSpriteCurrent = new(Palette.Gold.Light, Palette.Gold.Dark);

    private readonly Shape progressImage = new(sliderSpriteDone);
    private readonly Shape stud = new(Surfaces.Card);
    private readonly Label number = Kit.Label(Texts.SmallOutlined);
    private readonly Image crown = Kit.Picture("Ui/crown", 58);
    private Action<int>? onClick;

    public Shape Card { get; } = new(Surfaces.Card);
    public Image iconReward { get; } = Kit.Icon(108);
    public Label textQuantity { get; } = Kit.Label(Texts.Outlined);
    public Image tick { get; } = Kit.Picture("Ui/check", 56);
    public Image highLight { get; } = Kit.Rays(230);
    /// <summary>
    /// SetupData must run before Init: at -1 the element would count as paid, even with nothing
    /// reached.
    /// </summary>
    public int index { get; private set; } = -1;
    public PrizeConfig.MilestoneConfig config { get; private set; } = new();

    public void SetupData(int index, PrizeConfig.MilestoneConfig config, bool isLast, Action<int> onClick)
    {
        (this.index, this.config, this.onClick) = (index, config, onClick);
        iconReward.ShowIcon(config.reward.id);
        (textQuantity.Text, number.Text) = (config.reward.Quantity, $"{index + 1}");
        crown.SetActive(isLast);
    }

    public void Init(Ladder ladder)
    {
        // Reached counts the paid steps, so it is also the index of the next one. At 2, elements 0
        // and 1 are paid, 2 is next, and those from 3 on are neither.
        var (isPaid, isNext) = (index < ladder.Reached, index == ladder.Reached);
        tick.SetActive(isPaid);
        // The next step gets its gold style at once, but its rays only when the points cover it.
        highLight.SetActive(isNext && ladder.CoversNext);
        progressImage.SetActive(isPaid || isNext);
        progressImage.Style = isNext ? sliderSpriteCurrent : sliderSpriteDone;
        Card.Style = isNext ? Surfaces.ChosenCard : Surfaces.Card;
        stud.Style = (isPaid ? Palette.Green : isNext ? Palette.Gold : Palette.Wood).Flat(ShapeStyle.Round);
    }

    public void OnClick() => onClick?.Invoke(index);

    /// <summary>
    /// The track is 187 wide in a cell of 186, so that neighbours in a row without gaps overlap by
    /// one unit.
    /// </summary>
    protected override IElement Build() =>
        Kit.Stack(
            Kit.Stack(
                highLight,
                Card.Holding(
                    iconReward.At(0, 6), textQuantity.Straddle(Anchor.Bottom, 0, 16), tick.Straddle(Anchor.TopRight, -10, -10),
                    crown.Rotated(20).Straddle(Anchor.TopLeft, 6, -2)).Size(140).Clickable(OnClick)).Pin(Anchor.Top, 0, -30),
            Kit.Stack(
                Kit.Panel(new ShapeStyle(Palette.Wood.Line), progressImage.Fill(new Edges(0, 3))).Size(Width + 1, 20),
                stud.Holding(number).Size(52)).Pin(Anchor.Bottom, 0, 24)).Size(Width, 262);
}
