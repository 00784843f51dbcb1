using SkiaSharp;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>Everything of a ground that stands still. Any part of it can be painted at any size, on any thread.</summary>
internal sealed class GroundPicture
{
    // More than the gap between two points of an outline, and than half of a strewn picture.
    private const float Reach = 1.5f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly (SKColor Colour, Outline[] Outlines)[] layers;
    private readonly (Sprite Sprite, SKColor Tint, Vector2[] Places)[] scatter;

    public GroundPicture(GroundArt art)
    {
        Sea = art.Sea;
        layers = [.. art.Layers.Select(layer => ((SKColor)layer.Colour, layer.Outlines.Select(Outline.Read).ToArray()))];
        scatter =
        [
            .. from strewn in art.Scatter
               let sprite = Assets.Sprite(strewn.Sprite)
               where sprite is not null
               select (sprite, (SKColor)strewn.Tint, GroundArt.Unpack(strewn.Points)),
        ];
        Bounds = layers.SelectMany(layer => layer.Outlines).Aggregate(default(Rect), (all, outline) => all.Union(outline.Bounds));
    }

    public SKColor Sea { get; }

    /// <summary>Beyond this there is only open sea.</summary>
    public Rect Bounds { get; }

    /// <summary>Paints a square of the world into an opaque image, top row first.</summary>
    public SKImage Paint(Rect area, int pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var canvas = surface.Canvas;
        canvas.Clear(Sea);
        canvas.Scale(pixels / area.Width);
        canvas.Translate(-area.X, area.Max.Y);
        PaintLayers(canvas, area);
        PaintScatter(canvas, area.Grow(Reach));
        return surface.Snapshot();
    }

    private void PaintLayers(SKCanvas canvas, Rect area)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var builder = new SKPathBuilder();
        foreach (var (colour, outlines) in layers)
        {
            foreach (var outline in outlines)
            {
                if (outline.Bounds.Overlaps(area)) outline.AddTo(builder, area.Grow(Reach));
            }

            using var path = builder.Detach();
            paint.Color = colour;
            canvas.DrawPath(path, paint);
        }
    }

    private void PaintScatter(SKCanvas canvas, Rect area)
    {
        foreach (var (sprite, tint, places) in scatter)
        {
            using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            var size = sprite.Size / Sprite.PixelsPerUnit;
            foreach (var place in places.Where(place => area.Contains(place)))
            {
                var corner = new Vector2(place.X, -place.Y) + sprite.Bounds.Min / Sprite.PixelsPerUnit;
                canvas.DrawImage(sprite.Texture.Image, sprite.Source, SKRect.Create(corner.X, corner.Y, size.X, size.Y), Smooth, paint);
            }
        }
    }
}
