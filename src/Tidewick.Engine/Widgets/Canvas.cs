namespace Tidewick.Engine;

/// <summary>
/// A tree of widgets over the whole screen, scaled so that 1920x1080 canvas pixels always fit.
/// Inside another canvas it only lifts its part of the tree to its own order.
/// </summary>
public sealed class Canvas(int order = 0) : Component, ILayoutRoot
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    private static readonly PerLaunch<List<Canvas>> Live = new(() => []);

    private Vector2 arrangedFor;

    /// <summary>The higher is drawn in front and asked first.</summary>
    public int Order { get; set; } = order;

    /// <summary>0 scales by the width alone and 1 by the height alone; null fits both.</summary>
    public float? Match
    {
        get;
        set
        {
            field = value;
            if (HasNode) Node.InvalidateLayout();
        }
    }

    /// <summary>Screen pixels in one canvas pixel of a canvas that fits both ways, as most do.</summary>
    public static float FittingScale
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return MathF.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>Screen pixels in one canvas pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : FittingScale;
        }
    }

    bool ILayoutRoot.HasResized => arrangedFor != Screen.Size;

    void ILayoutRoot.Arrange()
    {
        arrangedFor = Screen.Size;
        Node.Scale = new Vector2(ScaleFactor);
        Node.Arrange(Rect.Around(Screen.Size / 2, Screen.Size / ScaleFactor));
    }

    /// <summary>An insertion sort: stable, and free when nothing changed.</summary>
    internal static List<Canvas> BackToFront()
    {
        var all = Live.Value;
        for (var i = 1; i < all.Count; i++)
            for (var j = i; j > 0 && all[j - 1].Order > all[j].Order; j--) (all[j - 1], all[j]) = (all[j], all[j - 1]);
        return all;
    }

    internal void Draw(Painter painter, in Matrix3x2 view) => WidgetTree.Draw(Node, painter, view, Color.White);

    protected override IElement? Build()
    {
        Node.LayoutRoot = this;
        return null;
    }

    protected override void OnEnable()
    {
        Live.Value.Add(this);
        Pointer.Listen();
    }

    protected override void OnDisable() => Live.Value.Remove(this);
}
