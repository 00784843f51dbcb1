namespace Tidewick.Game.MapObjects;

/// <summary>Draws the mineral beside it beneath the map's objects when it stands on the cells of a layer zone.</summary>
public sealed class MineralLayerController : Component
{
    protected override void OnStart()
    {
        var mineral = Node.Get<GridObject>()!;
        var layers = Node.Scene!.Root.FindAll<CZLayerController>().Select(layer => layer.Node.Get<MapFigure>()).OfType<MapFigure>();
        var covered = layers.Select(layer => new GridBound(GridLayout.WorldToCell(layer.Node.Position), layer.Size));
        if (covered.Any(zone => mineral.area.AllPositionsWithin.Exists(zone.Contains))) mineral.Figure.Group.Order = MapOrder.Beneath;
    }
}
