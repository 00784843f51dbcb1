/*
 * Draws an item's icon on a square card whose parts all scale from one size.
 */
namespace Tidewick.Game;

/// <summary>An item on a small card, with a figure on its lower edge.</summary>
public sealed class ItemCell(float size) : Component
{
    public Shape Card { get; } = new(Surfaces.Card);

    public Image Icon { get; } = Kit.Icon(size * 0.8f);

    /// <summary>
    /// Size 104 gives about 28; sizes of 100 and below stay at 27.
    /// </summary>
    public Label Figure { get; } = Kit.Label(Palette.Wood.Text(Math.Clamp(size * 0.27f, 27, 40)));

    /// <summary>
    /// Set only by Show, so filling Icon and Figure directly leaves it unchanged.
    /// </summary>
    public string Id { get; private set; } = "";

    public ItemCell Show(string id, int count) => Show(id, $"{count}");

    public ItemCell Show(string id, string figure = "")
    {
        (Id, Figure.Text) = (id, figure);
        Icon.ShowIcon(id);
        return this;
    }

    protected override IElement? Build()
    {
        Node.With(Card).Size(size).Holding(Icon, Figure.Straddle(Anchor.Bottom, 0, 12));
        return null;
    }
}
