namespace Tidewick.Engine;

/// <summary>
/// Says that its node's graphic fills the node's box, solid from edge to edge. While the box is shown at full opacity over the whole
/// screen, the world and the canvases behind the cover's own are gone through as usual, so that their pages stay on the card and
/// their layout stays settled, but the card paints none of it, as the cover would hide it all.
/// </summary>
public sealed class Cover : Component
{
    // What the canvas's scale leaves of a pixel at an edge, far less than the 1/255 of it that could show.
    private const float Slack = 1 / 1024f;

    private static readonly PerLaunch<List<Cover>> Live = new(() => []);

    /// <summary>The order of the frontmost canvas that a cover fills the screen in, or null when nothing hides the screen.</summary>
    internal static int? HidingOrder()
    {
        int? order = null;
        foreach (var cover in Live.Value)
            if (cover.CanvasIfHiding() is { } canvas && !(order >= canvas.Order)) order = canvas.Order;
        return order;
    }

    protected override void OnEnable() => Live.Value.Add(this);

    protected override void OnDisable() => Live.Value.Remove(this);

    private Canvas? CanvasIfHiding()
    {
        if (Node.GetInParents<Canvas>() is not { IsLive: true } canvas || Inherited.At(Node).Alpha < 1) return null;
        var toScreen = Node.ToWorld;
        if (toScreen.M12 != 0 || toScreen.M21 != 0) return null;
        var box = Node.Box.Arranged.Transform(toScreen).Grow(Slack);
        return box.Contains(Vector2.Zero) && box.Contains(Screen.Size) ? canvas : null;
    }
}
