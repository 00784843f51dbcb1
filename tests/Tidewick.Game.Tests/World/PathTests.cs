/*
 * Checks path finding and cell arithmetic on small islands drawn as rows of letters. Lay builds
 * the island, loads a scene with a new build grid and path finder, and enters the obstacles in
 * both, so a test that searches has to call it before using Paths. At and Cells turn places in the
 * drawing into map cells. Textbook is a separate A* search whose paths, ties included, the game's
 * two searches must match cell for cell.
 */
namespace Tidewick.Game.Tests.World;

public sealed class PathTests : IDisposable
{
    /// <summary>
    /// Below zero on both axes, so that drawn islands can lie across the origin: the place (3, 2)
    /// in a drawing is cell (0, 0).
    /// </summary>
    private static readonly Vector2Int Origin = new(-3, -2);

    private readonly TestGame game = TestGame.Blank();

    private static IsometricPathFinding Paths => IsometricPathFinding.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Of_equally_short_paths_the_one_through_the_lowest_cells_is_taken_and_it_runs_from_the_target_back()
    {
        Lay("ggg", "g#g", "ggg");

        // Both ways round the building take five cells. Cells (0, 1) and (1, 0) tie on cost and
        // distance, and the lower x wins; the list starts with the target.
        Assert.Equal(Cells((2, 2), (1, 2), (0, 2), (0, 1), (0, 0)), Paths.FindIsometricPath(At(0, 0), At(2, 2)));
        Assert.Equal(Cells((0, 0), (0, 1), (0, 2), (1, 2), (2, 2)), Paths.FindIsometricPath(At(2, 2), At(0, 0)));
        Assert.Equal(Cells((1, 0)), Paths.FindIsometricPath(At(1, 0), At(1, 0)));
    }

    [Fact]
    public void Both_searches_agree_with_a_textbook_search_on_random_islands()
    {
        const int Side = 12;
        var found = 0;
        for (var round = 0; round < 150; round++)
        {
            Lay([.. Enumerable.Range(0, Side * Side).Select(_ => Rng.Pick([.. "ggggggggrr#."]))
                .Chunk(Side).Select(row => new string(row))]);
            var (start, target) = (At(Rng.Range(0, Side), Rng.Range(0, Side)), At(Rng.Range(0, Side), Rng.Range(0, Side)));

            // Textbook does not test its start cell, so a blocked start is ruled out here. The
            // search through obstacles gets no such check and may set out from a blocked cell.
            var free = Paths.IsTileMoveable(start) && Paths.IsTileMoveable(target)
                ? Textbook(start, target, cell => Paths.IsTileMoveable(cell))
                : [];
            Assert.Equal(free, Paths.FindIsometricPath(start, target));
            Assert.Equal(Textbook(start, target, Paths.IsTileBruteForceMovable), Paths.FindIsometricPathThroughObstacle(start, target));
            found += Math.Sign(free.Count);
        }
        // Counts the rounds with a free path. The bounds make sure that the random islands gave
        // plenty of both outcomes, as agreeing on empty lists alone would prove little.
        Assert.InRange(found, 30, 120);
    }

    [Fact]
    public void An_obstacle_stops_a_path_unless_it_is_the_one_forced_and_only_minerals_can_be_crossed()
    {
        Lay("grg#g");
        Paths.TryGetObjectsAtTile(At(1, 0), out var rock);

        Assert.Empty(Paths.FindIsometricPath(At(0, 0), At(2, 0)));
        Assert.Equal(3, Paths.FindIsometricPath(At(0, 0), At(2, 0), rock!.Single()).Count);
        Assert.Equal(3, Paths.FindIsometricPathThroughObstacle(At(0, 0), At(2, 0)).Count);
        // The mineral could be crossed, but the condition passed in turns it down.
        Assert.Empty(Paths.FindIsometricPathThroughObstacle(At(0, 0), At(2, 0), _ => false));
        Assert.Empty(Paths.FindIsometricPathThroughObstacle(At(0, 0), At(4, 0)));
    }

    [Fact]
    public void Water_becomes_ground_when_a_bridge_opens_and_a_search_gives_up_at_its_limit()
    {
        Lay("gg.gg");
        Assert.Empty(Paths.FindIsometricPath(At(0, 0), At(4, 0)));

        Paths.SubscribeMovableTiles(At(2, 0));
        // A cell far outside the drawn row is opened too, and must not upset the search.
        Paths.SubscribeMovableTiles(At(50, 50));
        // The search takes one cell per round and needs a last round to recognise the target, so a
        // path of five cells just succeeds with five and fails with four.
        Paths.maximumLoopCount = 5;
        Assert.Equal(5, Paths.FindIsometricPath(At(0, 0), At(4, 0)).Count);

        Paths.maximumLoopCount = 4;
        Assert.Empty(Paths.FindIsometricPath(At(0, 0), At(4, 0)));
    }

    /// <summary>
    /// From (2, 1), a single cell fits one ring out at (1, 0), and a two by two first at (3, 0).
    /// Three by three fits nowhere. A range of 1 does not reach the first ring, so the last case
    /// fails too; a failed search hands back the cell it began from.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, 1, 0)]
    [InlineData(2, 3, true, 3, 0)]
    [InlineData(3, 9, false, 2, 1)]
    [InlineData(2, 1, false, 2, 1)]
    public void A_free_place_is_sought_ring_by_ring_from_the_lowest_x(int side, int range, bool expected, int x, int y)
    {
        Lay("gg.gg", "g##gg", "ggggg");

        Assert.Equal((expected, At(x, y)), (Paths.FindEmptyPosition(At(2, 1), Vector2Int.One * side, range, out var cell), cell));
    }

    [Fact]
    public void An_area_knows_its_sides_and_its_inner_cells_and_cells_survive_the_trip_to_the_world()
    {
        var wide = new GridBound(At(0, 0), new Vector2Int(2, 1));
        // Left and right come first, then below and above for each column; the diagonal corners
        // are left out.
        Assert.Equal(Cells((-1, 0), (2, 0), (0, -1), (0, 1), (1, -1), (1, 1)), wide.AllPositionNextTo);
        Assert.Empty(GridBuildSystem.GetCenterCells(wide.AllPositionsWithin));
        // Inner cells are those off the rim: four by three leaves two, while two by one is all
        // rim.
        Assert.Equal(Cells((1, 1), (2, 1)),
            GridBuildSystem.GetCenterCells(new GridBound(At(0, 0), new Vector2Int(4, 3)).AllPositionsWithin));
        Assert.All(new BoundsInt(new(-101, -101), new(203, 203)).Cells(),
            cell => Assert.Equal(cell, GridLayout.WorldToCell(GridLayout.CellToWorld(cell))));
    }

    private static Vector2Int At(int x, int y) => Origin + new Vector2Int(x, y);

    private static List<Vector2Int> Cells(params (int X, int Y)[] cells) => [.. cells.Select(cell => At(cell.X, cell.Y))];

    /// <summary>Rows from the lowest y: g is grass, r a mineral, # a building and . the sea.</summary>
    private static void Lay(params string[] rows)
    {
        var island = new IslandData { origin = Origin, ground = [.. rows.Select(row => row.Replace('#', 'b'))] };
        var grid = new GridBuildSystem();
        Stage.LoadNow("Grid", scene => scene.Root.Holding(grid, new IsometricPathFinding()));
        grid.LayGround(island);
        grid.InitMap();
        Paths.InitMap();
        foreach (var (cell, kind) in island.Land.Where(land => land.Kind != 'g'))
        {
            // The prefix of the name, r or b, follows the drawn letter; the node is otherwise made
            // alike for a mineral and a building.
            var thing = new Node($"{kind}_01");
            Paths.SubscribeObstacle([cell], thing);
            grid.SubscribeOccupiedTiles(new GridBound(cell, Vector2Int.One), thing);
        }
    }

    private static List<Vector2Int> Textbook(Vector2Int start, Vector2Int target, Func<Vector2Int, bool> canEnter)
    {
        // Sorted by estimated total, then distance left, then x, then y, which settles ties the
        // way the game's searches are expected to.
        var open = new SortedSet<(int F, int H, int X, int Y)> { Entry(start, 0) };
        var best = new Dictionary<Vector2Int, (int Cost, List<Vector2Int> Path)> { [start] = (0, [start]) };
        var closed = new HashSet<Vector2Int>();
        while (open.Count > 0)
        {
            var cell = new Vector2Int(open.Min.X, open.Min.Y);
            open.Remove(open.Min);
            if (cell == target) return best[cell].Path;
            closed.Add(cell);
            // Objects are charged on the cell being left, 50 each. Stepping off a mineral costs
            // 51, so a longer way round is often cheaper, and an object on the target itself costs
            // nothing.
            var cost = best[cell].Cost + 1 + (Paths.TryGetObjectsAtTile(cell, out var things) ? 50 * things.Count : 0);
            foreach (var next in new Vector2Int[] { new(0, 1), new(0, -1), new(-1, 0), new(1, 0) }.Select(step => cell + step))
            {
                // Only a strictly cheaper way replaces a known one, so the first of two equal
                // paths stays.
                if (!canEnter(next) || closed.Contains(next) || best.TryGetValue(next, out var known) && known.Cost <= cost) continue;
                best[next] = (cost, [next, .. best[cell].Path]);
                open.Add(Entry(next, cost));
            }
        }
        return [];

        (int, int, int, int) Entry(Vector2Int cell, int cost)
        {
            // Steps cost at least 1, so the distance across plus up never overstates what is left,
            // and the first path to reach the target is a cheapest one.
            var rest = Math.Abs(cell.X - target.X) + Math.Abs(cell.Y - target.Y);
            return (cost + rest, rest, cell.X, cell.Y);
        }
    }
}
