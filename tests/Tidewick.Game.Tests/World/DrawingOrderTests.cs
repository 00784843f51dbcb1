namespace Tidewick.Game.Tests.World;

/// <summary>Who is drawn over whom as someone walks round the things of the camp.</summary>
public sealed class DrawingOrderTests : IDisposable
{
    private readonly TestGame game = TestGame.LaunchPastOpening();

    public DrawingOrderTests()
    {
        game.Raise<BuildingObject>(Constants.ID.GRILLER_ID);
        foreach (var one in CharacterController.Instance.characters.Where(one => one != game.James)) one.Node.SetActive(false);
    }

    public void Dispose() => game.Dispose();

    // Cells from the lowest cell of each footprint: x runs up to the right, y up to the left. The grill takes 2 x 2 cells and
    // walkers may cross it; the fire takes 3 x 3 and nobody can.
    [Theory]
    [InlineData(Constants.ID.GRILLER_ID, -1, 0, true)]
    [InlineData(Constants.ID.GRILLER_ID, 0, -1, true)]
    [InlineData(Constants.ID.GRILLER_ID, -1, 2, true)]
    [InlineData(Constants.ID.GRILLER_ID, 2, -1, true)]
    [InlineData(Constants.ID.GRILLER_ID, 0, 1, true)]
    [InlineData(Constants.ID.GRILLER_ID, 1, 0, true)]
    [InlineData(Constants.ID.GRILLER_ID, 1, 1, false)]
    [InlineData(Constants.ID.GRILLER_ID, 2, 0, false)]
    [InlineData(Constants.ID.GRILLER_ID, 0, 2, false)]
    [InlineData(Constants.ID.GRILLER_ID, 2, 2, false)]
    [InlineData(Campfire, -1, 3, true)]
    [InlineData(Campfire, 3, -1, true)]
    [InlineData(Campfire, 1, -1, true)]
    [InlineData(Campfire, 3, 1, false)]
    [InlineData(Campfire, 1, 3, false)]
    public void Someone_in_front_of_a_thing_or_at_its_side_is_drawn_over_it_and_someone_behind_is_not(
        string id, int x, int y, bool over)
    {
        var thing = game.MapObject(id);
        game.James.Teleport(GridLayout.CellToWorld(GridLayout.WorldToCell(thing.Position) + new Vector2Int(x, y)));
        game.Step();

        Assert.Equal(over, DrawsOver(game.James.Body.Node, thing));
    }

    [Fact]
    public void A_walk_round_the_fire_goes_behind_it_once_and_comes_out_in_front_of_every_flame()
    {
        var fire = game.MapObject(Campfire);
        var corner = GridLayout.WorldToCell(fire.Position) - Vector2Int.One;
        List<Vector2Int> ring = [.. Side(corner, new Vector2Int(1, 0)), .. Side(corner + new Vector2Int(4, 0), new Vector2Int(0, 1)),
            .. Side(corner + new Vector2Int(4, 4), new Vector2Int(-1, 0)), .. Side(corner + new Vector2Int(0, 4), new Vector2Int(0, -1)), corner];
        game.James.Teleport(GridLayout.CellToWorld(corner));
        game.James.Move(ring, onReachDestination: null);

        List<bool> seen = [];
        for (; game.James.IsWalking; game.Step())
            if (seen.Count == 0 || seen[^1] != DrawsOver(game.James.Body.Node, fire)) seen.Add(DrawsOver(game.James.Body.Node, fire));

        Assert.Equal([true, false, true], seen);
        Assert.NotEmpty(fire.FindAll<Particles>());

        static IEnumerable<Vector2Int> Side(Vector2Int from, Vector2Int step) => Enumerable.Range(0, 4).Select(i => from + step * i);
    }

    private const string Campfire = "sc_campfire";

    // Over all of it, flames and smoke included, or under all of it.
    private static bool DrawsOver(Node walker, Node thing)
    {
        var verdicts = walker.FindAll<Renderer>().SelectMany(mine => thing.FindAll<Renderer>(), (mine, its) => mine.DrawsOver(its)).Distinct().ToList();
        return Assert.Single(verdicts);
    }
}
