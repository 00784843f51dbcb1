/*
 * Shows one prize as an icon with its amount, and hides itself when the count is zero or less, so
 * that a row can refill its fixed slots.
 */
namespace Tidewick.Game.Quests;

/// <summary>One reward in the detail of a quest row.</summary>
public sealed class QuestElementReward : Component
{
    private readonly Amount amount = Kit.Amount(style: Texts.Body with { Size = 32 });

    public Image icon => amount.Icon;
    public Label quantity => amount.Figure;

    public void InitData(string id, int count)
    {
        if (count > 0) amount.Show(id, count);
        Node.SetActive(count > 0);
    }

    protected override IElement Build() => Kit.Panel(Surfaces.Inset with { Radius = 20 }, amount).Padded(new Edges(8, 6, 14, 6));
}
