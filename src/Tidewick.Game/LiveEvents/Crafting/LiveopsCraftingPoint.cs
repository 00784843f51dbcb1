namespace Tidewick.Game.LiveEvents;

/// <summary>While the crafting event runs, says on a recipe how many points it earns.</summary>
public sealed class LiveopsCraftingPoint(ToolUI toolUI) : Component
{
    public Label textQuantity { get; } = Kit.Label(Palette.Ribbon.Text(Texts.Small.Size));

    public Shape pointGO { get; private set; } = null!;

    /// <summary>Call when the row shows another recipe.</summary>
    public void Refresh()
    {
        var crafting = LiveopsCraftingController.Instance;
        pointGO.SetActive(crafting.IsActive && toolUI.ID != "");
        if (pointGO.Node.IsActive) textQuantity.Text = $"x{crafting.PointsFor(toolUI.ID)}";
    }

    protected override IElement Build() =>
        pointGO = Kit.Tag(Palette.Ribbon, Kit.Icon(32, LiveopsConstants.CraftingPointId), textQuantity)
            .Padded(new Edges(4, 0, 10, 0)).Hidden();

    protected override void OnEnable() => Refresh();
}
