/*
 * Plans one base-pack job for each .svg under creatives, and cuts that drawing into the files its
 * views name. Cut first poses the whole drawing once per frame of the loop, and all views then
 * share those poses. A view whose id ends in .clip is shot from every pose in order, any other
 * from the first pose alone.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tidewick.Content;

/// <summary>
/// The adverts that the local backend serves. A campaign is one drawing; each of its &lt;view&gt;s is cut out as the file it is named
/// after, a still (.png) or one turn of its &lt;animateTransform&gt;s (.clip).
/// </summary>
internal static class CreativeJobs
{
    private const string Folder = "creatives";
    private const int LoopSeconds = 2;
    private const int ClipQuality = 85;

    public static IEnumerable<Job> Plan(List<SourceFile> files) =>
        files.Where(file => file.Is(Folder, ".svg")).Select(file => new Job(file.Name, Packs.Base, [file], output => Cut(file, output)));

    private static void Cut(SourceFile file, JobOutput output)
    {
        const int FrameCount = LoopSeconds * VideoFile.FramesPerSecond;
        var svg = file.Parse(XDocument.Parse).Root!;
        // Dividing by FrameCount keeps the phase below 1, as Between needs. The poses are made
        // inside Parse, which ignores the text here but turns a FormatException into an error that
        // names this file.
        var poses = Enumerable.Range(0, FrameCount).Select(frame => file.Parse(_ => Pose(svg, (float)frame / FrameCount))).ToList();
        foreach (var view in svg.Elements(svg.Name.Namespace + "view"))
        {
            var name = Attribute(view, "id");
            var bytes = name.EndsWith(".clip")
                ? VideoFile.Write(poses.AsParallel().AsOrdered().Select(pose => Shoot(pose, view, SKEncodedImageFormat.Jpeg)))
                : Shoot(poses[0], view, SKEncodedImageFormat.Png);
            output.AddFile($"{Folder}/{name}", bytes);
        }
        poses.ForEach(pose => pose.Dispose());
    }

    /// <summary>The drawing at a point of its loop, from 0 to 1.</summary>
    private static SKSvg Pose(XElement source, float phase)
    {
        // Works on a copy, since every frame starts from the same source element.
        var svg = new XElement(source);
        svg.Elements(svg.Name.Namespace + "view").Remove();
        // ToList fixes the set first, because the loop removes elements from the tree it would be
        // walking.
        foreach (var motion in svg.Descendants(svg.Name.Namespace + "animateTransform").ToList())
        {
            motion.Parent!.SetAttributeValue("transform", $"{Attribute(motion, "type")}({Between(Attribute(motion, "values"), phase)})");
            motion.Remove();
        }

        var drawing = new SKSvg();
        _ = drawing.FromSvg(svg.ToString()) ?? throw new FormatException("The drawing cannot be rendered.");
        return drawing;
    }

    /// <summary>
    /// Phase runs evenly over the gaps between keys: "0;10;0" at 0.75 gives place 1.5, halfway from
    /// the second key to the third, so 5. It needs two keys or more and a phase below 1, or the
    /// second index runs off the list.
    /// </summary>
    private static string Between(string values, float phase)
    {
        var keys = values.Split(';').Select(Numbers).ToList();
        var place = phase * (keys.Count - 1);
        return string.Join(' ', keys[(int)place].Zip(keys[(int)place + 1], (from, to) => float.Lerp(from, to, place % 1)));
    }

    private static byte[] Shoot(SKSvg drawing, XElement view, SKEncodedImageFormat format)
    {
        // A viewBox of "10 20 300 250" with data-bake 2 gives a 600 x 500 image. Scale is set
        // before Translate, so the shift is in drawing units and point (10, 20) lands on the top
        // left pixel.
        var (box, scale) = (Numbers(Attribute(view, "viewBox")), float.Parse(Attribute(view, "data-bake")));
        using var surface = SKSurface.Create(new SKImageInfo((int)(box[2] * scale), (int)(box[3] * scale)));
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-box[0], -box[1]);
        surface.Canvas.DrawPicture(drawing.Picture);
        using var image = surface.Snapshot();
        using var encoded = image.Encode(format, ClipQuality);
        return encoded.ToArray();
    }

    private static float[] Numbers(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];

    private static string Attribute(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new FormatException($"A <{element.Name.LocalName}> has no {name}.");
}
