namespace Tidewick.Game;

public static partial class Kit
{
    /// <summary>A drawing by its key, at its own size.</summary>
    public static Image Picture(string key) => new Image(Assets.Sprite(key)) { BlocksPointer = false }.Named(key);

    public static Image Picture(string key, float size) => Picture(key).Size(size);

    /// <summary>The icon of an item or a map object; without an id, a place for one.</summary>
    public static Image Icon(float size, string? id = null)
    {
        var icon = new Image { BlocksPointer = false }.Size(size);
        if (id is not null) icon.ShowIcon(id);
        return icon;
    }

    public static void ShowIcon(this Image image, string id) =>
        image.Sprite = Drawing(id) ?? Drawing($"{id}x1");

    public static ItemCell ItemCell(float size = 112) => new(size);

    public static Amount Amount(string? id = null, TextStyle? style = null) => new(id, style ?? Texts.Outlined);

    public static Meter Meter(Swatch fill, float height = 48) => new Meter(fill, height).Height(height);

    /// <summary>The red mark of something new, on the corner of its parent.</summary>
    public static Shape Dot(IElement? content = null) =>
        new Shape(Palette.Red.Flat(ShapeStyle.Round) with { Line = Color.White }) { BlocksPointer = false }
            .Named("Dot").Holding(content).Padded(8, 0).MinSize(36, 36).Straddle(Anchor.TopRight, -8, -8);

    /// <summary>A small coloured label, such as "New" or a price.</summary>
    public static Shape Tag(Swatch colour, params IEnumerable<IElement?> children) =>
        new Shape(colour.Flat(ShapeStyle.Round)) { BlocksPointer = false }.Holding(Row(6, children)).Padded(18, 3);

    /// <summary>Turns for as long as it is shown, while the player waits.</summary>
    public static Image Spinner(float size = 130) => Picture("Ui/spinner", size).With(new CircleLoading());

    /// <summary>Covers the screen while the player waits.</summary>
    public static Node WaitCover() => Stack(Shade(), Spinner()).Fill();

    /// <summary>Slowly turning light to put behind a reward.</summary>
    public static Image Rays(float size) =>
        Picture("Ui/rays", size).Floating().Do(rays => rays.Node.TweenRotate(-360, 24).SetEase(Ease.Linear).SetLoops(Tween.Forever));

    // The boot screens show icons before the managers exist.
    private static Sprite? Drawing(string id) => Aliased($"Icons/{id}.png") ?? Aliased($"Gameplay/{id}.png");

    private static Sprite? Aliased(string key) => Assets.Sprite(SpriteController.Instance?.TryGetDuplicateAssetKey(key) ?? key);
}
