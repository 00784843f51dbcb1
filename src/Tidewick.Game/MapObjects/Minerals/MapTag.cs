namespace Tidewick.Game.MapObjects;

/// <summary>Small labels that stay over a map object.</summary>
public static class MapTag
{
    private const float HighestPerch = 2.2f;
    private const float Overlap = 0.12f;

    /// <summary>
    /// Puts a widget on the object's head, in front of the map, kept on screen below the top bar as the bubbles over the map are.
    /// It is drawn under the clouds, so that nothing the fog still hides gives itself away, unless it is
    /// <paramref name="overTheFog"/> as those bubbles are, to be read whole where the puffs of a nearby cloud reach over it.
    /// One that <paramref name="restsOn"/> a lower point of the object, where its head is hidden, stands there instead.
    /// </summary>
    public static WorldCanvas Wear(this MapFigure figure, IElement widget, bool overTheFog = false, Func<Vector2?>? restsOn = null)
    {
        var sheet = figure.Node.AddChild(new WorldCanvas(widget.Pin(Anchor.Center).Pivot(Anchor.Bottom)));
        if (!overTheFog) sheet.Layer = SortingLayer.Foreground;
        var tip = figure.Top with { Y = Math.Min(figure.Top.Y - Overlap, figure.Foot.Y + HighestPerch) };
        Vector2 Tip() => restsOn?.Invoke() is { } rest && rest.Y < tip.Y ? rest : tip;
        sheet.Node.Position = Tip();
        return sheet.KeptOnScreen(widget, () => (figure, Tip()));
    }

    /// <summary>
    /// Keeps a sheet that grows and shrinks with the map where its widget can be read and tapped, given where its owner stands and
    /// where the sheet would rather be, and lets it give way to the find arrow's target and to an open quest's detail. A bubble
    /// held aside points its tail at its owner, as those over the map do.
    /// </summary>
    public static WorldCanvas KeptOnScreen(this WorldCanvas sheet, IElement widget, Func<(MapFigure Owner, Vector2 Tip)> place)
    {
        HeldTail? tail = null;
        sheet.Node.Add(new KeptOnScreen(() => Keep(sheet, widget, place(), ref tail)));
        sheet.Node.Add(new GivesWay(() => widget.Node.IsShown ? widget.Node.Box.OnScreen : null));
        return sheet;
    }

    // Its span is taken from what it covers on screen now.
    private static bool Keep(WorldCanvas sheet, IElement widget, (MapFigure Owner, Vector2 Tip) place, ref HeldTail? tail)
    {
        if (!widget.Node.IsShown || Camera.Main is not { } camera) return false;
        var (box, at) = (widget.Node.Box.OnScreen, camera.WorldToScreen(sheet.Node.Position));
        var screenToCanvas = Canvas.ReferenceSize.Y / Screen.Height;
        var (from, size) = ((box.Min - at) * screenToCanvas, box.Size * screenToCanvas);
        var (kept, isHeldByHud, _) = BubbleRoom.Keep(place.Owner, place.Tip, new Rect(from.X, from.Y, size.X, size.Y));
        kept = (tail ??= new HeldTail(place.Owner)).Point(widget.Node, place.Tip, kept, stay: null, box.Size);
        if (Vector2.DistanceSquared(kept, sheet.Node.Position) > 1e-8f) sheet.Node.Position = kept;
        return isHeldByHud;
    }
}
