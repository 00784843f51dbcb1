/*
 * Sets an item's icon and a text in a row, with the icon one and a half times the style's size.
 */
namespace Tidewick.Game;

/// <summary>An item's icon with a figure beside it.</summary>
public sealed class Amount(string? id, TextStyle style) : Component
{
    public Image Icon { get; } = Kit.Icon(style.Size * 1.5f, id);

    public Label Figure { get; } = Kit.Label(style);

    public Amount Show(string itemId, int count) => Show(itemId, $"{count}");

    public Amount Show(string itemId, string figure)
    {
        // Tries the id's own drawing, then the id followed by x1.
        Icon.ShowIcon(itemId);
        Figure.Text = figure;
        return this;
    }

    protected override IElement Build() => Kit.Row(6, Icon, Figure);
}
