namespace Tidewick.Game.Hud;

/// <summary>Rewards side by side, in as many rows as it takes.</summary>
/// <param name="nameStyle">Without it the cells show no names.</param>
public sealed class RewardList(float cellSize = 170, TextStyle? nameStyle = null) : IElement
{
    private const int CellsInRow = 6;

    private readonly Repeater<RewardElement> cells =
        new(new WrapLayout(Axis.Horizontal, CellsInRow, gap: 18), () => new RewardElement(cellSize, nameStyle));

    public Node Node => cells.Node;

    public bool IsDestroyed => cells.IsDestroyed;

    public IReadOnlyList<RewardElement> Cells => cells;

    public void Show(IEnumerable<CountObject> rewards) => cells.Show(rewards, (cell, reward) => cell.Init(reward.id, reward.countObscured));
}
