/*
 * Builds the sample island and reads the JSON made from its text maps and settings. The maps are
 * written with the top row first, while the output counts y upwards from the last line, starting
 * at the island's origin.
 */
using System.Text.Json.Nodes;

namespace Tidewick.Content.Tests;

public sealed class IslandTests : IDisposable
{
    private readonly Workshop shop = new();

    [Fact]
    public void Zones_count_from_the_last_line_and_are_anchored_on_free_cells()
    {
        shop.WithIsland(1).Build();

        // With origin [-2, 10], the last line of zones.txt is y 10 and its first column x -2. The
        // 0 in ".0.11" is therefore -1,10, and those in "00.11" are -2,11 and -1,11. The tree
        // stands on -2,11, so that cell cannot be the anchor.
        var layout = shop.Json("texts/Map_1/Configs/ZoneConfig_1.json");
        Assert.Equal("-1,10 -2,11 -1,11", Cells(layout["zones"]![0]!["positionsWithin"]));
        Assert.Equal("1,10 2,10 1,11 2,11", Cells(layout["zones"]![1]!["positionsWithin"]));
        Assert.Equal("""{"x":-1,"y":11}""", layout["zones"]![0]!["anchor"]!.ToJsonString());
        Assert.Equal("0,10", Cells(layout["bridges"]![0]!["bridgePositions"]));
        Assert.Equal("-1,10", Cells(layout["bridges"]![0]!["anchorPositions"]));

        static string Cells(JsonNode? cells) => string.Join(' ', cells!.AsArray().Select(cell => $"{cell!["x"]},{cell["y"]}"));
    }

    [Fact]
    public void Land_outside_every_zone_blocks_and_bridges_make_neighbours()
    {
        shop.WithIsland(1).Build();

        var scene = shop.Json("texts/Map_1/Island.json");
        // The s at the lower left belongs to no zone and comes out as a capital, which marks it
        // blocked.
        Assert.Equal("""["Sg=gg","gg=gG"]""", scene["ground"]!.ToJsonString());
        Assert.Equal("[[1],[0]]", scene["adjacency"]!.ToJsonString());
        Assert.Equal("[-2,11]", Assert.Single(scene["objects"]!.AsArray())!["cell"]!.ToJsonString());
    }

    [Fact]
    public void Editing_a_theme_recolours_the_ground_and_breaking_it_blames_the_theme()
    {
        shop.WithIsland(1, """ "theme": "dusk", """).Write("themes/dusk.json", "{}").Build();
        shop.Write("themes/dusk.json", """{ "palette": { "sea": ["#ffffff", "#123456"] } }""").Build();
        Assert.Equal(0xff123456, (uint)shop.Json("texts/Map_1/Ground.json")["sea"]!);

        shop.Write("themes/dusk.json", """{ "palette": { "lava": ["#ffffff", "#123456"] } }""");
        Assert.Equal("themes/dusk.json", Assert.Single(shop.TryBuild().Errors).File);
    }

    public void Dispose() => shop.Dispose();
}
