/*
 * Cuts the still ground into a grid of square tiles, paints each on a worker and draws those that
 * are done. Request must come first for an area, since Wait, Covers and Draw go by the tiles it
 * has put in the shared dictionary. Places outside the picture's bounds get no tile and are filled
 * with the sea colour.
 */
using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>The tiles of a ground at one density, in pixels per world unit.</summary>
internal sealed class TileSheet(GroundPicture picture, float density) : IDisposable
{
    private const int TilePixels = 256;

    // Each image overlaps its neighbours by this much, so filtering leaves no seams.
    private const int Gutter = 1;
    private const int InnerPixels = TilePixels - 2 * Gutter;
    /// <summary>
    /// GroundTiles requests half a tile beyond the view, so a margin narrower than that could drop
    /// tiles in the frame that requested them.
    /// </summary>
    private const float KeptMarginTiles = 1.5f;

    private static readonly SKRect Inner = SKRect.Create(Gutter, Gutter, InnerPixels, InnerPixels);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<(int X, int Y), Tile> tiles = [];
    private readonly SKPaint paint = new() { Color = picture.Sea, BlendMode = SKBlendMode.Src };

    public float Density => density;

    public float TileSide => InnerPixels / density;

    /// <summary>Starts painting the tiles that the area still lacks.</summary>
    public void Request(Rect area)
    {
        var (min, max) = Range(area);
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                // Growing by the gutter gives 256 / density units for 256 pixels, so the density
                // stays exact and the inner 254 pixels show just the tile's own square.
                if (!tiles.ContainsKey((x, y)) && !IsOpenSea(x, y)) tiles[(x, y)] = new Tile(picture, AreaOf(x, y).Grow(Gutter / density));
            }
        }
    }

    public void Wait(Rect area)
    {
        foreach (var (_, tile) in tiles)
        {
            if (tile.Area.Overlaps(area)) tile.Painting.Wait();
        }
    }

    /// <summary>Whether every requested tile in the area is done.</summary>
    public bool Covers(Rect area)
    {
        foreach (var (_, tile) in tiles)
        {
            if (tile.Image is null && tile.Area.Overlaps(area)) return false;
        }

        return true;
    }

    public void Draw(SKCanvas upright, Rect area)
    {
        var card = upright.Context as GRContext;
        var (min, max) = Range(area);
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                // World y points up and the canvas's down, so row 0 spans -TileSide to 0. An
                // unfinished tile is skipped, leaving what was drawn beneath.
                var target = new SKRect(x * TileSide, -(y + 1) * TileSide, (x + 1) * TileSide, -y * TileSide);
                if (IsOpenSea(x, y)) upright.DrawRect(target, paint);
                else if (tiles.GetValueOrDefault((x, y))?.ImageOn(card) is { } tile) upright.DrawImage(tile, Inner, target, Smooth, paint);
            }
        }
    }

    public void DropFarFrom(Rect area)
    {
        var near = area.Grow(KeptMarginTiles * TileSide);
        foreach (var (place, tile) in tiles)
        {
            if (!tile.Area.Overlaps(near) && tiles.Remove(place)) tile.Drop();
        }
    }

    public void Dispose()
    {
        foreach (var (_, tile) in tiles) tile.Drop();
        paint.Dispose();
    }

    private Rect AreaOf(int x, int y) => new(x * TileSide, y * TileSide, TileSide, TileSide);

    private bool IsOpenSea(int x, int y) => !picture.Bounds.Overlaps(AreaOf(x, y));

    private ((int X, int Y) Min, (int X, int Y) Max) Range(Rect area) => (PlaceOf(area.Min), PlaceOf(area.Max));

    /// <summary>
    /// Floor keeps negative places apart where a bare cast would not: with a side of 2, x = -0.5
    /// gives -1, not 0.
    /// </summary>
    private (int X, int Y) PlaceOf(Vector2 point) => ((int)MathF.Floor(point.X / TileSide), (int)MathF.Floor(point.Y / TileSide));

    private sealed class Tile
    {
        /// <summary>
        /// Read on the worker, so a tile dropped before its turn skips the painting.
        /// </summary>
        private volatile bool isDropped;
        private SKImage? onCard;

        public Tile(GroundPicture picture, Rect area) =>
            (Area, Painting) = (area, Task.Run(() => isDropped ? null : picture.Paint(area, TilePixels)));

        public Rect Area { get; }

        public Task<SKImage?> Painting { get; }

        /// <summary>
        /// The card's copy comes first because the painted image is disposed once moved.
        /// </summary>
        public SKImage? Image => onCard ?? (Painting.IsCompleted ? Painting.Result : null);

        /// <summary>With a graphics card, the painted image moves there once, so that it is not also kept in memory.</summary>
        public SKImage? ImageOn(GRContext? card)
        {
            if (card is null || onCard is not null || Image is not { } painted) return Image;
            // If the copy fails, the painted image stays in use and the next draw tries again.
            if (painted.ToTextureImage(card, mipmapped: false) is not { } copy) return painted;
            painted.Dispose();
            return onCard = copy;
        }

        public void Drop()
        {
            isDropped = true;
            onCard?.Dispose();
            // Does not block: a finished image is disposed now, a pending one when its painting
            // ends.
            Painting.ContinueWith(static done => done.Result?.Dispose(), TaskContinuationOptions.ExecuteSynchronously);
        }
    }
}
