/*
 * Takes a bomb from being carried to its blast or its refund. While it can be moved, each redraw
 * of the grid's move tiles marks the minerals in range anew. Putting it down leads to Init, which
 * takes the price and lights the fuse, or removes the bomb if the price cannot be met. From
 * payment until the fuse has burned down, refund holds the price, and Defuse gives it back if the
 * bomb is left early.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A bomb from the building menu. It is paid when put down, goes off three seconds later and is never saved.</summary>
public sealed class Bomb : MoveableObject
{
    public string explodeClip = "sfx/fuse";

    /// <summary>Paid with gems, and not with a bomb from the inventory.</summary>
    public bool isBought;

    private CountObject? refund;

    public string ID => id;

    public bool IsExploding { get; private set; }

    public Blast Blast => field ??= new Blast(this, id);

    protected override List<Vector2Int> BlockedCells => [];

    public void SetSource(bool bought) => isBought = bought;

    public void DrawExplodeRange(bool allTilesPlaceable)
    {
        if (canMove) Blast.Mark();
    }

    public void UndrawExplodeRange() => Blast.Unmark();

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        canMove = false;
        // SetSource has to be called before this, since isBought decides between the pack's gems
        // and one bomb of this id.
        var price = isBought ? new CountObject(Constants.ID.GEM_ID, Blast.pack.gem) : new CountObject(id, 1);
        if (DataWrapperItem.GetItem(price.id) >= price.countObscured)
        {
            Pay(price);
            SetOff();
            return;
        }
        Notify.Say("Not enough item");
        Invoke(Disappear, 0);
    }

    public override void CreateGridObject() => Init(CurrentCellPos);

    public override void UpdatePosition() { }

    public override void OnPress()
    {
        if (canMove) base.OnPress();
    }

    public override void OnStopMoving()
    {
        base.OnStopMoving();
        canMove = false;
    }

    protected override void OnCreate()
    {
        var grid = GridBuildSystem.Instance;
        grid.onDrawMoveTiles += DrawExplodeRange;
        // Without this the grid would go on calling a destroyed bomb.
        WhenDestroyed(() => grid.onDrawMoveTiles -= DrawExplodeRange);
        WhenDestroyed(UndrawExplodeRange);
        this.BeforeLeaving(Defuse);
    }

    // Unlike other objects it does not step back when something else is lifted.
    protected override void OnEnable() => IsExploding = false;

    private void Pay(CountObject price)
    {
        DataWrapperItem.RemoveItem(refund = price);
        if (isBought) GameUtils.LogCurrencySpend(price.id, id, price.countObscured);
        FirebaseServiceController.Instance.LogBomb(Blast.pack.id, isBought ? "shop" : "free");
    }

    private void SetOff()
    {
        IsExploding = true;
        AudioManager.Play(explodeClip);
        StartRoutine(CountDownExplode());
    }

    private IEnumerator CountDownExplode()
    {
        yield return Blast.BurnFuse();
        // Cleared before the blast, so that leaving while the smoke clears gives nothing back.
        refund = null;
        UnsubscribeOccupiedTiles();
        Blast.Detonate(source: Blast.pack.id);
        Invoke(Node.Destroy, Blast.SmokeSeconds);
    }

    private void Defuse()
    {
        // Null means that nothing was paid or the bomb has already gone off.
        if (refund is null) return;
        DataWrapperItem.AddItem(refund);
        refund = null;
        DataController.SaveData();
        Disappear();
    }

    private void Disappear()
    {
        UnsubscribeOccupiedTiles();
        Node.Destroy();
    }
}
