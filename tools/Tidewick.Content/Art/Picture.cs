using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tidewick.Content;

/// <summary>An SVG drawing baked to pixels, with its view box and nine-slice border in art pixels.</summary>
internal sealed record Picture(string Key, SKImage Image, float[] Bounds, float[]? Slice)
{
    private const float DefaultBake = 2;
    private const int MaxSide = 4096;

    public static Picture Bake(SourceFile file) => file.Parse(text =>
    {
        var svg = XDocument.Parse(text).Root!;
        if (svg.Name != XName.Get("svg", "http://www.w3.org/2000/svg"))
            throw new FormatException("The root is not an <svg> with its xmlns.");
        if (svg.Descendants().Any(element => element.Name.LocalName == "text"))
            throw new FormatException("Text is drawn differently on every machine: use paths.");

        var box = Numbers(svg, "viewBox", 4) ?? throw new FormatException("The drawing has no viewBox.");
        var scale = Numbers(svg, "data-bake", 1)?[0] ?? DefaultBake;
        var size = new SKSizeI((int)MathF.Ceiling(box[2] * scale), (int)MathF.Ceiling(box[3] * scale));
        if (size is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide })
            throw new FormatException($"It bakes to {size.Width} x {size.Height} px; each side must be 1 to {MaxSide} (see data-bake).");

        return new Picture(file.Key, Render(svg, size), box, Numbers(svg, "data-slice", 4));
    });

    private static SKImage Render(XElement svg, SKSizeI size)
    {
        svg.SetAttributeValue("width", size.Width);
        svg.SetAttributeValue("height", size.Height);
        svg.SetAttributeValue("preserveAspectRatio", "none");

        using var drawing = new SKSvg();
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawPicture(drawing.FromSvg(svg.ToString()) ?? throw new FormatException("The drawing cannot be rendered."));
        return surface.Snapshot();
    }

    private static float[]? Numbers(XElement svg, string attribute, int count)
    {
        if (svg.Attribute(attribute) is not { Value: var value }) return null;
        float[] numbers = [.. value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];
        return numbers.Length == count ? numbers : throw new FormatException($"{attribute} needs {count} numbers.");
    }
}
