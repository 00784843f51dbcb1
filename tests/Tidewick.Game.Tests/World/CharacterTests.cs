/*
 * Plays the cast in a launched game: who answers a click, how walks and orders run, where idlers
 * come to rest, and how further characters join. Each test begins from a restarted game with a
 * settled cast, sets up a scene by teleporting, ordering or placing things, and steps time by
 * hand. The long idling tests first gather the cells seen into sets, and only then stand
 * characters on those cells to see what is drawn there. That order matters, because the picture
 * helpers teleport a character and step the game themselves.
 */
namespace Tidewick.Game.Tests.World;

public sealed class CharacterTests : IDisposable
{
    private const string Energy = Constants.ID.ENERGY_ID;
    private const string Bush = "r_022";
    private const string BerryBush = "r_023";
    private const string Sunfruit = "r_071";
    private const string Tree = "r_030";
    private const string Grill = "b_09";

    private readonly TestGame game = TestGame.Launch(new TestSetup { Guidance = Guidance.Dialogs });

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own launch and this
    /// restart.
    /// </summary>
    public CharacterTests()
    {
        Restart();
    }

    private static CharacterController Cast => CharacterController.Instance;

    /// <summary>
    /// Looked up at each use, so after a Restart it gives the James of the new game and not one
    /// kept from before.
    /// </summary>
    private static Character James => Named(CharacterName.James)!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_cast_stands_by_the_house_with_the_camera_on_James()
    {
        var house = MapManager.Instance.GetBuildingById(Constants.ID.MAIN_HOUSE_ID)!;

        Assert.Equal(["James", "Emma", "Thornel", "BabyTurtle", "GiantTurtle"], Cast.characters.Select(one => $"{one.characterName}"));
        Assert.All(Cast.characters, one => Assert.True(one.Body.IsLive && Vector2.Distance(one.CellPos, house.CurrentCellPos) < 16));
        Assert.InRange(Vector2.Distance(Camera.Main!.Node.Position, James.Node.Position), 0, 2);
        // Maria is not among the five above, and asking for someone who is absent gives James.
        // Later tests lean on this to tell whether she has joined.
        Assert.Same(James, Cast.GetCharacter(CharacterName.Maria));
    }

    [Fact]
    public void A_click_on_the_ground_sends_the_nearest_who_is_not_at_work()
    {
        var goal = OpenPathOf(James, cells: 3)[^1];
        var nearest = Cast.GetNearestIdleCharacter(goal)!;
        // An order without an isDone is never finished, so the nearest stays at work and the click
        // has to pass to the next in line.
        Order(nearest);
        var next = Cast.characters.Where(one => one != nearest).MinBy(one => IsometricPathFinding.GetDistance(one.CellPos, goal))!;

        ClickCell(goal);

        // The effect on the clicked cell is the sign that the click was taken. Tests of refused
        // clicks look for its absence.
        Assert.Contains(Stage.FindAll<Particles>(), effect => GridLayout.WorldToCell(effect.Node.Position) == goal);
        Assert.NotEqual(goal, nearest.TargetPos);
        game.WaitUntil(() => !next.IsWalking);
        Assert.Equal((goal, "Idle"), (next.CellPos, next.Body.Rig.Current));
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void A_click_far_enough_away_is_run_to(int cells, bool runs)
    {
        var path = OpenPathOf(James, cells);
        // With everyone else at work James has to answer, however far away the goal is.
        foreach (var other in Cast.characters.Where(one => one != James)) Order(other);
        // The first leg is measured from where James really stands and not from the middle of his
        // cell, so that length over time gives his true speed.
        Vector2[] points = [James.Node.Position, .. path.Skip(1).Select(cell => GridLayout.CellToWorld(cell))];
        var (length, seconds) = (points.Zip(points.Skip(1), Vector2.Distance).Sum(), 0.0);

        ClickCell(path[^1]);
        // Steps of a hundredth of a second keep the error in the measured time small against the
        // tolerance of 0.1.
        for (; James.IsWalking; seconds += 0.01) game.Step(1, frameSeconds: 0.01);

        Assert.Equal((path[^1], path[^1]), (James.TargetPos, James.CellPos));
        Assert.Equal(runs ? James.runSpeed : James.walkSpeed, length / seconds, tolerance: 0.1);
    }

    [Fact]
    public void A_drag_over_the_ground_sends_nobody()
    {
        var goal = OpenPathOf(James, cells: 3)[^1];
        var from = Camera.Main!.WorldToScreen(MiddleOf(goal));

        // The press begins on a cell where a click would have been taken, so it is the movement
        // alone that turns it down.
        game.Drag(from, from + new Vector2(60, 0));

        Assert.DoesNotContain(Stage.FindAll<Particles>(), effect => GridLayout.WorldToCell(effect.Node.Position) == goal);
        Assert.False(Cast.IsSamePos(goal));
    }

    [Fact]
    public void A_click_on_a_closed_zone_is_answered_with_a_toast_alone()
    {
        var goal = GridLayout.WorldToCell(MapManager.Instance.pathFinderAnchors[1]);

        ClickCell(goal);

        Assert.Contains(GameUtils.GetTranslateText("Notis_cannotmove"), game.ShownTexts);
        Assert.DoesNotContain(Stage.FindAll<Particles>(), effect => GridLayout.WorldToCell(effect.Node.Position) == goal);
        Assert.False(Cast.IsSamePos(goal));
    }

    /// <summary>
    /// The count includes the cell he stands on. Fifteen cells are walked and sixteen are run,
    /// unless forceWalk holds him to a walk. On the way to work fifteen are already run, and
    /// sixteen are cut short by a jump ahead.
    /// </summary>
    [Theory]
    [InlineData(15, false, false, false, false)]
    [InlineData(16, false, false, true, false)]
    [InlineData(16, false, true, false, false)]
    [InlineData(15, true, false, true, false)]
    [InlineData(16, true, false, true, true)]
    public void Long_walks_are_run_and_long_walks_to_work_skip_to_their_end(int cells, bool isMining, bool forceWalk, bool runs, bool skips)
    {
        James.Teleport(GridLayout.CellToWorld(James.CellPos - new Vector2Int(8, 0)));
        var path = StraightPath(cells);

        James.Move(path, null, isMining, forceWalk);
        var start = James.Node.Position;
        // Of sixteen cells path[^5] is index 11, so after the jump he has the last five cells, 11
        // to 15, with four steps between them.
        Assert.Equal(skips ? path[^5] : path[0], James.CellPos);
        game.Advance(0.5);

        // Half a second at a steady pace covers half the speed, which tells a run from a walk.
        Assert.Equal((runs ? James.runSpeed : James.walkSpeed) / 2, Vector2.Distance(start, James.Node.Position), tolerance: 0.1);
        Assert.Equal((-1, "back"), (James.Body.Node.Scale.X, James.Body.Rig.Skin));
    }

    /// <summary>
    /// Seven cells less the last five leave index 2 to begin at. Four cells are fewer than five, so
    /// that walk begins at its own start.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(7, 2)]
    public void With_three_orders_waiting_only_the_last_five_cells_are_walked(int cells, int firstCell)
    {
        var (path, arrived) = (StraightPath(cells), false);
        // None of these orders is ever done, so all three are still waiting when the walk begins.
        for (var i = 0; i < 3; i++) Order(James);

        James.Move(path, () => arrived = true, isMining: true);

        Assert.Equal(path[firstCell], James.CellPos);
        game.WaitUntil(() => arrived, seconds: 2);
    }

    /// <summary>
    /// Of 8 energy James's order claims 5, so Emma's 3 just fits and her further 1 would make 9.
    /// Once James's first order is done only Emma's 3 still counts: 6 more would make 9 and is
    /// refused, 5 more makes 8 and is taken.
    /// </summary>
    [Fact]
    public void An_order_is_taken_only_if_the_stock_covers_everybodys_unfinished_orders()
    {
        game.Unplay(Constants.SpecialID.TUTORIAL_ENERGY);
        var (emma, firstIsDone) = (Named(CharacterName.Emma)!, false);
        DataWrapperItem.Energy = 8;
        // The order reads firstIsDone anew whenever it is asked, so setting the variable later
        // finishes it.
        Assert.True(Order(James, cost: 5, isDone: () => firstIsDone));
        game.Step(2);

        Assert.Equal((true, false), (Order(emma, cost: 3), Order(emma, cost: 1)));
        game.Step(2);
        Assert.Contains(GameUtils.GetTranslateText("Not enough energy"), game.ShownTexts);

        firstIsDone = true;
        Assert.Equal((false, true), (Order(James, cost: 6), Order(James, cost: 5)));
    }

    [Theory]
    [InlineData(PlayerAnimation.Idle, false)]
    [InlineData(PlayerAnimation.Farm, false)]
    [InlineData(PlayerAnimation.Chop, true)]
    public void Work_that_looks_idle_is_not_started_again_and_the_next_order_follows_it(PlayerAnimation pose, bool isTeleported)
    {
        List<string> story = [];
        // The order counts as done only when the two seconds of the pose have run out. If it were
        // started again meanwhile, the story would hold "begun" twice, and if the next order did
        // not wait, "next" would come before "done".
        Order(James, isDone: () => story.Contains("done"), start: () =>
        {
            story.Add("begun");
            James.PlayAnimation(pose, 2, () => story.Add("done"));
        });
        Order(James, isDone: () => true, start: () => story.Add("next"));

        game.Advance(0.5);
        // A quarter of the way through the pose he is teleported to where he already stands. This
        // must neither cut the work short nor start it again, unlike a teleport during a walk.
        if (isTeleported) James.Teleport(James.Node.Position);
        game.Advance(2);

        Assert.Equal(["begun", "done", "next"], story);
    }

    [Fact]
    public void A_teleport_ends_the_walk_and_an_order_it_interrupted_starts_again()
    {
        var (starts, arrivals, home) = (0, 0, James.Node.Position);
        Order(James, start: () =>
        {
            // Only the first start sends him walking. The later ones just count, so a walk that
            // was cut off cannot be mistaken for one that arrived.
            if (++starts == 1) James.Move(StraightPath(8), () => arrivals++, isMining: true);
        });
        game.Advance(0.4);

        James.Teleport(home);
        game.Advance(1.2);

        // He is still at home and the arrival callback was not run: the rest of the walk is
        // dropped, not put off.
        Assert.Equal((home, 0), (James.Node.Position, arrivals));
        Assert.True(starts > 1);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_walk_into_a_zone_that_is_no_neighbour_begins_at_its_anchor(int zone, bool jumps)
    {
        var (start, anchor) = (James.Node.Position, MapManager.Instance.pathFinderAnchors[zone]);

        // The path has just two cells, his own and the anchor, and is read at once without a step.
        // Any change of place therefore comes from Move itself and not from walking.
        James.Move([James.CellPos, GridLayout.WorldToCell(anchor)], null);

        Assert.Equal(jumps ? anchor : start, James.Node.Position);
    }

    [Fact]
    public void Whoever_a_building_is_put_down_on_is_moved_to_its_corner_and_can_walk_away()
    {
        var house = MapManager.Instance.GetBuildingById(Constants.ID.MAIN_HOUSE_ID)!;
        // One cell in from the corner along both axes, so that he stands within the house's
        // footprint when it is put down.
        James.Teleport(GridLayout.CellToWorld(house.CurrentCellPos + Vector2Int.One));

        James.Handle(new Message(VekMessageType.OnExitMovingState, house));

        Assert.Equal(house.CurrentCellPos, James.CellPos);
        Assert.True(James.CanMoveTo(GridLayout.WorldToCell(MapManager.Instance.pathFinderAnchors[0]), out _));
    }

    [Fact]
    public void Idlers_cross_the_edges_of_buildings_but_never_stop_on_one_nor_just_in_front_of_one()
    {
        HashSet<Vector2Int> stops = [];
        // Six hundred steps of a tenth of a second make a minute of idling. Each walker's goal is
        // gathered, not the cells it passes, since crossing an edge is allowed.
        for (var step = 0; step < 600; step++)
        {
            game.Step(frameSeconds: 0.1);
            stops.UnionWith(Cast.characters.Where(one => one.IsWalking).Select(one => one.TargetPos));
        }

        // Without enough walks the checks below would pass on an almost empty set and prove
        // nothing. The other long tests guard themselves in the same way.
        Assert.True(stops.Count > 10, $"Only {stops.Count} walks were seen.");
        Assert.DoesNotContain(stops, cell => GridBuildSystem.Instance.GetAllObjectAtTile(cell).Count > 0);
        Assert.DoesNotContain(stops, cell => InFrontOfAWideThing(cell));
    }

    [Fact]
    public void Idlers_by_the_wreck_never_stop_with_their_feet_on_its_hull_or_hidden_in_it()
    {
        var wreck = game.MapObject("b_20").Get<MapFigure>()!;
        // Everyone begins near the wreck so that the ninety seconds bring enough walks beside it.
        foreach (var one in Cast.characters) one.Teleport(GridLayout.CellToWorld(new Vector2Int(-88, -30)));
        HashSet<Vector2Int> stops = [];
        for (var step = 0; step < 900; step++)
        {
            game.Step(frameSeconds: 0.1);
            stops.UnionWith(Cast.characters.Where(one => one.IsWalking).Select(one => one.TargetPos));
        }

        var near = stops.Count(cell => Vector2.Distance(cell, GridLayout.WorldToCell(wreck.Foot)) < 8);
        Assert.True(near > 10, $"Only {near} walks by the wreck were seen.");
        // The walks are all gathered by now. IsSeenIn will stand James on each cell and step the
        // game, so the others are switched off first.
        foreach (var one in Cast.characters) one.Node.SetActive(one == James);
        Assert.Equal([], stops.Where(cell => IsSeenIn(wreck, cell)));
    }

    [Fact]
    public void Whoever_gathers_by_the_wreck_stands_clear_of_its_hull()
    {
        var wreck = game.MapObject("b_20").Get<MapFigure>()!;
        var nearby = Stage.FindAll<Mineral>()
            .Where(mineral => Vector2.Distance(mineral.CurrentCellPos, GridLayout.WorldToCell(wreck.Foot)) < 8).ToList();
        // Find gives the default cell, (0, 0), when James can reach no side of the mineral, and
        // those entries are dropped. The list is completed here because IsSeenIn moves James
        // later, and what he can reach is asked from where he stands now.
        var stands = nearby.Select(mineral => (mineral.id, Cell: mineral.area.AllPositionNextTo.Find(side => James.CanMoveTo(side, out _))))
            .Where(stand => stand.Cell != default).ToList();
        foreach (var one in Cast.characters) one.Node.SetActive(one == James);

        Assert.InRange(stands.Count, 5, int.MaxValue);
        Assert.Equal([], stands.Where(stand => IsSeenIn(wreck, stand.Cell)));
    }

    [Fact]
    public void Turtles_idling_for_minutes_never_stop_with_their_feet_on_the_wreck_or_a_building()
    {
        var turtles = Cast.characters.FindAll(one => one.characterName is CharacterName.BabyTurtle or CharacterName.GiantTurtle);
        // Things more than one cell wide or deep, as far as they have a picture to test against.
        var wide = Stage.FindAll<GridObject>().Where(thing => thing.area.size is { X: > 1 } or { Y: > 1 })
            .Select(thing => thing.Node.Get<MapFigure>()).OfType<MapFigure>().ToList();
        // The walker is kept with the cell, because the two turtles differ in shape and each stop
        // must be judged with the figure that made it.
        HashSet<(Character Who, Vector2Int Cell)> stops = [];
        foreach (var (start, seconds) in new[] { (new Vector2Int(-88, -30), 150), (new Vector2Int(-72, -29), 150) })
        {
            foreach (var one in Cast.characters) one.Teleport(GridLayout.CellToWorld(start));
            for (var step = 0; step < seconds * 10; step++)
            {
                game.Step(frameSeconds: 0.1);
                stops.UnionWith(turtles.Where(one => one.IsWalking).Select(one => (one, one.TargetPos)));
            }
        }

        Assert.InRange(turtles.Count, 2, 2);
        Assert.True(stops.Count > 20, $"Only {stops.Count} walks were seen.");
        foreach (var one in Cast.characters) one.Node.SetActive(turtles.Contains(one));
        // The distance is asked first, since IsSeenIn teleports the turtle and steps the game for
        // every pair it is given. The query runs only when the assertion below reads it, after the
        // others have been switched off.
        var onPictures = stops.Where(stop => wide.Any(thing => Vector2.Distance(GridLayout.WorldToCell(thing.Foot), stop.Cell) < 12
            && IsSeenIn(thing, stop.Cell, stop.Who))).Select(stop => $"{stop.Who.characterName} {stop.Cell}");
        Assert.Equal([], onPictures);
    }

    [Theory]
    [InlineData(Bush)]
    [InlineData(BerryBush)]
    [InlineData(Sunfruit)]
    [InlineData(Tree)]
    [InlineData(Grill)]
    public void Idlers_stop_clear_of_bushes_trees_and_the_lit_grill_and_stroll_round_its_fire(string id)
    {
        // The grill is raised before its cell is read, as a tuple is worked out from left to
        // right. Idlers then start two cells outside its corner, or in the free middle of the
        // eight scattered things.
        var (things, start) = id == Grill ? ([LightTheGrill()], MapManager.Instance.GetBuildingById(Grill)!.CurrentCellPos - Vector2Int.One * 2) : Scatter(id);
        foreach (var one in Cast.characters.Append(James)) one.Teleport(GridLayout.CellToWorld(start));
        James.PlayLoopAnimation(PlayerAnimation.Pose);
        HashSet<(Character Who, Vector2Int Cell)> stops = [];
        HashSet<Vector2Int> crossed = [];
        for (var step = 0; step < 1200; step++)
        {
            game.Step(frameSeconds: 0.1);
            var walkers = Cast.characters.Where(one => one.IsWalking).ToList();
            stops.UnionWith(walkers.Select(one => (one, one.TargetPos)));
            // The cells being walked over are kept apart from the goals: nobody may pass through a
            // thing's area, while the picture checks concern only where somebody meant to stop.
            crossed.UnionWith(walkers.Select(one => one.CellPos));
        }

        var near = stops.Where(stop => things.Any(thing => Vector2.Distance(thing.CurrentCellPos, stop.Cell) < 6)).ToList();
        Assert.True(near.Count > 15, $"Only {near.Count} walks near the {id} were seen.");
        Assert.DoesNotContain(crossed, cell => things.Any(thing => thing.area.Contains(cell)));
        foreach (var one in Cast.characters) one.Node.SetActive(false);
        var hidden = near.Where(stop => things.Any(thing => IsSeenIn(thing.Figure, stop.Cell, stop.Who)));
        Assert.Equal([], hidden.Select(stop => $"{stop.Who.characterName} {stop.Cell}"));
        // In a grove a tree's crown is not always to be kept off a body, but a bush's leaves are.
        var small = things.Where(thing => thing.area.size == Vector2Int.One && thing.id != Tree).Select(thing => thing.Figure).ToList();
        // For trees the list of small things is empty, and the count keeps the framing check from
        // being asked at all.
        var framed = near.Where(stop => small.Count > 0 && IsFramedBy(small, stop.Cell, stop.Who));
        Assert.Equal([], framed.Select(stop => $"{stop.Who.characterName} {stop.Cell}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Idlers_never_rest_within_a_cell_of_one_another_nor_of_an_animal_nor_drawn_over_them(bool byAPen)
    {
        // Each idler is held as a set of functions, so that its cell, rest and drawn bounds are
        // read anew at every sample and the hen can be treated like the characters.
        List<(string Name, Func<Vector2Int> Cell, Func<bool> Rests, Func<Rect> Shown)> idlers =
            [.. Cast.characters.Select(one => ($"{one.characterName}", (Func<Vector2Int>)(() => one.CellPos), (Func<bool>)(() => !one.IsWalking),
                (Func<Rect>)(() => one.Body.Shown)))];
        if (byAPen)
        {
            // James waits just behind the hen's pen, where she likes to stroll, and Emma idles round him.
            var (hen, emma) = (game.Place<Animal>("a_02"), Named(CharacterName.Emma)!);
            // Cells just beyond the pen, in order of preference. The first that can be walked on
            // is taken, and First throws if none of them can.
            var behind = new[] { new Vector2Int(6, 5), new(6, 4), new(5, 6), new(4, 6) }.Select(step => hen.area.position + step)
                .First(cell => IsometricPathFinding.Instance.IsTileMoveable(cell));
            foreach (var one in Cast.characters) one.Node.SetActive(one == James || one == emma);
            emma.Teleport(GridLayout.CellToWorld(behind + new Vector2Int(2, -2)));
            James.Teleport(GridLayout.CellToWorld(behind));
            James.PlayLoopAnimation(PlayerAnimation.Pose);
            // James holds his pose throughout, so he counts as resting at every sample.
            idlers = [("James", () => James.CellPos, () => true, () => James.Body.Shown),
                ("Emma", () => emma.CellPos, () => !emma.IsWalking, () => emma.Body.Shown),
                ("hen", () => hen.CellUnderfoot, () => hen.anim.Current != "Walk", () => hen.anim.Node.Get<FigureRenderer>()!.Shown)];
        }
        var (heaps, rests) = (new HashSet<string>(), new HashSet<(string Name, Vector2Int Cell)>());
        // Five seconds for them to spread out from where they were put before anything is counted.
        game.Advance(5, frameSeconds: 0.1);
        // Six thousand steps of a tenth of a second are ten minutes, and looking at every fifth
        // step samples them twice a second.
        for (var step = 0; step < 10 * 60 * 10; step++)
        {
            game.Step(frameSeconds: 0.1);
            if (step % 5 > 0) continue;
            var resting = idlers.Where(idler => idler.Rests()).Select(idler => (idler.Name, Cell: idler.Cell(), Shown: idler.Shown())).ToList();
            rests.UnionWith(resting.Select(idler => (idler.Name, idler.Cell)));
            // Comparing the names takes each pair once and nobody with themselves. A pair is a
            // heap if its cells differ by at most one along both axes, as (4, 4) and (5, 3) do, or
            // if the drawn bounds overlap. Cells (4, 4) and (6, 4) count only by the second rule.
            heaps.UnionWith(
                from a in resting
                from b in resting
                where string.CompareOrdinal(a.Name, b.Name) < 0
                    && (Math.Abs(a.Cell.X - b.Cell.X) <= 1 && Math.Abs(a.Cell.Y - b.Cell.Y) <= 1 || a.Shown.Overlaps(b.Shown))
                select $"{a.Name} {a.Cell} {b.Name} {b.Cell}");
        }

        // By the pen James is first in the list and keeps to one place, so he is left out of those
        // who must have rested in at least five.
        var strollers = idlers.Skip(byAPen ? 1 : 0).Select(idler => (idler.Name, Places: rests.Count(rest => rest.Name == idler.Name)));
        Assert.All(strollers, stroller => Assert.True(stroller.Places >= 5, $"{stroller} rested in too few places."));
        Assert.Equal([], heaps);
    }

    // Offsets from James's cell, where (1, 1) is half a unit straight above him on screen and (1, -1) a unit beside him. The
    // figures are most of a unit wide; James and Emma stand as tall as two and a half such steps up, the turtles and the hen one
    // or two.
    [Theory]
    [InlineData("Emma", 1, 1, true)]
    [InlineData("Emma", 2, 2, true)]
    [InlineData("Emma", -2, -2, true)]
    [InlineData("Emma", 3, 3, false)]
    [InlineData("Emma", -3, -3, false)]
    [InlineData("Emma", 1, -1, true)]
    [InlineData("Emma", 2, 1, true)]
    [InlineData("Emma", 3, 0, false)]
    [InlineData("Emma", 2, -2, false)]
    [InlineData("BabyTurtle", 2, 2, true)]
    [InlineData("BabyTurtle", 3, 3, false)]
    [InlineData("BabyTurtle", -1, -1, true)]
    [InlineData("BabyTurtle", -2, -2, false)]
    [InlineData("GiantTurtle", 2, 0, true)]
    [InlineData("GiantTurtle", 2, -2, false)]
    [InlineData("hen", 2, 2, true)]
    [InlineData("hen", -2, -2, false)]
    [InlineData("hen", 3, 3, false)]
    public void Crowded_is_within_a_cell_of_somebody_or_where_the_two_figures_would_be_drawn_over_one_another(
        string asking, int x, int y, bool isCrowded)
    {
        var middle = game.MakeClearing(4);
        IIdler idler = asking == "hen" ? game.Place<Animal>("a_02") : Named(Enum.Parse<CharacterName>(asking))!;
        // With the rest of the cast switched off, James is the one character left who could crowd
        // the asker.
        foreach (var one in Cast.characters) one.Node.SetActive(one == James || one == idler);
        James.Teleport(GridLayout.CellToWorld(middle));
        Cast.UpdateCharPos(CharacterName.James, middle);
        game.Step();

        // The asker is not moved there. The question is about a cell it might go to, so the drawn
        // bounds have to be worked out for a figure that stands elsewhere.
        Assert.Equal(isCrowded, Cast.IsCrowded(middle + new Vector2Int(x, y), idler));
    }

    // Two figures on one spot look like one drawn inside the other. Walking across somebody's cell is only a moment; stopping
    // there, or on a thing, is not. Whoever idles where somebody comes to work steps aside at the next look round, well within
    // a rest, and a job that ends on a thing is not rested on.
    [Fact]
    public void While_James_works_round_the_camp_nobody_stays_on_anybody_elses_cell_nor_on_a_thing()
    {
        DataWrapperItem.AddItem(Energy, 300);
        var (onOthers, onThings, jobs) = (new Dictionary<Character, int>(), new Dictionary<Character, int>(), 0);
        (string Who, int Samples) longestOnOther = ("", 0), longestOnThing = ("", 0);
        for (var job = 0; job < 12; job++)
        {
            // The remainder by three takes the nearest, second or third nearest in turn, so that
            // James moves about the camp. With too few in reach this gives null, and the round
            // only watches the idlers.
            var mineral = MapManager.Instance.mineralsById.Values.SelectMany(kind => kind)
                .Where(one => one.IsStanding && one.Cost.id == Energy && James.CanMoveTo(one))
                .OrderBy(one => IsometricPathFinding.GetDistance(one.CurrentCellPos, James.CellPos)).ElementAtOrDefault(job % 3);
            if (mineral is not null)
            {
                // The level-up card may come up while the view pans, and is closed as a player would. Someone resting in front of
                // the thing, or the bubble its first tap opened, may hide it from a tap, and then James has no job this round.
                game.LookAt(mineral.Node.Position);
                game.Step();
                // The card is tapped at most five times, so one that will not close cannot hang
                // the test.
                for (var taps = 0; LevelupUI.IsShowing && taps < 5; taps++, game.Advance(0.5)) game.ClickAt(Screen.Size / 2);
                game.LookAt(mineral.Node.Position);
                if (TestGame.TapPointOf(mineral) is not null)
                {
                    game.ClickObject(mineral);
                    // The first tap may only have opened the bubble. A second is given if the work
                    // has not begun and the thing can still be tapped.
                    if (!mineral.isHarvesting && TestGame.TapPointOf(mineral) is not null) game.ClickObject(mineral);
                }
                if (mineral.isHarvesting) jobs++;
            }
            // Fifteen seconds of watching in each round, whether or not James got a job.
            for (var step = 0; step < 150; step++)
            {
                game.Step(frameSeconds: 0.1);
                foreach (var one in Cast.characters)
                {
                    var stays = !one.IsWalking;
                    var shared = stays && Cast.characters.Any(other => other != one && other.CellPos == one.CellPos);
                    // Someone who is harvesting may stand on a thing. It counts only once the work
                    // is over and they stay.
                    var onAThing = stays && !one.IsHarvesting && GridBuildSystem.Instance.GetAllObjectAtTile(one.CellPos).Count > 0;
                    longestOnOther = Longest(onOthers, one, shared, longestOnOther);
                    longestOnThing = Longest(onThings, one, onAThing, longestOnThing);
                }
            }
        }

        Assert.True(jobs >= 8, $"Only {jobs} jobs were done.");
        // Fifteen samples in a row are one and a half seconds, the longest that anyone may take to
        // step aside.
        Assert.True(longestOnOther.Samples <= 15, $"{longestOnOther.Who} shared a cell for {longestOnOther.Samples / 10.0} s.");
        Assert.True(longestOnThing.Samples <= 15, $"{longestOnThing.Who} stood on a thing for {longestOnThing.Samples / 10.0} s.");

        // Samples in a row, a tenth of a second apart.
        static (string Who, int Samples) Longest(Dictionary<Character, int> runs, Character one, bool isOn, (string Who, int Samples) longest)
        {
            // A single sample off the cell sets the run back to zero, so separate short visits are
            // not added up.
            runs[one] = isOn ? runs.GetValueOrDefault(one) + 1 : 0;
            return runs[one] > longest.Samples ? ($"{one.characterName} at {one.CellPos}", runs[one]) : longest;
        }
    }

    [Theory]
    [InlineData(Grill, true)]
    [InlineData(Tree, true)]
    [InlineData("", false)]
    public void Work_done_with_ones_feet_in_a_picture_is_not_rested_on_there(string id, bool isInAPicture)
    {
        var emma = Named(CharacterName.Emma)!;
        var (thing, stand) = id switch
        {
            // Where Emma cuts the fern beside the grill.
            Grill => (LightTheGrill(clearing: false), new Vector2Int(-85, -23)),
            "" => (null, game.MakeClearing(2)),
            _ => StandHiddenBy(game.Place<Mineral>(id, game.MakeClearing(3)), emma),
        };
        foreach (var one in Cast.characters) one.Node.SetActive(one == emma);
        // Checks the scene itself first: the chosen cell must really lie in front of a wide thing
        // or in the picture, or the timing below would say nothing.
        Assert.Equal(isInAPicture, thing is not null && (InFrontOfAWideThing(stand) || IsSeenIn(thing.Figure, stand, emma)));

        emma.MoveToArea([stand], () => emma.PlayAnimation(PlayerAnimation.Farm, 1), isMining: true);
        game.WaitUntil(() => emma.Body.Rig.Current == "Farm");
        game.Advance(1);
        var rested = 0.0;
        // Counts how long she stays after the second of work, in steps of a twentieth, and gives
        // up at about three seconds.
        for (; !emma.IsWalking && rested < 3; rested += 0.05) game.Step(frameSeconds: 0.05);

        // In a picture she must be off within 1.1 s. On open ground she has to rest at least 1.9
        // s, which shows that the quick start comes from the picture and not from a habit of short
        // rests.
        Assert.InRange(rested, isInAPicture ? 0 : 1.9, isInAPicture ? 1.1 : 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whoever_a_rock_grows_under_walks_to_the_nearest_free_cell_and_on_from_there(bool isSentOn)
    {
        var middle = game.MakeClearing(3);
        foreach (var one in Cast.characters) one.Node.SetActive(one == James);
        James.Teleport(GridLayout.CellToWorld(middle));
        game.Place<Mineral>("r_051", middle);
        game.Step();
        // Asked of the same path finder the game uses, so the test need not know which of the
        // neighbouring cells is nearest and free.
        IsometricPathFinding.Instance.FindEmptyPosition(middle, Vector2Int.One, 10, out var free);
        var (start, goal) = (James.Node.Position, middle + new Vector2Int(0, 3));

        Assert.True(James.CanMoveTo(goal, out var path));
        // The path already begins at the free cell although James has not moved yet. He has to
        // walk to it and must not be set there.
        Assert.Equal((start, free), (James.Node.Position, path[0]));
        // When he is not sent on, he is expected to leave by himself and stop at the free cell.
        if (isSentOn) James.Move(path, null);
        var (longestStep, passed) = (0f, new HashSet<Vector2Int>());
        // Three hundred frames bound the wait in case he never stops.
        for (var frames = 0; James.IsWalking && frames < 300; frames++)
        {
            var before = James.Node.Position;
            game.Step();
            (longestStep, _) = (Math.Max(longestStep, Vector2.Distance(before, James.Node.Position)), passed.Add(James.CellPos));
        }

        Assert.Equal((isSentOn ? goal : free, true), (James.CellPos, passed.Contains(free)));
        // The largest move in one frame may be a tenth over what walking covers in a sixtieth of a
        // second, so any jump would show. The lower bound makes sure that he moved at all.
        Assert.InRange(longestStep, 0.001f, James.walkSpeed / 60 * 1.1f);
    }

    // Eight of them round a clearing, four cells apart.
    private (List<GridObject>, Vector2Int Middle) Scatter(string id)
    {
        var middle = game.MakeClearing(4);
        var cells = from x in new[] { -4, 0, 4 } from y in new[] { -4, 0, 4 } where x != 0 || y != 0 select middle + new Vector2Int(x, y);
        return ([.. cells.Select(cell => game.Place<Mineral>(id, cell))], middle);
    }

    /// <summary>
    /// With a clearing the grill is raised by the test game. Without one the grill already on the
    /// map is levelled up where it stands, which the case with a fixed cell beside it depends on.
    /// </summary>
    private BuildingObject LightTheGrill(bool clearing = true)
    {
        var grill = MapManager.Instance.GetBuildingById(Grill)!;
        if (clearing) return game.Raise<BuildingObject>(Grill);
        grill.State.level = 1;
        grill.LevelUp();
        game.Step(2);
        return grill;
    }

    /// <summary>
    /// Tries the cells around until the character's feet fall in the picture. IsSeenIn teleports as
    /// it goes, so the character is left standing on the cell that is returned. First throws if no
    /// cell fits.
    /// </summary>
    private (GridObject, Vector2Int) StandHiddenBy(GridObject thing, Character who) =>
        (thing, Surroundings.Cells(thing.CurrentCellPos, 3).First(cell => cell != thing.CurrentCellPos && IsSeenIn(thing.Figure, cell, who)));

    /// <summary>
    /// Like IsSeenIn it moves the character and steps once, so that the drawn bounds belong to the
    /// new cell.
    /// </summary>
    private bool IsFramedBy(List<MapFigure> things, Vector2Int cell, Character who)
    {
        who.Teleport(GridLayout.CellToWorld(cell));
        game.Step();
        return Home.FrameEitherSide(things, who.Body.Shown);
    }

    // Whether the feet of someone standing on the cell are drawn where the thing's picture is, on it or hidden in it.
    private bool IsSeenIn(MapFigure thing, Vector2Int cell, Character? who = null)
    {
        // The character stays on the cell afterwards, so callers must be done with its real
        // position. The step is needed before the drawn bounds are read.
        who ??= James;
        who.Teleport(GridLayout.CellToWorld(cell));
        game.Step();
        var figure = who.Body.Node.Get<FigureRenderer>()!.Shown;
        // The feet are taken as the middle half of the figure's width and the lowest fifth of its
        // height. A figure 0.8 wide and 1 tall has feet 0.4 by 0.2, and one shown point of the
        // thing among the samples, 0.04 apart, is enough.
        var feet = Rect.Between(new Vector2(figure.Center.X - figure.Width / 4, figure.Min.Y),
            new Vector2(figure.Center.X + figure.Width / 4, figure.Min.Y + figure.Height / 5));
        for (var x = feet.Min.X; x <= feet.Max.X; x += 0.04f)
            for (var y = feet.Min.Y; y <= feet.Max.Y; y += 0.04f)
                if (thing.Shows(new Vector2(x, y))) return true;
        return false;
    }

    [Fact]
    public void A_stray_wanders_back_to_a_ring_round_whoever_worked_last()
    {
        var emma = Named(CharacterName.Emma)!;
        // A path of fourteen cells ends thirteen steps from James, well outside the ring, so her
        // next walk has to bring her nearer.
        emma.Teleport(GridLayout.CellToWorld(OpenPathOf(James, cells: 14)[^1]));
        James.Teleport(James.Node.Position);
        James.PlayLoopAnimation(PlayerAnimation.Pose);

        game.WaitUntil(() => emma.IsWalking, seconds: 5);

        // The goal is measured in a straight line, and must be neither close beside James nor
        // beyond the ring.
        Assert.InRange(Vector2.Distance(emma.TargetPos, James.CellPos), 4, 7.1);
    }

    /// <summary>
    /// The path has ten cells and the last is beside the rock in each case. If path[7] is beside it
    /// as well, the first three cells are kept. If his own cell, path[0], is, that one cell still
    /// remains, so the path is never empty.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(5, 2)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void Ericson_stops_short_of_his_rock_but_keeps_his_own_cell(int firstCellBeside, int cellsKept)
    {
        var path = StraightPath(10);

        Assert.Equal(path[..cellsKept], new CharacterEricson().AlterPathIfNeeded(path, [path[9], path[firstCellBeside]]));
    }

    [Fact]
    public void Maria_comes_with_her_level_joins_with_her_own_quest_and_hears_nothing_once_gone()
    {
        ReachLevel(8);
        ReachLevel(9);
        // Single fails on two as well as on none, so reaching a second level must not bring
        // another Maria.
        var maria = Assert.Single(Cast.characters.OfType<CharacterMaria>());
        Announce(VekMessageType.OnCompleteQuest, "q6_01");
        Assert.False(maria.IsUnlocked);

        // The destroyed Maria is still held here, so it can be seen that her own quest no longer
        // reaches her.
        maria.Node.Destroy();
        Announce(VekMessageType.OnCompleteQuest, maria.questIdUnlock);
        Assert.False(maria.IsUnlocked);

        Restart();
        Announce(VekMessageType.OnCompleteQuest, maria.questIdUnlock);
        // Had she not joined, GetCharacter would have given James, so being the same as the Maria
        // in the cast is the proof.
        Assert.Same(Named(CharacterName.Maria), Cast.GetCharacter(CharacterName.Maria));
    }

    [Fact]
    public void Mathew_is_frozen_until_he_is_freed_and_stays_free_after_a_restart()
    {
        ReachLevel(15);
        var mathew = (CharacterMathew)Named(CharacterName.Mathew)!;
        Assert.Equal((true, "Pose"), (mathew.objIce.IsShown, mathew.Body.Rig.Current));
        // Asked at his own cell, where he would be the nearest if he could be chosen.
        Assert.NotSame(mathew, Cast.GetNearestIdleCharacter(mathew.CellPos));

        game.Advance(1);
        mathew.UnlockCharacter();
        // He is set one unit right of and above James at once, with the ice gone, while input
        // stays blocked until the scene that follows has been skipped.
        Assert.Equal((false, James.Node.Position + Vector2.One), (mathew.objIce.IsShown, mathew.Node.Position));
        Assert.Same(mathew, Cast.GetNearestIdleCharacter(mathew.CellPos));
        Assert.True(TouchInputHelper.Instance.IsBlocked);
        game.Advance(2.1);
        game.Click("Skip");
        game.Advance(2);
        Assert.False(TouchInputHelper.Instance.IsBlocked);

        Restart();
        // Restart saves before it starts again, so this shows that his freedom was stored. The
        // cast would throw if somebody else were given in his place.
        Assert.False(((CharacterMathew)Cast.GetCharacter(CharacterName.Mathew)!).objIce.IsShown);
    }

    [Fact]
    public void August_unlocks_Mathew_and_goes_back_to_his_own_place()
    {
        var august = Cast.Node.AddChild(ObjectTemplates.Create(new ObjectTemplate { id = "August", cell = James.CellPos }))
            .Get<CharacterAugust>()!;
        // His own place is noted before he is moved off it, as that is what he must return to.
        var place = august.Node.Position;
        game.Advance(0.5);
        august.Node.Position += Vector2.One;

        august.UnlockCharacter();

        Assert.Equal((true, place), (DataWrapperCharacter.IsCharacterUnlocked(CharacterName.Mathew), august.Node.Position));
    }

    /// <summary>
    /// Gives null for someone not in the cast, where GetCharacter may give somebody else.
    /// </summary>
    private static Character? Named(CharacterName name) => Cast.characters.Find(one => one.characterName == name);

    /// <summary>
    /// The first cell is James's own and the rest follow along x. Nothing checks that they can be
    /// walked on.
    /// </summary>
    private static List<Vector2Int> StraightPath(int cells) =>
        [.. Enumerable.Range(0, cells).Select(x => James.CellPos + new Vector2Int(x, 0))];

    /// <summary>A real path of so many cells, as far as it will go, to a cell that nothing covers and nobody is heading for.</summary>
    private static List<Vector2Int> OpenPathOf(Character walker, int cells) =>
        new GridBound(walker.CellPos - Vector2Int.One * cells, Vector2Int.One * (2 * cells)).AllPositionsWithin
            .Where(cell => IsometricPathFinding.GetDistance(cell, walker.CellPos) == cells - 1 && !Cast.IsSamePos(cell))
            .Where(cell => Physics.OverlapPoint(MiddleOf(cell)).Length == 0)
            .Select(cell => walker.CanMoveTo(cell, out var path) ? path : [])
            .First(path => path.Count == cells);

    // One cell out from the two sides of a wide thing's footprint that face the viewer, where one would stand in its picture.
    private static bool InFrontOfAWideThing(Vector2Int cell) =>
        Stage.FindAll<GridObject>().Select(thing => thing.area).Where(area => area.size.X > 1 || area.size.Y > 1).Any(area =>
            !area.Contains(cell) && new GridBound(area.position - Vector2Int.One, area.size).Contains(cell));

    /// <summary>
    /// A tenth of a unit above the point of the cell. OpenPathOf tests this same spot for things in
    /// the way, so a spot found free is the one that gets clicked.
    /// </summary>
    private static Vector2 MiddleOf(Vector2Int cell) => GridLayout.CellToWorld(cell) + new Vector2(0, 0.1f);

    /// <summary>
    /// Gives whether the order was taken. One of the two answers must come during the call itself,
    /// or reading the value throws. Without an isDone the worker stays at work for good, which
    /// tests use to keep someone busy.
    /// </summary>
    private static bool Order(Character worker, int cost = 0, Character.IsCommandCompleted? isDone = null, Action? start = null)
    {
        bool? accepted = null;
        var price = new CountObject(Energy, cost);
        worker.SubscribeHarvestCommand(price, isDone ?? (() => false), start, () => accepted = true, () => accepted = false);
        return accepted!.Value;
    }

    private void ClickCell(Vector2Int cell) => game.ClickWorld(MiddleOf(cell));

    /// <summary>
    /// Stores the level first and then tells the cast alone, without the message manager, so
    /// nothing else hears of it from here.
    /// </summary>
    private void ReachLevel(int level)
    {
        DataWrapperInfo.Level = level;
        Cast.Handle(new Message(VekMessageType.OnLevelUp));
        game.Advance(0.2);
    }

    /// <summary>
    /// Goes through the message manager and so reaches whoever is listening, which lets a test see
    /// that somebody gone no longer hears.
    /// </summary>
    private void Announce(VekMessageType type, params object[] data)
    {
        MessageManager.Instance.SendMessage(new Message(type, data));
        game.Step(2);
    }

    private void Restart()
    {
        // Saved first, so that the new game starts from what the test has reached.
        DataController.SaveData();
        game.Restart();
        // The count is asked as well, because TrueForAll holds for an empty list and the wait
        // would end before anyone had arrived.
        game.WaitUntil(() => Cast.characters.Count > 0 && Cast.characters.TrueForAll(one => one.HasSettled));
        game.Step(2);
    }
}
