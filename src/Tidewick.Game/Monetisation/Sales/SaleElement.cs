namespace Tidewick.Game.Monetisation;

/// <summary>One item of an offer with its amount: large for the main item, on a card for the others.</summary>
public sealed class SaleElement(bool isMain) : Component
{
    public Image icon { get; } = Kit.Icon(isMain ? 150 : 92);

    public Label textAmount { get; } = Kit.Label(Palette.Wood.Text(isMain ? 96 : 34));

    public void Show(string id, int amount)
    {
        this.SetActive(true);
        icon.LoadIcon(id);
        textAmount.Text = $"{amount}";
    }

    public void Hide() => this.SetActive(false);

    protected override IElement Build() =>
        isMain
            ? Kit.Row(14, icon, textAmount).Height(164)
            : Kit.Panel(Surfaces.Card, icon.At(0, 4), textAmount.Straddle(Anchor.Bottom, 0, 12)).Size(124);
}
