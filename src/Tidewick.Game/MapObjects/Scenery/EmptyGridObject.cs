namespace Tidewick.Game.MapObjects;

/// <summary>An unseen object on one cell, for whatever needs an object to aim at. It blocks no path.</summary>
public sealed class EmptyGridObject : GridObject
{
    protected override List<Vector2Int> BlockedCells => [];

    public override void Init(Vector2Int cellPos)
    {
        area = new GridBound(cellPos, Vector2Int.One);
        base.Init(cellPos);
    }
}
