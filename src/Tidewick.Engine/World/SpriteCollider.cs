namespace Tidewick.Engine;

/// <summary>Covers what a picture shows and the ground it stands on, so that a tap between two crowns reaches what is seen there.</summary>
public sealed class SpriteCollider : Collider
{
    private Sprite? sprite;
    private Matrix3x2 toArt;
    private Rect bounds;
    private BoundsInt footprint;

    protected override Rect LocalBounds => bounds;

    /// <summary>Takes the shape of a sprite drawn in the middle of a rectangle of cells whose lowest cell is at the node.</summary>
    public void Fit(Sprite? picture, Vector2Int cells, bool mirrored)
    {
        var fromArt = Matrix3x2.CreateScale(new Vector2(mirrored ? -1 : 1, -1) / Sprite.PixelsPerUnit);
        fromArt.Translation = GridLayout.CellToWorld((Vector2)(cells - Vector2Int.One) / 2);
        Matrix3x2.Invert(fromArt, out toArt);
        (sprite, footprint) = (picture, new BoundsInt(Vector2Int.Zero, cells));

        var ground = Rect.Around(fromArt.Translation, new Vector2(GridLayout.CellWidth, GridLayout.CellHeight) * (cells.X + cells.Y) / 2);
        Reshape(ref bounds, picture is null ? ground : ground.Union(picture.Bounds.Transform(fromArt)));
    }

    protected override bool ContainsLocal(Vector2 point) =>
        footprint.Contains(GridLayout.WorldToCell(point)) || sprite?.Covers(Vector2.Transform(point, toArt)) == true;

    protected override bool ContainsExactlyLocal(Vector2 point) =>
        footprint.Contains(GridLayout.WorldToCell(point)) || sprite?.IsSolidAt(Vector2.Transform(point, toArt)) == true;
}
