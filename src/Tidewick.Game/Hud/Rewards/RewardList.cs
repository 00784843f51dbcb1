namespace Tidewick.Game.Hud;

/// <summary>Rewards side by side. Cells are made as they are needed, and kept for the next showing.</summary>
/// <param name="nameStyle">Without it the cells show no names.</param>
public sealed class RewardList(float cellSize = 170, TextStyle? nameStyle = null) : Component
{
    private const int CellsInRow = 6;

    private readonly List<RewardElement> cells = [];

    /// <summary>Those beyond the rewards on show are hidden.</summary>
    public IReadOnlyList<RewardElement> Cells => cells;

    public void Show(IReadOnlyList<CountObject> rewards)
    {
        while (cells.Count < rewards.Count) SpawnNewElement();

        foreach (var (i, cell) in cells.Index())
        {
            cell.SetActive(i < rewards.Count);
            if (i < rewards.Count) cell.Init(rewards[i].id, rewards[i].countObscured);
        }
    }

    protected override IElement? Build()
    {
        Node.Add(new WrapLayout(Axis.Horizontal, CellsInRow, gap: 18));
        return null;
    }

    private void SpawnNewElement() => cells.Add(Node.AddChild(new RewardElement(cellSize, nameStyle)));
}
