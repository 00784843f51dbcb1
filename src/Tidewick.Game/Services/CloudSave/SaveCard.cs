/*
 * Draws one clickable card with a title, a picture, a level and a gem count, for a choice between
 * two saves. Show fills in the figures; a click only runs the onClick it was given, so whoever
 * owns the cards has to set IsChosen on them.
 */
namespace Tidewick.Game.Services;

/// <summary>One of the two saves to choose from, with its level and gems.</summary>
public sealed class SaveCard(Label title, string picture, Action onClick) : Component
{
    private readonly Shape card = new(Surfaces.Card);
    private readonly Image tick = Kit.Picture("Ui/check", 80).Straddle(Anchor.TopRight, -16, -16);

    public Label textLevel { get; } = Kit.Label(Palette.Blue.Text(42));
    public Amount Gems { get; } = Kit.Amount(Constants.ID.GEM_ID, Palette.Gem.Text(42));

    /// <summary>
    /// The value, the card's style and the tick change together here, so the marking cannot
    /// disagree with the value.
    /// </summary>
    public bool IsChosen
    {
        get;
        set
        {
            (field, card.Style) = (value, value ? Surfaces.ChosenCard : Surfaces.Card);
            tick.SetActive(value);
        }
    }

    public void Show(int level, int gems)
    {
        textLevel.Say("choose_level", level);
        Gems.Figure.Text = $"{gems}";
    }

    protected override IElement Build()
    {
        Node.With(card).Padded(24, 18).Width(440).Holding(tick).Clickable(onClick);
        return Kit.Column(12,
            title.Width(380),
            Kit.Panel(Surfaces.Sky, Kit.Picture(picture, 210)).Size(390, 230),
            Kit.Row(44, textLevel, Gems));
    }
}
