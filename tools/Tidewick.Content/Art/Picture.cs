using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tidewick.Content;

/// <summary>An SVG drawing baked to pixels, with its view box and nine-slice border in art pixels.</summary>
internal sealed record Picture(string Key, SKImage Image, float[] Bounds, float[]? Slice)
{
    /// <summary>
    /// Ends the key of the ground that a drawing lies on, such as the sand of a building site: what the drawing marks with
    /// data-ground is baked apart from the rest, over the same view box, so that it can be drawn beneath whoever stands on it.
    /// </summary>
    public const string GroundEnding = "_ground";

    private const float DefaultBake = 2;
    private const int MaxSide = 4096;

    // What a part of the drawing may need from elsewhere in it, such as its gradients.
    private static readonly HashSet<string> Definitions = ["defs", "linearGradient", "radialGradient", "clipPath", "mask", "filter", "pattern", "style"];

    /// <summary>The drawing, and its ground apart when it marks one.</summary>
    public static IEnumerable<Picture> Bake(SourceFile file) => file.Parse(text =>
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

        var slice = Numbers(svg, "data-slice", 4);
        if (!svg.Descendants().Any(IsGround)) return (IEnumerable<Picture>)[new Picture(file.Key, Render(svg, size), box, slice)];
        if (svg.Descendants().Any(element => IsGround(element) && element.Ancestors().Any(IsGround)))
            throw new FormatException("A data-ground part lies inside another.");

        var standing = new XElement(svg);
        standing.Descendants().Where(IsGround).Remove();
        var ground = new XElement(svg);
        Keep(ground, [.. ground.Descendants().Where(IsGround)]);
        return [new Picture(file.Key, Render(standing, size), box, slice), new Picture(file.Key + GroundEnding, Render(ground, size), box, slice)];
    });

    private static bool IsGround(XElement element) => element.Attribute("data-ground") is not null;

    // Leaves of the element only the parts and what holds or serves them.
    private static void Keep(XElement element, List<XElement> parts)
    {
        foreach (var child in element.Elements().ToList())
        {
            if (parts.Contains(child) || Definitions.Contains(child.Name.LocalName)) continue;
            if (child.Descendants().Any(parts.Contains)) Keep(child, parts);
            else child.Remove();
        }
    }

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
