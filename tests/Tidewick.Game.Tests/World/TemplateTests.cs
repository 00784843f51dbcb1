/*
 * Checks how written data becomes objects and pictures: island entries laid over templates, icon
 * aliases, and the tile map's picking and texture coordinates. Tests that need a game launch their
 * own and replace an asset's text in it before the code under test reads it. The warm-up test
 * needs no game and simply awaits the reading, so an exception there fails it.
 */
using Tidewick.Game.World.SimpleTilemap;

namespace Tidewick.Game.Tests.World;

public sealed class TemplateTests
{
    [Fact]
    public void An_islands_entry_holds_over_its_template_and_a_mirrored_object_swaps_its_sides()
    {
        using var game = TestGame.LaunchPastOpening();
        Assets.OverrideText("Map_9/Island", """
            {"objects": [{"id": "b_20", "cell": [2, 4], "flip": true, "offsetYMoving": 2, "hue": 1,
                          "with": [{"kind": "CleanBuildingZone", "lockZones": [7]}, {"kind": "Nonesuch"}]}]}
            """);
        var entry = IslandData.Load(9).objects.Single();

        var node = ObjectTemplates.Create(entry);

        var ship = node.Get<Obstacle>()!;
        // The id and the offset are in the entry, while canMove and the size are not and come from
        // the template, the size with its sides swapped by the flip.
        Assert.Equal(("b_20", false, 2f, new Vector2Int(3, 5)), (ship.id, ship.canMove, ship.offsetYMoving, ship.area.size));
        // Counted up from cell (2, 4), an area of 3 by 5 has its middle cell at (3, 6).
        Assert.Equal(GridLayout.CellToWorld(new Vector2Int(3, 6)), ship.Figure.Picture.Node.Position);
        Assert.Equal([7], node.Get<CleanBuildingZone>()!.lockZones);
        // The unknown field and the unknown kind did not stop the object from being made; they are
        // reported by name from the merged entry.
        Assert.Superset(new HashSet<string> { "Obstacle.hue", "Nonesuch" },
            ObjectKinds.UnknownNames(entry.Over(ObjectTemplates.Find("b_20"))).ToHashSet());
    }

    [Fact]
    public async Task The_shipped_island_tables_rigs_and_effects_are_read_ahead_without_a_launch_and_without_a_failure() =>
        await ReaderWarmUp.Start();

    [Fact]
    public void An_icon_comes_a_frame_later_through_its_first_alias_and_a_missing_one_is_logged_by_its_id()
    {
        using var game = TestGame.Blank();
        Assets.OverrideText("DuplicateAssetKey", """
            [{"duplicateAssetKey": "Icons/spark.png", "sourceKey": "Icons/ss_000.png"},
             {"duplicateAssetKey": "Icons/spark.png", "sourceKey": "Icons/ss_001.png"},
             {"duplicateAssetKey": "Icons/echo.png", "sourceKey": "Icons/spark.png"}]
            """);
        var (sprites, loaded) = (new SpriteController(), new List<string?>());
        sprites.Initialize();

        sprites.GetIconSprite("spark", icon => loaded.Add(icon?.Key));
        sprites.GetIconSprite("echo", icon => loaded.Add(icon?.Key));
        Assert.Empty(loaded);
        game.Step();

        // The first of spark's two rows wins. Echo leads to spark, which is itself an alias, and
        // aliases are not followed twice, so its callback gets null.
        Assert.Equal(["Icons/ss_000", null], loaded);
        Assert.Contains((LogLevel.Error, "echo"), game.Log);
    }

    [Fact]
    public void A_simple_tile_map_picks_towards_zero_and_reads_its_sheet_from_the_top()
    {
        using var game = TestGame.Blank();
        var map = new SimpleTilemap();
        map.BuildMap();
        map.AssignSpriteToTile(new SimpleTilemap.Tile(1, 0), tilemapIndex: 1, shouldUpdateMesh: true);

        // Sprite 1 is the second of three columns in the top row, so it spans 1/3 to 2/3 across
        // and 1 down to 2/3.
        Assert.Equal([new(1 / 3f, 1), new(2 / 3f, 1), new(1 / 3f, 2 / 3f)], map.MapMesh.uv[6..9]);
        // Rounding towards zero turns -0.5 into 0, where rounding down would give -1. A point
        // slightly left of the map therefore still picks column 0, while one further out gives
        // null.
        Assert.Equal(new SimpleTilemap.Tile(0, 1), map.GetTileAtWorldPosition(new Vector2(-32, 10)));
        Assert.Null(map.GetTileAtWorldPosition(new Vector2(-96, 10)));
    }
}
