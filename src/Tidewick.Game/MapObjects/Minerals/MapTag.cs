namespace Tidewick.Game.MapObjects;

/// <summary>Small labels that stay over a map object.</summary>
public static class MapTag
{
    private const float HighestPerch = 2.2f;
    private const float Overlap = 0.12f;

    /// <summary>Puts a widget on the object's head, in front of the map and under the clouds.</summary>
    public static WorldCanvas Wear(this MapFigure figure, IElement widget)
    {
        var sheet = figure.Node.AddChild(new WorldCanvas(widget.Pin(Anchor.Center).Pivot(Anchor.Bottom)));
        sheet.Layer = SortingLayer.Foreground;
        sheet.Node.Position = figure.Top with { Y = Math.Min(figure.Top.Y - Overlap, figure.Foot.Y + HighestPerch) };
        return sheet;
    }
}
