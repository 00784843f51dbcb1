/*
 * Fills one card with a reward's icon, count, translated name and chance, all set together by
 * InitData, so a card can be reused for another reward.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>One thing a chest may hold, and its chance.</summary>
public sealed class ChestElement : Component
{
    private readonly Image iconItem = Kit.Icon(96);
    private readonly Label quantityText = Kit.Label(Texts.Body);
    private readonly Label nameText = Kit.Label(Texts.Small);

    public Label rateText { get; } = Kit.Label(Palette.Ribbon.Text(30));

    public void InitData(CountObject reward, int percent)
    {
        iconItem.ShowIcon(reward.id);
        quantityText.Text = $"{reward.countObscured}";
        nameText.Say($"name_{reward.id}");
        // Expects whole percents: 25 is shown as "25%", and a chance of 0.25 must be converted by
        // the caller.
        rateText.Text = $"{percent}%";
    }

    protected override IElement Build() =>
        Kit.Panel(Surfaces.Card, Kit.Column(8,
            Kit.Row(18, iconItem, Kit.Column(2, quantityText, Kit.Tag(Palette.Ribbon, rateText))),
            nameText.Width(250))).Size(280, 184);
}
