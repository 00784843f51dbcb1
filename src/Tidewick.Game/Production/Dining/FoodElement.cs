namespace Tidewick.Game.Production;

/// <summary>A dish on the shelf. It counts what is owned and not yet on a plate, and is grey when that is none.</summary>
public sealed class FoodElement : ShelfItem
{
    private Action<FoodElement>? onClickFood;
    private Action<FoodElement>? onDragFood;
    private int plated;

    public bool HasSpare => Count > 0;

    protected override int Count => base.Count - plated;

    public void Init(string id, Action<FoodElement>? onClickFood, Action<FoodElement>? onDragFood)
    {
        (this.onClickFood, this.onDragFood, plated) = (onClickFood, onDragFood, 0);
        Show(id);
    }

    public override void OnClick() => onClickFood?.Invoke(this);

    public override void OnDrag() => onDragFood?.Invoke(this);

    public void SetChangeQuantity(int offset)
    {
        plated -= offset;
        ChangeInventory();
    }

    public override void ChangeInventory()
    {
        base.ChangeInventory();
        icon.IsGrey = !HasSpare;
    }
}
