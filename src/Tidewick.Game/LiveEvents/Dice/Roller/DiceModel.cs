/*
 * Paints the die as flat shapes, without a depth buffer, so the order of drawing decides what is
 * in front. The edges of a slightly smaller cube are drawn as thick lines, first in the outline
 * colour and then narrower in ivory, and the pictures of the visible faces go on top.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The visible die: a rounded body, and a picture on each side that faces the camera.</summary>
public sealed class DiceModel : DiceRenderer
{
    private const float Rounding = 0.13f;
    private const float EdgeWidth = 0.21f;
    private const float OutlineWidth = 0.06f;
    private const float Ambient = 0.55f;
    private const int Shades = 16;

    private static readonly Color Outline = Color.Hex(0x3f4f7c);
    private static readonly Color Ivory = Color.Hex(0xc9d3e8);
    private static readonly Color Shaded = Color.Hex(0x3c5aa0);
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.2f, 0.75f, -0.65f));

    private readonly BoxVolume cube;
    /// <summary>
    /// A cube with edge 1 has a core of 0.87. The lines reach past it by half their width, which
    /// fills out the body and rounds its corners.
    /// </summary>
    private readonly BoxVolume core;
    private readonly Sprite?[] pictures = [.. Enumerable.Range(1, Faces.Count).Select(face => Assets.Sprite($"Dice/face_{face}"))];

    public DiceModel(BoxVolume cube) =>
        (this.cube, core, Layer) = (cube, cube with { Size = cube.Size - new Vector3(Rounding) }, SortingLayer.Cloud);

    /// <summary>The way each face looks, from the one to the six.</summary>
    public static IReadOnlyList<Vector3> Faces { get; } =
        [Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ];

    protected override void Draw(Painter painter)
    {
        // The wider pass leaves a rim of 0.03 on either side of the ivory. It must be finished for
        // the whole cube first, or outlines would cross the body.
        DrawEdges(painter, EdgeWidth + OutlineWidth, Outline);
        DrawEdges(painter, EdgeWidth, Ivory);
        for (int face = 0; face < Faces.Count; face++) DrawFace(painter, Faces[face], pictures[face]);
    }

    private void DrawEdges(Painter painter, float width, Color colour)
    {
        // Corners that differ in one bit share an edge. Drawing only from the corner whose bit is
        // clear gives each of the 12 edges once: corner 0 leads to 1, 2 and 4, corner 7 to none.
        for (int corner = 0; corner < BoxVolume.Corners; corner++)
            for (int axis = 1; axis < BoxVolume.Corners; axis <<= 1)
                if ((corner & axis) == 0) painter.DrawLine(Seen(core.Corner(corner)), Seen(core.Corner(corner | axis)), width, colour);
    }

    private void DrawFace(Painter painter, Vector3 outward, Sprite? picture)
    {
        var normal = cube.Transform.Direction(outward);
        // The view looks along positive z, so a face whose normal has z of 0 or more is edge-on or
        // turned away.
        if (normal.Z >= 0 || picture is null) return;

        // Shifting the coordinates of an axis round gives another axis, at right angles to it:
        // (1,0,0) becomes (0,0,1). The cross product below supplies the third.
        var across = new Vector3(outward.Y, outward.Z, outward.X);
        var centre = Seen(cube.Transform.Point(outward * cube.Size / 2));
        // Dividing by the picture's size makes its full width span one edge of the die.
        var right = Seen(cube.Transform.Direction(across * cube.Size)) / picture.Size.X;
        var up = Seen(cube.Transform.Direction(Vector3.Cross(across, outward) * cube.Size)) / picture.Size.Y;

        painter.Tint = LightOn(normal);
        painter.DrawSprite(picture, new Matrix3x2(right.X, right.Y, up.X, up.Y, centre.X, centre.Y));
    }

    // In a few steps only, because the painter keeps a filter for every tint it meets.
    private static Color LightOn(Vector3 normal)
    {
        // A face turned from the light counts as 0 and keeps the ambient share. A product of 0.7
        // is rounded to 11/16, which gives a blend of about 0.86.
        float light = MathF.Round(Math.Max(Vector3.Dot(normal, ToLight), 0) * Shades) / Shades;
        return Color.Lerp(Shaded, Color.White, float.Lerp(Ambient, 1, light));
    }
}
