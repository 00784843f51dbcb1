namespace Tidewick.Game;

/// <summary>The game's look as widgets. Measures are canvas pixels, of which the screen holds at least 1920 by 1080.</summary>
public static partial class Kit
{
    public static LinearLayout Row(float gap, params IEnumerable<IElement?> children) =>
        new LinearLayout(Axis.Horizontal, gap).Holding(children);

    public static LinearLayout Column(float gap, params IEnumerable<IElement?> children) =>
        new LinearLayout(Axis.Vertical, gap).Holding(children);

    public static TableLayout Table(int columns, float gap, params IEnumerable<IElement?> children) =>
        new TableLayout(columns, gap).Holding(children);

    /// <summary>The children one over another, the last in front.</summary>
    public static Node Stack(params IEnumerable<IElement?> children) => new Node("Stack").Holding(children);

    /// <summary>Takes up the room a row or column has to spare.</summary>
    public static Node Spring() => new Node("Spring").Flex();

    public static LinearLayout Aligned(this LinearLayout line, Vector2 anchor) => line.Do(it => it.Alignment = anchor);

    public static ScrollView Scroll(Axis axis, IElement content) => new(axis, content);

    /// <summary>One of the <see cref="Surfaces"/>, as large as what it holds.</summary>
    public static Shape Panel(ShapeStyle surface, params IEnumerable<IElement?> children) => new Shape(surface).Holding(children);

    public static WindowFrame Window(string titleKey, Action? onClose, IElement content) => new(titleKey, onClose, content);

    /// <summary>The teal band that carries a title.</summary>
    public static Node Ribbon(IElement title) =>
        Stack(
            Picture("Ui/ribbon_tail").Straddle(Anchor.Left, -12, -16),
            Picture("Ui/ribbon_tail").Straddle(Anchor.Right, 12, -16).Do(tail => tail.Node.Scale = new Vector2(-1, 1)),
            Panel(Palette.Ribbon.Raised(22), title).Padded(new Edges(48, 0, 48, 6)).MinSize(480, 96));

    /// <summary>Dims and covers the whole screen.</summary>
    public static Shape Shade(Action? onClick = null)
    {
        var shade = new Shape(Surfaces.Shade).Named("Shade").Fill();
        return onClick is null ? shade : shade.With(new Button(onClick) { Squashes = false });
    }

    /// <summary>A speech bubble whose position is the tip of its tail.</summary>
    public static Node Bubble(params IEnumerable<IElement?> children) =>
        Stack(Panel(Surfaces.Note, children).Padded(20, 12).MinSize(84, 72), Picture("Ui/bubble_tail").Pin(Anchor.Bottom))
            .Padded(new Edges(0, 0, 0, 19)).Pivot(Anchor.Bottom);

    /// <summary>Lets the pointer through the element and all it holds.</summary>
    public static T Untouchable<T>(this T element) where T : IElement =>
        element.Do(it => it.Node.GetOrAdd<OpacityGroup>().BlocksPointer = false);
}
