/*
 * Draws a ring of land from made-up map art and compares the picture with the ring's geometry.
 * RingArt writes the JSON that stands in for the map's ground, with outlines from Circle, and the
 * tests supply it either before or after the IslandGround is added. The camera's background is
 * black, so sea must come from the ground too.
 */
using System.Text.Json;

namespace Tidewick.Engine.Tests;

public sealed class IslandGroundTests : EngineTest
{
    private const int StepsPerUnit = 576;
    private const float Radius = 20;

    /// <summary>
    /// These must match the colours in RingArt, which are written there with alpha in the top byte.
    /// </summary>
    private static readonly Color Sea = Color.Hex(0x0000ff);
    private static readonly Color Land = Color.Hex(0x00ff00);

    [Theory]
    [InlineData(0, 0, 40)]
    [InlineData(14, 14, 3.5f)]
    [InlineData(-9, 2, 5.3f)]
    [InlineData(500, 0, 5)]
    public void A_ring_of_land_has_sharp_edges_and_no_seams_from_any_view(float x, float y, float zoom)
    {
        var camera = ShowRing();
        // Draws the starting view first, so the view under test comes from a ground that has
        // already drawn another.
        Snapshot.Take().Dispose();
        (camera.Node.Position, camera.Size) = (new Vector2(x, y), zoom);
        Step();

        using var picture = Snapshot.Take();
        for (var pixel = 0; pixel < Screen.Width * Screen.Height; pixel++)
        {
            var point = new Vector2(pixel % Screen.Width + 0.5f, MathF.Floor(pixel / Screen.Width) + 0.5f);
            var distance = camera.ScreenToWorld(point).Length();
            // Positive on land, negative in the sea or the hole: a distance of 15 gives 5 units
            // inland, 8 gives -2. Pixels within 2 of an edge are skipped, as they may blend both
            // colours.
            var pixelsInland = Math.Min(Radius - distance, distance - Radius / 2) * camera.PixelsPerUnit;
            if (Math.Abs(pixelsInland) > 2) Assert.Equal((point, pixelsInland > 0 ? Land : Sea), (point, picture.ColorAt(point)));
        }
    }

    [Fact]
    public void A_ground_whose_art_arrives_after_it_wakes_is_drawn_from_that_art()
    {
        Screen.Size = new Vector2(640, 360);
        Scene.Add(new IslandGround(9));
        Assets.OverrideText("Map_9/Ground", RingArt());
        var camera = Scene.Add(new Camera { Background = Color.Black });
        // Stands at 15, midway between the inner edge at 10 and the outer at 20.
        camera.Node.Position = new Vector2(Radius * 3 / 4, 0);

        using var picture = Snapshot.Take();
        Assert.Equal(Land, picture.ColorAt(Screen.Size / 2));
    }

    /// <summary>
    /// Gives x and y in turn as whole steps: for radius 20, step 0 is (11520, 0) and step 250 is
    /// (0, 11520). A turn of -1 runs the other way round, as the hole's outline does.
    /// </summary>
    private static int[] Circle(float radius, int turn) =>
    [
        .. from step in Enumerable.Range(0, 1000)
           let angle = turn * step * Math.Tau / 1000
           from value in new[] { Math.Cos(angle), Math.Sin(angle) }
           select (int)Math.Round(value * radius * StepsPerUnit),
    ];

    private Camera ShowRing()
    {
        Assets.OverrideText("Map_9/Ground", RingArt());
        Screen.Size = new Vector2(640, 360);
        Scene.Add(new IslandGround(9));
        return Scene.Add(new Camera { Background = Color.Black });
    }

    private static string RingArt()
    {
        int[] none = [];
        var ring = new { colour = 0xff00ff00, outlines = new[] { Circle(Radius, turn: 1), Circle(Radius / 2, turn: -1) } };
        return JsonSerializer.Serialize(new { sea = 0xff0000ff, layers = new[] { ring }, scatter = none, shores = none, glints = none });
    }
}
