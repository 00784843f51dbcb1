namespace Tidewick.Game.Production;

/// <summary>A recipe on the shelf, grey while it is above the player's level.</summary>
public class ToolUI : ShelfItem
{
    private LiveopsCraftingPoint? eventPoints;
    private Action<ToolUI>? onClick;
    private Action<ToolUI>? onDrag;

    public void Init(string id, Action<ToolUI>? onClick, Action<ToolUI>? onDrag)
    {
        (this.onClick, this.onDrag) = (onClick, onDrag);
        Show(id);
        icon.IsGrey = !IsLevelPlayerEnough();
        eventPoints?.Refresh();
    }

    public override void OnClick() => onClick?.Invoke(this);

    public override void OnDrag() => onDrag?.Invoke(this);

    public bool IsLevelPlayerEnough() => DataWrapperInfo.Level >= Recipes.Of(ID).unlockLevel;

    protected override IElement Build()
    {
        base.Build();
        return eventPoints = new LiveopsCraftingPoint(this).Straddle(Anchor.TopLeft, 30, -8);
    }
}
