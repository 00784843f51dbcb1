namespace Tidewick.Game.Tests.World;

/// <summary>Who is drawn over whom as someone walks round the things of the camp.</summary>
public sealed class DrawingOrderTests : IDisposable
{
    private const string Table = Constants.ID.TABLE_ID;
    private const string Hut = Constants.ID.MAIN_HOUSE_ID;
    private const string Grill = Constants.ID.GRILLER_ID;
    private const string Palm = "r_032";
    private const string Bush = "r_022";
    private const string Driftwood = "r_001";
    private const string Stump = "r_031";
    private const string Wreck = "b_20";
    private const string Kiln = "b_07";
    private const string Signpost = "sc_signpost";
    private const float WorkingLift = 0.24f;

    private readonly TestGame game = TestGame.LaunchPastOpening();

    public DrawingOrderTests()
    {
        game.Raise<BuildingObject>(Grill);
        game.Raise<BuildingObject>(Table);
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(one == game.James);
    }

    public void Dispose() => game.Dispose();

    // Cells from the lowest cell of each footprint: x runs up to the right, y up to the left. The grill takes 2 x 2 cells and
    // walkers may cross it, and inside it the grill is in front, whichever half. The table takes 3 x 3 and the hut 4 x 4, and they
    // are crossed only at their edges, round the cells they bar: on the near edge one stands in front of them, on the far edge
    // behind, and off a corner of what they bar the depths decide.
    [Theory]
    [InlineData(Grill, -1, 0, true)]
    [InlineData(Grill, 0, -1, true)]
    [InlineData(Grill, -1, 2, true)]
    [InlineData(Grill, 2, -1, true)]
    [InlineData(Grill, 0, 0, false)]
    [InlineData(Grill, 0, 1, false)]
    [InlineData(Grill, 1, 0, false)]
    [InlineData(Grill, 1, 1, false)]
    [InlineData(Grill, 2, 0, false)]
    [InlineData(Grill, 0, 2, false)]
    [InlineData(Grill, 2, 2, false)]
    [InlineData(Table, -1, 3, true)]
    [InlineData(Table, 3, -1, true)]
    [InlineData(Table, 1, -1, true)]
    [InlineData(Table, 3, 1, false)]
    [InlineData(Table, 1, 3, false)]
    [InlineData(Table, 0, 0, true)]
    [InlineData(Table, 1, 0, true)]
    [InlineData(Table, 0, 1, true)]
    [InlineData(Table, 2, 1, false)]
    [InlineData(Table, 1, 2, false)]
    [InlineData(Table, 2, 2, false)]
    [InlineData(Hut, 0, 0, true)]
    [InlineData(Hut, 3, 0, true)]
    [InlineData(Hut, 3, 3, false)]
    [InlineData(Hut, -1, 3, true)]
    public void Someone_in_front_of_a_thing_or_at_its_side_is_drawn_over_it_and_someone_behind_or_inside_it_is_not(
        string id, int x, int y, bool over)
    {
        var thing = game.MapObject(id);
        game.James.Teleport(GridLayout.CellToWorld(GridLayout.WorldToCell(thing.Position) + new Vector2Int(x, y)));
        game.Step();

        Assert.Equal(over, DrawsOver(game.James.Body.Node, thing));
    }

    [Fact]
    public void A_walk_round_the_lit_grill_goes_behind_it_once_and_comes_out_in_front_of_every_flame()
    {
        var fire = game.MapObject(Grill);
        List<bool> seen = [];
        foreach (var _ in Walk(game.James, Ring(fire)))
        {
            var over = DrawsOver(game.James.Body.Node, fire);
            if (seen.Count == 0 || seen[^1] != over) seen.Add(over);
        }

        Assert.Equal([true, false, true], seen);
        Assert.NotEmpty(fire.FindAll<Particles>());
    }

    // At every step the order must be the one the ground gives: over from in front of a near side, under from behind a far side
    // or from inside. Off a corner, where one is in front of one side and behind the other, either will do.
    [Theory]
    [InlineData(nameof(CharacterName.James), Grill)]
    [InlineData(nameof(CharacterName.James), Hut)]
    [InlineData(nameof(CharacterName.James), Table)]
    [InlineData(nameof(CharacterName.GiantTurtle), Grill)]
    [InlineData(nameof(CharacterName.GiantTurtle), Hut)]
    [InlineData(nameof(CharacterName.GiantTurtle), Table)]
    [InlineData(nameof(CharacterName.James), Palm)]
    [InlineData(nameof(CharacterName.James), Bush)]
    [InlineData(nameof(CharacterName.James), Driftwood)]
    [InlineData(nameof(CharacterName.Thornel), Driftwood)]
    [InlineData(nameof(CharacterName.GiantTurtle), Bush)]
    [InlineData(nameof(CharacterName.GiantTurtle), Stump)]
    [InlineData(nameof(CharacterName.James), Wreck)]
    [InlineData(nameof(CharacterName.James), Kiln)]
    [InlineData(nameof(CharacterName.GiantTurtle), Kiln)]
    public void Walking_round_a_thing_and_through_its_edge_is_drawn_as_the_ground_lies(string name, string id)
    {
        var walker = Alone(name);
        var thing = ObjectTemplates.Find(id) is { kind: nameof(Mineral) } ? game.Place<Mineral>(id, game.MakeClearing(4)).Node
            : id == Kiln ? game.Place<BuildingObject>(id).Node : game.MapObject(id);
        var (origin, size) = (GridLayout.WorldToCell(thing.Position), thing.Get<MapFigure>()!.Size);
        var wrong = new List<string>();
        var (checkedOver, checkedUnder) = (0, 0);

        foreach (var _ in Walk(walker, [.. Ring(thing), .. AlongTheNearEdges(origin, size)]))
        {
            var (x, y) = Footing(walker.Node.Position - GridLayout.CellToWorld(origin));
            var (inFront, atTheBack) = SidesOf(thing, x, y);
            if (inFront && atTheBack) continue;
            var over = DrawsOver(walker.Body.Node, thing);
            if (over != inFront) wrong.Add($"({x:0.00}, {y:0.00}) drawn {(over ? "over" : "under")}");
            if (inFront) checkedOver++;
            else checkedUnder++;
        }

        Assert.Empty(wrong);
        Assert.True(checkedOver > 30 && checkedUnder > 30, $"Only {checkedOver} steps in front and {checkedUnder} behind.");
    }

    // The giant turtle's shell is broader than the table's top is deep. Past the right end of the table and up along its far side,
    // half of the turtle is under the top as soon as it is off the end, and the top is drawn over it there, though its feet are on
    // the corner cell level with the table's middle, where someone slim stands at the table's side.
    [Fact]
    public void The_turtle_walking_past_the_end_of_the_table_goes_under_its_top_once_it_is_beside_it()
    {
        var turtle = Alone(nameof(CharacterName.GiantTurtle));
        var table = game.MapObject(Table);
        var origin = GridLayout.WorldToCell(table.Position);
        List<bool> seen = [];
        var overBeside = new List<string>();

        foreach (var _ in Walk(turtle, [.. Side(origin + new Vector2Int(2, -1), new Vector2Int(0, 1), 5)]))
        {
            var over = DrawsOver(turtle.Body.Node, table);
            if (seen.Count == 0 || seen[^1] != over) seen.Add(over);
            var (x, y) = Footing(turtle.Node.Position - GridLayout.CellToWorld(origin));
            if (over && y >= 0) overBeside.Add($"({x:0.00}, {y:0.00})");
        }

        Assert.Equal([true, false], seen);
        Assert.Empty(overBeside);
    }

    // The dining table's top reaches out past its legs, and over its right end further than over the middle it bars, there where
    // one goes along its near edge. The small turtle is lower than the top and goes in beneath it there, so that the top hides its
    // head rather than have it drawn over the end of the top; Emma and the giant turtle, taller than the top, stand at its edge and
    // are drawn over it from in front. Round the rest of the table the order is the one the ground gives, as for everyone. Every
    // other step is pictured; within a tenth of a cell of where the top ends either will do.
    [Theory]
    [InlineData(nameof(CharacterName.BabyTurtle), true)]
    [InlineData(nameof(CharacterName.GiantTurtle), false)]
    [InlineData(nameof(CharacterName.Emma), false)]
    public void Whoever_is_lower_than_the_tables_top_goes_beneath_it_and_whoever_is_taller_stands_at_its_edge(string name, bool goesBeneath)
    {
        var walker = Alone(name);
        var table = game.MapObject(Table).Get<EatingBuilding>()!;
        Assert.IsType<SpriteRenderer>(table.Figure.Ground).Node.SetActive(false);
        game.LookAt(table.Figure.Foot);
        game.Advance(1);
        var (origin, size) = (table.area.position, table.Figure.Size);
        var wrong = new List<string>();
        var atTheEnd = 0;

        foreach (var step in Walk(walker, [.. Ring(table.Node), .. AlongTheNearEdges(origin, size)]))
        {
            if (step % 2 != 0) continue;
            var (x, y) = Footing(walker.Node.Position - GridLayout.CellToWorld(origin));
            var (over, under) = Overlap(walker.Body.Node, table.Figure);
            if (over <= Speckle && under <= Speckle) continue;
            var beneath = UnderTheTop(x, y, 0.1f);
            if (!beneath && UnderTheTop(x, y, -0.1f)) continue;
            var (inFront, atTheBack) = SidesOf(table.Node, x, y);
            var drawnOver = goesBeneath && beneath ? false : inFront && atTheBack ? (bool?)null : inFront;
            // Where much of the two meet, the faint edge of the one in front leaves more stray pixels.
            var strays = Speckle + (over + under) / 50;
            if (drawnOver is { } expected && (expected ? under : over) > strays) wrong.Add($"({x:0.00}, {y:0.00}) {over} over, {under} under");
            if (beneath && y < 0.5f) atTheEnd++;
        }

        Assert.Empty(wrong);
        Assert.True(atTheEnd > 3, $"Only {atTheEnd} steps under the right end of the top meet the table.");
    }

    // After breakfast Emma gets up from her seat at the right end of the table and goes off to the left in front of it. The way
    // runs along the table's near edge, by its front legs, and never over the middle that it bars; once she is off the far half
    // of her seat she is drawn whole over the table, its top and its stools, as one standing in front of it.
    [Fact]
    public void Whoever_leaves_the_table_by_its_near_edge_walks_round_its_middle_and_is_drawn_in_front_of_it()
    {
        var emma = Alone(nameof(CharacterName.Emma));
        var table = game.MapObject(Table).Get<EatingBuilding>()!;
        table.Eat();
        game.Advance(2);
        var origin = table.area.position;
        Assert.True(table.area.Contains(emma.CellPos), $"Emma sat down at {emma.CellPos - origin}.");

        Assert.True(emma.CanMoveTo(origin + new Vector2Int(-2, 0), out var way));
        Assert.DoesNotContain(origin + Vector2Int.One, way);
        emma.Move(way, onReachDestination: null);
        var (wrong, alongTheEdge) = (new List<string>(), 0);
        for (; emma.IsWalking; game.Step())
        {
            var (x, y) = Footing(emma.Node.Position - GridLayout.CellToWorld(origin));
            var (inFront, atTheBack) = SidesOf(table.Node, x, y);
            if (inFront && atTheBack) continue;
            var over = DrawsOver(emma.Body.Node, table.Node);
            if (over != inFront) wrong.Add($"({x:0.00}, {y:0.00}) drawn {(over ? "over" : "under")}");
            if (inFront && x > -0.5f && y > -0.5f) alongTheEdge++;
        }

        Assert.Empty(wrong);
        Assert.True(alongTheEdge > 20, $"Only {alongTheEdge} steps along the table's near edge.");
    }

    // Someone hurrying to work is drawn higher than where they are on the way. Stood a quarter of a cell apart round the signpost by
    // the landing, whose boards reach past its cell, whoever is drawn standing behind it must be hidden by the boards, and whoever
    // is drawn in front must hide them; pictures with and without each of the two tell. Off a corner either will do.
    [Theory]
    [InlineData(nameof(CharacterName.Emma), true)]
    [InlineData(nameof(CharacterName.James), false)]
    [InlineData(nameof(CharacterName.Thornel), false)]
    public void Whoever_stands_behind_the_signpost_is_drawn_under_its_boards_and_whoever_stands_in_front_over_them(
        string name, bool working)
    {
        var walker = Alone(name);
        var wreck = MapFigure.FootOf(game.MapObject(Wreck));
        var sign = Stage.FindAll<GridObject>().Where(one => one.id == Signpost).MinBy(one => Vector2.Distance(one.Node.Position, wreck))!;
        var board = sign.Node.Get<MapFigure>()!;
        var origin = GridLayout.WorldToCell(sign.Node.Position);
        game.LookAt(board.Foot);
        walker.Body.LiftTo(working ? WorkingLift : 0);
        game.Advance(1);
        var wrong = new List<string>();
        var (seenOver, seenUnder) = (0, 0);

        for (var across = -1.2f; across < 1.4f; across += 0.25f)
            for (var up = -1.2f; up < 1.4f; up += 0.25f)
            {
                walker.Teleport(GridLayout.CellToWorld(origin) + GridLayout.CellToWorld(new Vector2(across, up)));
                game.Step();
                Assert.InRange(walker.Body.Node.LocalPosition.Y, working ? WorkingLift - 0.02f : 0, working ? WorkingLift : 0);
                var (x, y) = Footing(walker.Body.Node.Position - GridLayout.CellToWorld(origin));
                var (inFront, atTheBack) = (x < -0.5f || y < -0.5f, x > 0.5f || y > 0.5f);
                if (inFront && atTheBack) continue;
                var (over, under) = Overlap(walker.Body.Node, board);
                if (inFront ? under > Speckle : over > Speckle)
                    wrong.Add($"({x:0.00}, {y:0.00}) {over} over, {under} under");
                if (inFront && over > Speckle) seenOver++;
                if (!inFront && under > Speckle) seenUnder++;
            }

        Assert.Empty(wrong);
        Assert.True(seenOver > 3 && seenUnder > 3, $"Only {seenOver} places in front and {seenUnder} behind touch the boards.");
    }

    // A building site's sand, ice or earth lies flat under its stakes, sign and stones, and everyone who walks round the site, behind
    // it as well as in front and at its sides, is drawn over it; what stands up on the site sorts as usual, as the walk above holds.
    // So does the trodden earth round the dining table, and the hut's porch with its step: off a corner of the hut's walls the
    // giant turtle's head goes behind them, and its feet stayed under the boards it stood on. Where the walker and the ground meet,
    // the view must be the one with the walker put over everything. Every third step is pictured.
    [Theory]
    [InlineData(nameof(CharacterName.Emma), Kiln)]
    [InlineData(nameof(CharacterName.GiantTurtle), Kiln)]
    [InlineData(nameof(CharacterName.James), Wreck)]
    [InlineData(nameof(CharacterName.GiantTurtle), Table)]
    [InlineData(nameof(CharacterName.GiantTurtle), Hut)]
    public void Whoever_walks_round_a_building_site_is_drawn_over_the_ground_it_lies_on(string name, string id)
    {
        var walker = Alone(name);
        var site = id == Kiln ? game.Place<BuildingObject>(id) : game.MapObject(id).Get<BuildingObject>()!;
        Assert.Equal(id is Table or Hut, site.IsBuilt);
        var ground = Assert.IsType<SpriteRenderer>(site.Figure.Ground);
        game.LookAt(site.Figure.Foot);
        game.Advance(1);
        var (origin, size) = (GridLayout.WorldToCell(site.Node.Position), site.Figure.Size);
        var wrong = new List<string>();
        var (inFront, behind) = (0, 0);

        foreach (var step in Walk(walker, [.. Ring(site.Node), .. AlongTheNearEdges(origin, size)]))
        {
            if (step % 3 != 0) continue;
            var (meet, under) = UnderTheGround(walker, site.Figure, ground);
            var (x, y) = Footing(walker.Node.Position - GridLayout.CellToWorld(origin));
            if (under > Speckle) wrong.Add($"({x:0.00}, {y:0.00}) {under} of {meet} pixels under the ground");
            if (meet <= Speckle) continue;
            if (x < -0.5f || y < -0.5f) inFront++;
            else behind++;
        }

        Assert.Empty(wrong);
        Assert.True(inFront > 3 && behind > 3, $"Only {inFront} steps in front and {behind} behind meet the ground.");
    }

    // A note over stones behind a building site has the site give way, as the arrow under the note rises through its stakes and
    // sign: the stakes faded and the sand they stand on did not, as it is drawn apart from them. The sand fades with them now, and
    // both are whole again once the note and the arrow have gone.
    [Fact]
    public void A_building_site_that_gives_way_to_the_arrow_fades_the_ground_it_lies_on_with_it()
    {
        var site = game.Place<BuildingObject>(Kiln);
        var ground = Assert.IsType<SpriteRenderer>(site.Figure.Ground);
        var stones = game.Place<Mineral>("r_050", GridLayout.WorldToCell(site.Node.Position) + new Vector2Int(1, 3));
        game.Step();
        var note = stones.inTheWayUI;
        ArrowFind.Instance.ShowUnderNote(stones);
        note.Show(() => "", ArrowFind.Instance.TopY, ArrowFind.Instance.Node.Position.X, ArrowFind.Instance.DrawnPoints());
        ArrowFind.Instance.KeepWayWhile(note);
        game.Advance(1.1);
        Assert.InRange(site.Figure.Picture.Tint.A, 0.01f, 0.5f);

        var (sand, unfaded) = SandDrawnWhole(site.Figure, ground);
        Assert.True(sand > 100 && unfaded < sand / 10, $"{unfaded} of {sand} pixels of sand are drawn as if whole.");

        note.Hide();
        game.Advance(4);
        Assert.Equal((false, 1f, 1f), (ArrowFind.Instance.Node.IsShown, site.Figure.Picture.Tint.A, ground.Tint.A));
    }

    // The chips of each blow fly from the palm in front of it, and stay behind the hut's roof that stands in front of the palm.
    [Fact]
    public void The_chips_of_a_palm_felled_behind_the_hut_are_drawn_over_the_palm_and_under_the_hut()
    {
        var hut = game.MapObject(Hut);
        var cell = GridLayout.WorldToCell(hut.Position) + new Vector2Int(4, 2);
        game.RemoveMinerals(cell, 2);
        var palm = game.Place<Mineral>(Palm, cell);
        game.Step();
        var seen = new HashSet<string>();

        game.ClickObject(palm);
        if (!palm.isHarvesting) game.ClickObject(palm);
        for (var step = 0; step < 600 && (palm.IsStanding || seen.Count == 0); step++, game.Step())
            foreach (var chips in Stage.FindAll<Particles>().Where(one => one.Node.GetInParents<MapFigure>() is null))
                seen.Add($"{chips.Node.Name}: over the palm {DrawsOver(chips.Node, palm.Node)}, over the hut {DrawsOver(chips.Node, hut)}");

        Assert.NotEmpty(seen);
        Assert.All(seen, verdict => Assert.EndsWith("over the palm True, over the hut False", verdict));
    }

    private IEnumerable<int> Walk(Character walker, List<Vector2Int> route)
    {
        walker.Teleport(GridLayout.CellToWorld(route[0]));
        walker.Move(route, onReachDestination: null);
        for (var step = 0; walker.IsWalking; step++, game.Step()) yield return step;
    }

    // The ring of cells one out from the footprint, round from its lowest corner and back.
    private static List<Vector2Int> Ring(Node thing)
    {
        var size = thing.Get<MapFigure>()!.Size;
        var corner = GridLayout.WorldToCell(thing.Position) - Vector2Int.One;
        var (across, up) = (size.X + 1, size.Y + 1);
        return [.. Side(corner, new Vector2Int(1, 0), across), .. Side(corner + new Vector2Int(across, 0), new Vector2Int(0, 1), up),
            .. Side(corner + new Vector2Int(across, up), new Vector2Int(-1, 0), across),
            .. Side(corner + new Vector2Int(0, up), new Vector2Int(0, -1), up), corner];
    }

    // From the lowest corner of the ring in over the near side, along the inside of the two sides that face the viewer, and out
    // at the far end.
    private static List<Vector2Int> AlongTheNearEdges(Vector2Int origin, Vector2Int size) =>
        [origin - new Vector2Int(0, 1), .. Side(origin, new Vector2Int(1, 0), size.X),
            .. Side(origin + new Vector2Int(size.X - 1, 1), new Vector2Int(0, 1), size.Y)];

    private static IEnumerable<Vector2Int> Side(Vector2Int from, Vector2Int step, int count) =>
        Enumerable.Range(0, count).Select(i => from + step * i);

    // Whether a point, in cells from the lowest cell of the thing's footprint, lies in front of one of its sides and behind one:
    // from outside, of its footprint; from inside, of the cells in it that nobody walks through, where there are any.
    private static (bool InFront, bool AtTheBack) SidesOf(Node thing, float x, float y)
    {
        var (origin, size) = (GridLayout.WorldToCell(thing.Position), thing.Get<MapFigure>()!.Size);
        var (low, high) = (new Vector2(-0.5f), size - new Vector2(0.5f));
        var barred = new GridBound(origin, size).AllPositionsWithin.FindAll(cell =>
            IsometricPathFinding.Instance.TryGetObjectsAtTile(cell, out var blockers) && blockers.Contains(thing));
        if (x > low.X && y > low.Y && x < high.X && y < high.Y && barred.Count > 0)
        {
            var solid = BoundsInt.Enclosing(barred);
            (low, high) = (solid.Min - origin - new Vector2(0.5f), solid.Min - origin + solid.Size - new Vector2(0.5f));
        }
        return (x < low.X || y < low.Y, x > high.X || y > high.Y);
    }

    // Whether a point, in cells from the lowest cell of the table's footprint, lies on the ground under its top: more than a margin
    // inside where the top, dropped straight down, ends.
    private static bool UnderTheTop(float x, float y, float margin) =>
        x > 0.3f + margin && x < 1.7f - margin && y > -0.3f + margin && y < 2.3f - margin;

    // The cell coordinates of a world point, between cells too.
    private static (float X, float Y) Footing(Vector2 point) => (2 * point.Y + point.X, 2 * point.Y - point.X);

    // Stray pixels where the edges of two pictures blend.
    private const int Speckle = 10;

    // How many pixels of the thing's picture are drawn over by the walker, and how many are drawn over the walker: from the view with
    // both, each alone, and neither.
    private static (int Over, int Under) Overlap(Node walker, MapFigure thing)
    {
        var camera = Camera.Main!;
        var reach = thing.Picture.Sprite!.Bounds;
        var (low, high) = (camera.WorldToScreen(thing.Foot + new Vector2(reach.Min.X, -reach.Max.Y) / Sprite.PixelsPerUnit),
            camera.WorldToScreen(thing.Foot + new Vector2(reach.Max.X, -reach.Min.Y) / Sprite.PixelsPerUnit));
        using var both = Snapshot.Take();
        walker.SetActive(false);
        using var thingAlone = Snapshot.Take();
        thing.Picture.Node.SetActive(false);
        using var neither = Snapshot.Take();
        walker.SetActive(true);
        using var walkerAlone = Snapshot.Take();
        thing.Picture.Node.SetActive(true);

        var (over, under) = (0, 0);
        for (var x = low.X; x < high.X; x++)
            for (var y = low.Y; y < high.Y; y++)
            {
                var at = new Vector2(x, y);
                var (seen, ground) = (both.ColorAt(at), neither.ColorAt(at));
                if (thingAlone.ColorAt(at) == ground || walkerAlone.ColorAt(at) == ground) continue;
                if (seen == walkerAlone.ColorAt(at) && seen != thingAlone.ColorAt(at)) over++;
                if (seen == thingAlone.ColorAt(at) && seen != walkerAlone.ColorAt(at)) under++;
            }

        return (over, under);
    }

    // How many pixels the ground under a thing takes on screen, and how many of them are drawn as they are with the thing whole:
    // from the view as it is, the one with the thing whole, and the one without the ground. Its standing picture is left out.
    private static (int Sand, int Unfaded) SandDrawnWhole(MapFigure thing, SpriteRenderer ground)
    {
        var camera = Camera.Main!;
        var reach = ground.Sprite!.Bounds;
        var (low, high) = (camera.WorldToScreen(thing.Foot + new Vector2(reach.Min.X, -reach.Max.Y) / Sprite.PixelsPerUnit),
            camera.WorldToScreen(thing.Foot + new Vector2(reach.Max.X, -reach.Min.Y) / Sprite.PixelsPerUnit));
        var (standing, tint) = (thing.Picture.Sprite, thing.Picture.Tint);
        thing.Picture.Sprite = null;
        using var seen = Snapshot.Take();
        thing.Picture.Tint = Color.White;
        using var whole = Snapshot.Take();
        ground.Node.SetActive(false);
        using var bare = Snapshot.Take();
        ground.Node.SetActive(true);
        (thing.Picture.Sprite, thing.Picture.Tint) = (standing, tint);

        var (sand, unfaded) = (0, 0);
        for (var x = low.X; x < high.X; x++)
            for (var y = low.Y; y < high.Y; y++)
            {
                var at = new Vector2(x, y);
                if (whole.ColorAt(at) == bare.ColorAt(at)) continue;
                sand++;
                if (seen.ColorAt(at) == whole.ColorAt(at)) unfaded++;
            }

        return (sand, unfaded);
    }

    // Where a walker and the ground under a thing meet, and how many of those pixels differ from the view with the walker lifted
    // over everything: from that view, the one as it is, and those without the walker and without both. The thing's standing
    // picture is left out, as it may rightly hide the walker; a ground that is see-through still changes what it is drawn over.
    private static (int Meet, int Under) UnderTheGround(Character walker, MapFigure thing, SpriteRenderer ground)
    {
        var camera = Camera.Main!;
        var reach = ground.Sprite!.Bounds;
        var (low, high) = (camera.WorldToScreen(thing.Foot + new Vector2(reach.Min.X, -reach.Max.Y) / Sprite.PixelsPerUnit),
            camera.WorldToScreen(thing.Foot + new Vector2(reach.Max.X, -reach.Min.Y) / Sprite.PixelsPerUnit));
        var (order, standing) = (walker.Node.Get<SortingGroup>()!, thing.Picture.Sprite);
        thing.Picture.Sprite = null;
        using var seen = Snapshot.Take();
        var asItWas = order.Order;
        order.Order = MapOrder.Lifted;
        using var onTop = Snapshot.Take();
        order.Order = asItWas;
        walker.Body.Node.SetActive(false);
        using var groundAlone = Snapshot.Take();
        ground.Node.SetActive(false);
        using var neither = Snapshot.Take();
        ground.Node.SetActive(true);
        walker.Body.Node.SetActive(true);
        thing.Picture.Sprite = standing;

        var (meet, under) = (0, 0);
        for (var x = low.X; x < high.X; x++)
            for (var y = low.Y; y < high.Y; y++)
            {
                var at = new Vector2(x, y);
                if (groundAlone.ColorAt(at) == neither.ColorAt(at) || onTop.ColorAt(at) == groundAlone.ColorAt(at)) continue;
                meet++;
                if (seen.ColorAt(at) != onTop.ColorAt(at)) under++;
            }

        return (meet, under);
    }

    // Over all of it, flames and smoke included, or under all of it; the ground it lies on is always under, as the site's walk holds.
    private static bool DrawsOver(Node walker, Node thing)
    {
        var standing = thing.FindAll<Renderer>().Where(its => its != thing.Get<MapFigure>()?.Ground).ToList();
        var verdicts = walker.FindAll<Renderer>().SelectMany(mine => standing, (mine, its) => mine.DrawsOver(its)).Distinct().ToList();
        return Assert.Single(verdicts);
    }

    // The one of that name, left alone on the island.
    private static Character Alone(string name)
    {
        var walker = CharacterController.Instance.characters.Single(one => $"{one.characterName}" == name);
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(one == walker);
        return walker;
    }
}
