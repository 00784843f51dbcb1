namespace Tidewick.Game.World;

/// <summary>How a map object looks and where it can be touched. Every object made from a template has one on its node.</summary>
public sealed partial class MapFigure(ObjectTemplate recipe) : Component
{
    /// <summary>Raised when it takes another drawing.</summary>
    public event Action? Changed;

    /// <summary>The node that is lifted and squashed. Whatever is put in it is drawn as one thing with the picture.</summary>
    public Node Holder => Group.Node;

    public SortingGroup Group { get; } = new() { Order = recipe.flat == true ? MapOrder.Flat : MapOrder.Standing };

    /// <summary>Stands in the middle of the footprint.</summary>
    public SpriteRenderer Picture { get; } = new() { FlipX = recipe.flip };

    /// <summary>
    /// The flat ground under the picture, such as the sand of a building site, once a drawing with one has been shown. It moves
    /// and fades with the picture but is drawn beneath whoever stands on it or beside it, while what stands up on it sorts with the
    /// picture.
    /// </summary>
    public SpriteRenderer? Ground { get; private set; }

    /// <summary>Follows the picture. It is switched on only for objects that listen to the finger.</summary>
    public SpriteCollider Collider { get; } = new() { Enabled = false };

    /// <summary>The footprint as it lies on the grid: a mirrored object has its sides swapped.</summary>
    public Vector2Int Size
    {
        get
        {
            var drawn = recipe.size ?? Vector2Int.One;
            return Picture.FlipX ? new Vector2Int(drawn.Y, drawn.X) : drawn;
        }
    }

    /// <summary>
    /// Where its drawing has a top that reaches out over cells one walks on, such as the dining table's: the ground under that top,
    /// in cells from the lowest cell of the footprint as it lies on the grid, and how tall one may be to go beneath it.
    /// </summary>
    public (Rect Cells, float Clearance)? Overhanging => overhang is not { cells: var cells } ? null
        : (IsMirrored ? new Rect(cells.Y, cells.X, cells.Height, cells.Width) : cells, overhang.clearance);

    private Overhang? overhang;

    /// <summary>Whether its template leaves the picture empty, for a component that draws the object itself.</summary>
    public bool DrawsItself => recipe.picture == "";

    public bool IsMirrored
    {
        get => Picture.FlipX;
        set
        {
            Picture.FlipX = value;
            if (Ground is { } ground) ground.FlipX = value;
            Fit();
        }
    }

    /// <summary>The world point in the middle of the footprint.</summary>
    public Vector2 Foot => Node.Position + Group.DepthOffset;

    /// <summary>The world point at the top of the picture, over the foot.</summary>
    public Vector2 Top => Foot - Vector2.UnitY * (Picture.Sprite?.Bounds.Y ?? 0) / Sprite.PixelsPerUnit;

    /// <summary>The world point over the foot where the body of the drawing begins, below any clear margin or thin pole.</summary>
    public Vector2 VisibleTop =>
        Picture.Sprite is { } sprite && sprite.HighestSolidAcross(0, sprite.Bounds.Width / 6) is { } row
            ? Foot - Vector2.UnitY * row / Sprite.PixelsPerUnit
            : Top;

    /// <summary>The world point just above the foot where tools land and effects play.</summary>
    public Vector2 Middle => Foot + Vector2.UnitY * 0.55f;

    /// <summary>Whether its picture is solid at a world point.</summary>
    public bool Shows(Vector2 point)
    {
        if (Picture.Sprite is not { } sprite) return false;
        var art = (point - Foot) * Sprite.PixelsPerUnit * new Vector2(IsMirrored ? -1 : 1, -1);
        return sprite.Bounds.Contains(art) && sprite.Covers(art);
    }

    /// <summary>Whether its picture would be drawn on another picture standing on a foot: a touch closer than a finger counts.</summary>
    public bool Overlaps(Sprite other, Vector2 otherFoot)
    {
        const float Step = 3;
        if (Picture.Sprite is not { } sprite || !Reach(sprite, Foot).Overlaps(Reach(other, otherFoot))) return false;

        for (var x = other.Bounds.Min.X; x < other.Bounds.Max.X; x += Step)
            for (var y = other.Bounds.Min.Y; y < other.Bounds.Max.Y; y += Step)
            {
                var art = new Vector2(x, y);
                if (other.IsSolidAt(art) && Shows(otherFoot + new Vector2(x, -y) / Sprite.PixelsPerUnit)) return true;
            }

        return false;

        static Rect Reach(Sprite picture, Vector2 foot) =>
            Rect.Around(foot + new Vector2(picture.Bounds.Center.X, -picture.Bounds.Center.Y) / Sprite.PixelsPerUnit,
                picture.Bounds.Size / Sprite.PixelsPerUnit + Vector2.One);
    }

    /// <summary>Where a node stands: its foot when it is a map object.</summary>
    public static Vector2 FootOf(Node node) => node.Get<MapFigure>()?.Foot ?? node.Position;

    /// <summary>Changes to the drawing Gameplay/name. A name with a template of its own, such as a tree's stump, brings its sway.</summary>
    public void Show(string name)
    {
        Picture.Sprite = SpriteController.Instance.FindGameplaySprite(name);
        overhang = recipe.tops?.GetValueOrDefault(name);
        ShowGround(SpriteController.Instance.FindGroundSprite(name));
        Picture.Sway = (name != recipe.id && ObjectTemplates.Find(name) is { } other ? other.sway : recipe.sway) ?? 0;
        Fit();
        StartAmbience(name);
        Changed?.Invoke();
    }

    /// <summary>Changes to the drawing of a level, such as b_02x3, or of the highest below it that has one.</summary>
    public void ShowLevel(int level)
    {
        level = Math.Max(level, 0);
        while (level > 0 && SpriteController.Instance.FindGameplaySprite(NameAt(level)) is null) level--;
        Show(NameAt(level));

        string NameAt(int drawn) => $"{recipe.picture ?? recipe.id}x{drawn}";
    }

    /// <summary>
    /// Fades the picture and every picture drawn with it, such as a plot's crop or a fire's sparks, but no words or bubbles over
    /// it. The ground follows the picture by itself.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        foreach (var drawn in Holder.FindAll<Renderer>(includeHidden: true))
            if (drawn is SpriteRenderer or FigureRenderer && drawn.TintFrom is null) drawn.Tint = drawn.Tint.WithAlpha(alpha);
    }

    public void SetOverlay(bool overlay)
    {
        Group.Order = overlay ? MapOrder.Lifted : recipe.flat == true ? MapOrder.Flat : MapOrder.Standing;
        Group.Layer = LayerOf(overlay);
        if (Ground?.Node.Get<SortingGroup>() is { } ground) (ground.Order, ground.Layer) = (GroundOrder(overlay), LayerOf(overlay));
    }

    // Carried over the fog, a thing stays in sight above it, so that the player never loses what is in hand.
    private static SortingLayer LayerOf(bool overlay) => overlay ? SortingLayer.Cloud : SortingLayer.Default;

    private static int GroundOrder(bool overlay) => overlay ? MapOrder.Lifted - 1 : MapOrder.Flat;

    private void ShowGround(Sprite? drawing)
    {
        if (Ground is null && drawing is null) return;
        Ground ??= Picture.Node.AddChild(new SpriteRenderer { FlipX = IsMirrored, Outline = Picture.Outline, TintFrom = Picture }
            .With(new SortingGroup { Order = GroundOrder(Group.Order == MapOrder.Lifted), Layer = Group.Layer }).Named("Ground"));
        Ground.Sprite = drawing;
    }

    protected override IElement Build()
    {
        Node.Add(Collider);
        Show(recipe.picture ?? recipe.id);
        return Group.Named("Avatar").Holding(Picture);
    }

    private void Fit()
    {
        Picture.Node.LocalPosition = Group.DepthOffset = new GridBound(Vector2Int.Zero, Size).CenterOffset;
        Collider.Fit(Picture.Sprite, Size, IsMirrored);
    }
}
