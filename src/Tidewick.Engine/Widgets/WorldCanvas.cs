namespace Tidewick.Engine;

/// <summary>Widgets standing in the world, such as a bubble over a building. At zoom 5 they are as large as on a screen canvas.</summary>
public sealed class WorldCanvas : Renderer, ILayoutRoot
{
    public const float PixelsPerUnit = 108;

    // Badges and floating parts hang over the edge of the content.
    private const float Overhang = 3;

    private static readonly PerLaunch<List<WorldCanvas>> LiveCanvases = new(() => []);

    private readonly Node sheet;

    /// <summary>The content's middle lies on the node, unless it is given another pivot.</summary>
    public WorldCanvas(params IEnumerable<IElement?> content)
    {
        Layer = SortingLayer.Overlay;
        sheet = new Node("Sheet") { LayoutRoot = this }.Scaled(1 / PixelsPerUnit).Holding(content);
    }

    internal static List<WorldCanvas> All => LiveCanvases.Value;

    internal Node Sheet => sheet;

    bool ILayoutRoot.HasResized => false;

    protected override Rect LocalBounds => Rect.Around(Vector2.Zero, sheet.Measure(Layouter.Unbounded) * 2 / PixelsPerUnit).Grow(Overhang);

    void ILayoutRoot.Arrange()
    {
        sheet.Box.Place(default);
        foreach (var child in sheet.ChildList)
            if (child.IsActive) child.ArrangeByAnchors(Rect.Around(Vector2.Zero, child.Box.IsFloating ? default : Canvas.ReferenceSize));
        InvalidateBounds();
    }

    protected override IElement Build() => sheet;

    protected override void Draw(Painter painter)
    {
        if (Matrix3x2.Invert(Node.Settled, out var toNode)) WidgetTree.Draw(sheet, painter, toNode * painter.Transform, Tint);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        All.Add(this);
        Pointer.Listen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        All.Remove(this);
    }
}
