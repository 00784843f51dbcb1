using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>
/// Shows a ground as square images painted in the background for the present zoom, so a frame costs one pass over the screen however
/// many coats of colour there are. Only the tiles in and around the view are kept, and a coarse set that covers for those not yet done.
/// </summary>
internal sealed class GroundTiles(GroundPicture picture) : IDisposable
{
    private const int LevelsPerDoubling = 2;
    private const int CoarseLevel = -6;
    private const float LevelTolerance = 0.1f;

    private readonly TileSheet coarse = new(picture, DensityOf(CoarseLevel));
    private TileSheet? wanted;
    private TileSheet? outgoing;
    private bool hasDrawn;

    public void Draw(Painter painter)
    {
        // The first sight of an island is worth a short wait, and a stepped launch must draw the same picture every time.
        var isStepped = Launch.Current.Options.IsStepped;
        var mustWait = !hasDrawn || isStepped;
        hasDrawn = true;
        var (view, canvas) = (painter.Visible, painter.Upright);
        var sheet = SheetFor(painter.Transform.M11);
        sheet.Request(view);
        if (mustWait) sheet.Wait(view);

        if (sheet.Covers(view)) DropOutgoing();
        else DrawStandIns(canvas, view);

        sheet.Draw(canvas, view);
        if (!isStepped) PrepareForMoves(sheet, view);
        sheet.DropFarFrom(view);
    }

    /// <summary>Starts painting the tiles of a view that is about to be drawn for the first time.</summary>
    public void Expect(Rect view, float pixelsPerUnit) => SheetFor(pixelsPerUnit).Request(view);

    public void Dispose()
    {
        coarse.Dispose();
        wanted?.Dispose();
        outgoing?.Dispose();
    }

    private static float DensityOf(int level) => Sprite.PixelsPerUnit * MathF.Pow(2, (float)level / LevelsPerDoubling);

    private TileSheet SheetFor(float pixelsPerUnit)
    {
        var density = DensityOf((int)MathF.Ceiling(MathF.Log2(pixelsPerUnit / Sprite.PixelsPerUnit) * LevelsPerDoubling - LevelTolerance));
        if (wanted?.Density == density) return wanted;

        // A sheet that was overtaken before it was done is a worse stand-in than the one before it.
        if (outgoing is null) outgoing = wanted;
        else wanted?.Dispose();
        return wanted = new TileSheet(picture, density);
    }

    private void DrawStandIns(SKCanvas canvas, Rect view)
    {
        coarse.Request(view);
        coarse.Wait(view);
        coarse.Draw(canvas, view);
        outgoing?.Draw(canvas, view);
    }

    private void PrepareForMoves(TileSheet sheet, Rect view)
    {
        sheet.Request(view.Grow(sheet.TileSide / 2));
        coarse.Request(picture.Bounds);
    }

    private void DropOutgoing()
    {
        outgoing?.Dispose();
        outgoing = null;
    }
}
