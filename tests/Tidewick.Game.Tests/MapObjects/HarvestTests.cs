namespace Tidewick.Game.Tests.MapObjects;

public sealed class HarvestTests : MineralScenario
{
    [Fact]
    public void Two_clicks_send_James_to_chop_and_the_stump_is_still_there_after_a_restart()
    {
        Game.SetStock(Energy, 30);
        var palm = Game.ReachableMineral("r_032");
        var cell = palm.CurrentCellPos;

        Game.ClickObject(palm);
        Assert.NotNull(palm.Figure.Picture.Outline);
        Assert.Equal("10", palm.harvestUI.Node.Find<Label>()!.Text);

        Game.ClickObject(palm);
        Assert.Equal((0.5f, null), (palm.Figure.Picture.Tint.A, palm.Figure.Picture.Outline));
        Game.WaitUntil(() => Game.James.Body.Rig.Current == "Chop");
        Loudness();
        Game.Advance(1.5);
        Assert.Equal(30, Game.Stock(Energy));
        Assert.Contains(Stage.FindAll<Particles>(), chips => Vector2.Distance(chips.Node.Position, palm.Figure.Middle) < 0.01f);
        Assert.Equal((true, 0f), (Loudness() > 0, Loudness()));

        Game.Advance(0.25);
        Assert.True(Loudness() > 0);
        Assert.Equal((20, 3, 2, 1), (Game.Stock(Energy), Game.Stock("m_06"), DataWrapperInfo.Exp, Mined("r_032")));
        Assert.Contains(Stage.FindAll<ItemProp>(), prop => prop.IsFlying);
        Assert.Equal("r_033", MineralAt(cell)?.id);

        Restart();
        Assert.Equal("r_033", MineralAt(cell)?.id);
        Game.Harvest(MineralAt(cell)!);
        Restart();
        Assert.True(MineralAt(cell) is null && IsometricPathFinding.Instance.IsTileMoveable(cell));
    }

    [Fact]
    public void Quitting_during_the_swing_costs_nothing_and_the_palm_can_be_ordered_again()
    {
        var cell = Game.ReachableMineral("r_032").CurrentCellPos;
        var energy = Game.Stock(Energy);
        Confirm(MineralAt(cell)!);
        Game.WaitUntil(() => Game.James.Body.Rig.Current == "Chop");
        Game.Advance(1);

        Restart();
        var palm = MineralAt(cell)!;
        Assert.Equal((energy, 0, "r_032", false), (Game.Stock(Energy), Game.Stock("m_06"), palm.id, palm.isHarvesting));

        Game.Harvest(palm);
        Assert.Equal((energy - 10, 3, "r_033"), (Game.Stock(Energy), Game.Stock("m_06"), MineralAt(cell)?.id));
    }

    [Fact]
    public void An_order_that_the_energy_left_does_not_cover_is_refused()
    {
        DataWrapperTutorialDialog.CompleteTutorial("tt_energy");
        var middle = Game.MakeClearing(2);
        var (first, second) = (Game.Place<Mineral>("r_030", middle), Game.Place<Mineral>("r_030", middle + new Vector2Int(2, -2)));
        Game.SetStock(Energy, 15);

        Confirm(first);
        Confirm(second);
        Game.Advance(0.5);

        Assert.Equal((true, false, 1), (first.isHarvesting, second.isHarvesting, second.Figure.Picture.Tint.A));
        Assert.True(Game.Popup<BuildingUI>().Page<TabEnergy>().IsLive);
        Game.WaitUntil(() => !first.IsStanding);
        Assert.Equal(5, Game.Stock(Energy));
    }

    // By the table a palm stands in front of a tree, its leaves across the middle of the tree's crown. Find for trees showed the
    // tree, and a click on its crown just off those leaves felled the palm, which counts as no tree: a finger's breadth round a
    // picture took the click from what was drawn there. The leaves keep what they cover, and that breadth over bare ground.
    [Fact]
    public void A_click_on_a_tree_just_off_the_leaves_of_a_palm_in_front_of_it_is_the_trees()
    {
        var middle = Game.MakeClearing(3);
        var tree = Game.Place<Mineral>("r_030", middle);
        var palm = Game.Place<Mineral>("r_032", middle + new Vector2Int(-1, -2));
        Game.Advance(1);

        var (offLeaves, onLeaves, besideLeaves) = (new List<Vector2>(), new List<Vector2>(), new List<Vector2>());
        var bounds = palm.Figure.Picture.Sprite!.Bounds;
        for (var y = bounds.Min.Y + 0.5f; y < bounds.Max.Y; y += 2)
            for (var x = bounds.Min.X + 0.5f; x < bounds.Max.X; x += 2)
            {
                var point = palm.Figure.Foot + palm.Figure.FromPixels(new Vector2(x, y));
                if (IsPlainly(palm, point, drawn: true)) onLeaves.Add(point);
                else if (IsPlainly(palm, point, drawn: false) && palm.Figure.Shows(point) && !IsUnder(palm, point))
                {
                    if (IsPlainly(tree, point, drawn: true)) offLeaves.Add(point);
                    else if (IsPlainly(tree, point, drawn: false)) besideLeaves.Add(point);
                }
            }
        Assert.True(offLeaves.Count > 50, $"Only {offLeaves.Count} points of the crown lie by the leaves.");
        Assert.All(offLeaves, point => Assert.Equal(tree.Node, Picked(point)));
        Assert.All(onLeaves, point => Assert.Equal(palm.Node, Picked(point)));
        Assert.Contains(besideLeaves, point => !tree.Figure.Shows(point) && Picked(point) == palm.Node);

        Game.SetStock(Energy, 30);
        Game.ClickWorld(offLeaves.MinBy(point => Vector2.Distance(point, tree.Figure.Middle + Vector2.UnitY * 0.5f)));
        Assert.Equal((true, false), (tree.harvestUI.IsShowing, palm.harvestUI.IsShowing));

        static Node? Picked(Vector2 point) => TouchGridController.Pick(Physics.OverlapPoint(point))?.Node;

        // Drawn there or not, a pixel or two either way alike, so that the edge of a picture is left out.
        static bool IsPlainly(Mineral mineral, Vector2 point, bool drawn) =>
            new[] { Vector2.Zero, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }
                .All(step => mineral.Figure.Picture.IsSolidAt(point + step * 2 / Sprite.PixelsPerUnit) == drawn);

        // On the ground it stands on, which is its own to tap.
        static bool IsUnder(Mineral mineral, Vector2 point) => mineral.area.Contains(GridLayout.WorldToCell(point));
    }

    // A tap that just missed a tree's bubble, made as the big turtle passed the one gap to the tree, was refused and read as if
    // the turtle walled the tree in. Whoever of the cast or the animals stands in the way walls nothing in: the bubble opens,
    // nothing is greyed, and the order is taken.
    [Theory]
    [InlineData("GiantTurtle")]
    [InlineData("Emma")]
    [InlineData("hen")]
    public void Whoever_stands_in_the_one_gap_to_a_tree_keeps_nobody_from_it(string standing)
    {
        var walker = standing == "hen"
            ? Game.Place<Animal>("a_02").Node
            : CharacterController.Instance.GetCharacter(Enum.Parse<CharacterName>(standing))!.Node;
        var middle = Game.MakeClearing(2);
        var gap = middle + new Vector2Int(0, -1);
        var wall = Surroundings.Cells(middle, 1).Skip(1).Where(cell => cell != gap)
            .Select(cell => Game.Place<Mineral>("r_082", cell)).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);
        Game.Step();

        foreach (var tap in (ReadOnlySpan<Func<bool>>)[() => tree.harvestUI.IsShowing, () => tree.isHarvesting])
        {
            walker.Get<Character>()?.Teleport(GridLayout.CellToWorld(gap));
            walker.Position = GridLayout.CellToWorld(gap);
            Game.ClickObject(tree);
            Assert.Equal(gap, GridLayout.WorldToCell(walker.Position));
            Assert.True(tap() && !Notify.IsShowing, $"{standing} in the gap keeps James from the tree.");
        }
        Assert.DoesNotContain(wall.Append(tree), IsGrey);
    }

    [Fact]
    public void A_walled_in_mineral_greys_what_is_in_the_way_and_says_so_over_it_until_the_next_click()
    {
        var middle = Game.MakeClearing(2);
        // James waits off the left of the wall, wherever he strolled before: the view glides across to what is in the way, and
        // the note stands straight over the arrow rather than held down under the toast.
        Game.James.Teleport(GridLayout.CellToWorld(middle + new Vector2Int(-3, 0)));
        var wall = Surroundings.Cells(middle, 1).Skip(1).Select(cell => Game.Place<Mineral>("r_020", cell)).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);

        // Far out, the arrow keeps its size on screen and stands taller over the ground.
        CameraController.Instance.Zoom(8, 0);
        Game.Advance(0.1);
        Game.ClickObject(tree);
        AssertToast("Can not find path yet");
        Assert.False(tree.harvestUI.IsShowing);
        var blocker = Assert.Single(wall, IsGrey);
        Assert.True(blocker.inTheWayUI.IsActive);
        Assert.Contains(GameUtils.GetTranslateText("mineral_in_the_way"), Game.ShownTexts);
        var arrow = ArrowFind.Instance.Node.Find<SpriteRenderer>()!;
        for (var frame = 0; frame < 48; frame++, Game.Step())
            Assert.True(blocker.inTheWayUI.Node.Position.Y >= arrow.Bounds.Max.Y, "The arrow covers the note.");

        Game.ClickObject(blocker);
        Assert.DoesNotContain(wall.Append(tree), IsGrey);
        Assert.False(blocker.inTheWayUI.IsActive);
    }

    // The view glides to the first of them for a second, and what was under the finger slides away meanwhile.
    [Fact]
    public void A_quick_tap_as_the_view_glides_to_what_is_in_the_way_reaches_nothing_until_the_view_is_still()
    {
        var middle = Game.MakeClearing(2);
        var wall = Surroundings.Cells(middle, 1).Skip(1).Select(cell => Game.Place<Mineral>("r_020", cell)).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);
        var point = Game.Aim(tree);
        Game.ClickAt(point);
        var pointings = ArrowFind.Instance.Pointings;

        Game.Advance(0.15);
        Game.ClickAt(point);
        Assert.Equal((pointings, tree), (ArrowFind.Instance.Pointings, TouchGridController.latestClickedObject));
        Assert.DoesNotContain(wall, bush => bush.harvestUI.IsShowing);
        Assert.Single(wall, bush => bush.inTheWayUI.IsActive);

        Game.Advance(1);
        Game.ClickAt(point);
        Assert.Equal(pointings + 1, ArrowFind.Instance.Pointings);
    }

    // Across the stream from the camp, before its bridge is mended, there is nothing to clear that would open a way.
    [Fact]
    public void A_mineral_beyond_a_bridge_not_yet_mended_points_at_the_bridge()
    {
        var map = MapManager.Instance;
        var bush = map.mineralsById["r_022"].Where(bush => map.GetZone(bush.CurrentCellPos) == 1 && !bush.IsUnderFog)
            .MinBy(bush => IsometricPathFinding.GetDistance(bush.CurrentCellPos, Game.James.CellPos))!;
        var bridge = map.Bridges.Single(bridge => bridge.id == "br_1_1");
        Assert.False(map.IsZoneUnlock(bush.CurrentCellPos));

        var pointings = ArrowFind.Instance.Pointings;
        Game.ClickObject(bush);
        Assert.Equal("No way there yet\nMend the bridge first", Notify.Instance.conten.Text);
        Assert.Equal(pointings + 1, ArrowFind.Instance.Pointings);
        Assert.Equal(GridLayout.CellToWorld(bridge.NearEnd(Game.James)!.Value).X, ArrowFind.Instance.Node.Position.X, 0.01f);
    }

    // The same bush, with grass grown all round the bridge's near end: there was only the toast, with no arrow at all. Now the note
    // stands over the grass to clear, says that it is for the bridge, and clearing it opens the way to the bridge.
    [Fact]
    public void A_mineral_beyond_a_bridge_whose_near_end_is_walled_in_names_what_to_clear_to_reach_the_bridge()
    {
        var map = MapManager.Instance;
        var bush = map.mineralsById["r_022"].Where(bush => map.GetZone(bush.CurrentCellPos) == 1 && !bush.IsUnderFog)
            .MinBy(bush => IsometricPathFinding.GetDistance(bush.CurrentCellPos, Game.James.CellPos))!;
        var bridge = map.Bridges.Single(bridge => bridge.id == "br_1_1");
        var end = bridge.NearEnd(Game.James)!.Value;
        Game.RemoveMinerals(end, 2);
        var grass = Surroundings.Cells(end, 1).Skip(1)
            .Where(cell => map.IsZoneUnlock(cell) && IsometricPathFinding.Instance.IsTileMoveable(cell))
            .Select(cell => Game.Place<Mineral>("r_020", cell)).ToList();
        Game.SetStock(Energy, 500);
        Game.Step();
        Assert.Null(bridge.NearEnd(Game.James));

        Game.ClickObject(bush);
        Assert.Equal("No way there yet\nMend the bridge first", Notify.Instance.conten.Text);
        Game.Advance(1.5);
        var named = Assert.Single(grass, blocker => blocker.inTheWayUI.IsActive);
        Assert.Equal(named.Node, ArrowFind.Instance.Target);
        Assert.Contains("Clear this to reach the bridge", Game.ShownTexts);

        Game.Harvest(named);
        Assert.Equal(end, bridge.NearEnd(Game.James));
    }

    // James has wandered off across the camp, as he does between orders, and the way is searched from wherever he is.
    [Fact]
    public void A_tree_behind_two_rows_says_over_the_first_how_many_stand_in_the_way_however_far_off_James_is()
    {
        var middle = Game.MakeClearing(3);
        var rows = Surroundings.Cells(middle, 2).Skip(1).Select(cell => Game.Place<Mineral>("r_032", cell)).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);
        var faraway = Surroundings.Cells(middle, 30).Last(cell =>
            IsometricPathFinding.GetDistance(cell, middle) < 30 && Game.James.CanMoveTo(cell, out _));
        Game.James.Teleport(GridLayout.CellToWorld(faraway));
        Assert.True(IsometricPathFinding.GetDistance(Game.James.CellPos, middle) > 20);

        Game.ClickObject(tree);
        AssertToast("Can not find path yet");
        Assert.Equal(2, rows.Count(IsGrey));
        Assert.Contains("Clear 4 first:\nPalm ×2\nPalm Stump ×2", Game.ShownTexts);
        Assert.Single(rows, palm => palm.inTheWayUI.IsActive);
    }

    // Rings of one kind each round the tree. The most numerous kind comes first, and otherwise the one to be cleared first, from
    // the outside in, with the stump that a palm leaves after it; something without a name leaves only the number.
    [Theory]
    [InlineData(new[] { "r_020", "r_020" }, "Clear 2 first:\nTall Grass ×2", "Dọn 2 chỗ trước:\nCỏ cao ×2")]
    [InlineData(new[] { "r_032", "r_020", "r_020" }, "Clear 4 first:\nTall Grass ×2\nPalm\nPalm Stump", "Dọn 4 chỗ trước:\nCỏ cao ×2\nCây dừa\nGốc dừa")]
    [InlineData(new[] { "r_020", "r_032", "r_022", "r_021" }, "Clear 5 first:\nFern\nBush\n3 more", "Dọn 5 chỗ trước:\nDương xỉ\nBụi cây\n3 chỗ khác")]
    [InlineData(new[] { "r_020", "r_unnamed" }, "Clear 2 first", "Dọn 2 chỗ trước")]
    public void The_note_over_what_is_in_the_way_names_the_kinds_in_either_language_and_stays_readable(string[] rings, string english, string vietnamese)
    {
        var middle = Game.MakeClearing(rings.Length + 1);
        var wall = rings.SelectMany((kind, ring) => Ring(middle, ring + 1).Select(cell => Wall(kind, cell))).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);
        Game.ClickObject(tree);
        var note = Assert.Single(wall, blocker => blocker.inTheWayUI.IsActive).inTheWayUI;
        Game.Advance(0.5);

        var words = note.Node.Find<Label>()!;
        foreach (var (locale, text) in new[] { (Translations.Locales[0], english), (Translations.Locales[1], vietnamese) })
        {
            Translations.Select(locale.Name);
            Assert.Equal(text, words.PlainText);
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720) })
            {
                Game.Resize(width, height);
                var size = words.FittedSize * words.Node.Box.OnScreen.Height / words.Node.Box.Size.Y;
                Assert.True(size >= 14, $"{size} px at {width}x{height}.");
                var paper = Drawn(note.Node.Find<Image>()!);
                Assert.True(paper.Union(words.WordsOnScreen) == paper, $"{words.WordsOnScreen} spills out of {paper} at {width}x{height}.");
            }
        }
    }

    // Each note of one line, in either language. The words of a long line shrank to fit the short paper until they could hardly be
    // read, half the size they should be; such a line now goes over two lines on a larger paper.
    [Theory]
    [InlineData("mineral_in_the_way")]
    [InlineData("mineral_lifts_fog")]
    [InlineData("mineral_in_the_way_of_bridge")]
    public void A_note_of_one_line_over_what_is_in_the_way_stays_readable_in_either_language(string key)
    {
        var tree = Game.Place<Mineral>("r_030", Game.MakeClearing(1));
        Game.Step();
        var note = tree.inTheWayUI;
        note.Show(key);
        Game.Advance(0.5);

        var words = note.Node.Find<Label>()!;
        foreach (var locale in Translations.Locales)
        {
            Translations.Select(locale.Name);
            Game.Step();
            Assert.Equal(GameUtils.GetTranslateText(key), words.PlainText.Replace('\n', ' '));
            foreach (var (width, height, smallest) in new[] { (1024, 768, 14f), (1280, 720, 16f) })
            {
                Game.Resize(width, height);
                var size = words.FittedSize * words.Node.Box.OnScreen.Height / words.Node.Box.Size.Y;
                Assert.True(size >= smallest, $"{size} px in {locale.Name} at {width}x{height}.");
                var paper = Drawn(note.Node.Find<Image>()!);
                Assert.True(paper.Union(words.WordsOnScreen) == paper, $"{words.WordsOnScreen} spills out of {paper} at {width}x{height}.");
            }
        }
    }

    // The view glides to the first of what is in the way and no further, and the note over a tall tree or palm then stood under the
    // toast at the top of the view, which hid its first line for as long as the toast was up. It stays whole beneath the toast.
    [Theory]
    [InlineData("r_030", 1280, 720)]
    [InlineData("r_032", 1024, 768)]
    [InlineData("r_030", 2560, 1080)]
    [InlineData("r_020", 1280, 720)]
    public void The_note_over_what_is_in_the_way_shows_whole_under_the_toast(string kind, int width, int height)
    {
        Game.Resize(width, height);
        var middle = Game.MakeClearing(3);
        var wall = new[] { 1, 2 }.SelectMany(ring => Ring(middle, ring)).Select(cell => Game.Place<Mineral>(kind, cell)).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);
        Game.ClickObject(tree);
        AssertToast("Can not find path yet");
        Game.Advance(1.2);

        var first = Assert.Single(wall, blocker => blocker.inTheWayUI.IsActive);
        var (paper, toast) = (Drawn(first.inTheWayUI.Node.Find<Image>()!), Notify.Instance.conten.Node.Parent!.Box.OnScreen);
        Assert.True(Notify.IsShowing && !paper.Overlaps(toast), $"The note at {paper} is under the toast at {toast} at {width}x{height}.");
        var view = Camera.Main!.View;
        Assert.True(view.Contains(first.Figure.Foot) && view.Contains(ArrowFind.Instance.Node.Position), $"{first.id} is out of sight.");
        Assert.True(Screen.Rect.Union(paper) == Screen.Rect, $"The note at {paper} is off screen at {width}x{height}.");
        Assert.Equal(first.Figure.Foot + new Vector2(0, 1), Camera.Main.Node.Position);
    }

    // With the walled-in tree low and to the right in the view, what is in the way stands by the top, where the toast pops in as
    // the view begins its glide: in the first frames the arrow passed under the toast. Neither it nor the note is drawn under it.
    [Fact]
    public void From_the_first_frame_of_a_refusal_nothing_over_what_is_in_the_way_is_drawn_under_the_toast()
    {
        Game.Resize(1280, 720);
        var middle = Game.MakeClearing(3);
        var wall = new[] { 1, 2 }.SelectMany(ring => Ring(middle, ring)).Select(cell => Game.Place<Mineral>("r_020", cell)).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);
        Game.LookAt(tree.Figure.Foot + new Vector2(3, -2));
        Game.Advance(1);
        var camera = Camera.Main!;
        Game.ClickAt(camera.WorldToScreen(tree.Figure.Middle));
        AssertToast("Can not find path yet");

        var arrow = ArrowFind.Instance.Node.Find<SpriteRenderer>()!;
        for (var frame = 0; frame < 60; frame++, Game.Step())
        {
            var toast = Notify.Drawn!.Value;
            var drawn = Rect.Between(camera.WorldToScreen(arrow.Bounds.Min), camera.WorldToScreen(arrow.Bounds.Max));
            Assert.False(arrow.Tint.A > 0 && drawn.Overlaps(toast), $"In frame {frame} the arrow at {drawn} is under the toast at {toast}.");
            Assert.DoesNotContain(wall, blocker => blocker.inTheWayUI.OnScreen is { } note && note.Overlaps(toast));
        }
        Assert.Equal(1, arrow.Tint.A);
    }

    // The paper keeps its proportions inside its box.
    private static Rect Drawn(Image image)
    {
        var (box, art) = (image.Node.Box.OnScreen, image.Sprite!.Size);
        return Rect.Around(box.Center, art * MathF.Min(box.Width / art.X, box.Height / art.Y));
    }

    private static IEnumerable<Vector2Int> Ring(Vector2Int middle, int ring) =>
        Surroundings.Cells(middle, ring).Where(cell => Math.Max(Math.Abs(cell.X - middle.X), Math.Abs(cell.Y - middle.Y)) == ring);

    // Two rows of palms stand round the tree but for the side towards the fog, where one palm would do if it could be seen. The
    // outer row on James's side stands clear of the fog, wherever he strolled before.
    [Fact]
    public void The_way_out_to_James_is_shown_through_what_can_be_seen_rather_than_through_the_fog()
    {
        var middle = Stage.FindAll<Cloud>().Where(cloud => cloud.IsLive).Select(cloud => cloud.CellPos - new Vector2Int(0, 2))
            .Where(cell => Surroundings.Cells(cell, 3).All(MapManager.Instance.IsZoneUnlock)
                && !CloudManager.Instance.Hides(GridLayout.CellToWorld(cell - new Vector2Int(0, 2)) + new Vector2(0, 1.5f)))
            .MinBy(cell => IsometricPathFinding.GetDistance(cell, Game.James.CellPos));
        Game.RemoveMinerals(middle, 6);
        var palms = Surroundings.Cells(middle, 2).Skip(1)
            .Where(cell => Math.Max(Math.Abs(cell.X - middle.X), Math.Abs(cell.Y - middle.Y)) == 1 || cell.Y <= middle.Y)
            .Select(cell => Game.Place<Mineral>("r_032", cell)).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);
        Game.James.Teleport(GridLayout.CellToWorld(Surroundings.Cells(middle - new Vector2Int(0, 10), 3).First(cell => Game.James.CanMoveTo(cell, out _))));
        Assert.Contains(palms, palm => palm.IsUnderFog);

        Game.ClickObject(tree);
        Assert.Equal(2, palms.Count(IsGrey));
        Assert.DoesNotContain(palms, palm => IsGrey(palm) && palm.IsUnderFog);
        Assert.Contains("Clear 4 first:\nPalm ×2\nPalm Stump ×2", Game.ShownTexts);
    }

    // A quest about trees counts one kind only; one about stones collects what rocks give, by lot or for sure.
    [Theory]
    [InlineData("r_030", new[] { "r_030" }, new[] { "r_032", "r_039" })]
    [InlineData("m_02", new[] { "r_051", "r_061" }, new[] { "r_020", "r_030" })]
    public void Only_what_an_open_quest_counts_or_collects_has_the_quest_mark_in_its_cost_bubble(string goal, string[] marked, string[] unmarked)
    {
        var quest = ConfigWrapperQuest.GetAllQuestByMap(1).First(quest => quest.requirement.id == goal);
        Game.OpenQuests(quest.id);
        var middle = Game.MakeClearing(3);
        Vector2Int[] spots = [middle, middle + new Vector2Int(2, -2), middle + new Vector2Int(-2, 2), middle + new Vector2Int(2, 2)];
        var minerals = marked.Concat(unmarked).Zip(spots, (id, cell) => Game.Place<Mineral>(id, cell)).ToList();

        Assert.Equal(marked.Select(_ => true).Concat(unmarked.Select(_ => false)), minerals.Select(HasQuestMark));

        QuestElement.QuestListener.questListeners[quest.id].Progress.progress = quest.requirement.countObscured;
        Assert.False(HasQuestMark(minerals[0]));

        bool HasQuestMark(Mineral mineral)
        {
            Game.ClickObject(mineral);
            Assert.True(mineral.harvestUI.IsShowing, $"{mineral.id} shows no cost bubble");
            return mineral.harvestUI.Node.FindAll<Image>().Any(image => image.Node.IsShown && image.Sprite?.Key == "Ui/quest");
        }
    }

    [Fact]
    public void A_confirmation_after_the_way_closed_says_so_and_greys_what_is_in_the_way()
    {
        var middle = Game.MakeClearing(3);
        var tree = Game.Place<Mineral>("r_030", middle);
        var stand = middle + new Vector2Int(2, 2);
        Game.James.Teleport(GridLayout.CellToWorld(stand));
        Game.ClickObject(tree);
        Assert.True(tree.harvestUI.IsShowing);

        var wall = Surroundings.Cells(stand, 1).Skip(1).Select(cell => Game.Place<Mineral>("r_020", cell)).ToList();
        Game.ClickAt(Camera.Main!.WorldToScreen(tree.harvestUI.Node.Position + new Vector2(0, 0.5f)));
        Game.Step();

        AssertToast("Can not find path yet");
        Assert.Equal((false, false, 0), (tree.isHarvesting, tree.harvestUI.IsShowing, Game.James.HarvestQueueCount));
        Assert.Contains(wall, IsGrey);
    }

    [Fact]
    public void What_does_not_fit_lies_in_a_bag_until_there_is_room_for_all_of_it()
    {
        var tree = Game.Place<Mineral>("r_030", Game.MakeClearing(2));
        Game.Give("m_02", Loot.FreeSpace - 1);
        Game.Harvest(tree);
        Restart();
        Assert.Equal(1, Game.Stock(Wood));

        DataWrapperItem.RemoveItem("m_02", 1);
        Game.ClickObject("r_010");
        AssertToast("Max storage");

        DataWrapperItem.RemoveItem("m_02", 1);
        var witness = new HarvestWitness("r_010", Wood);
        var bag = Game.Aim(Game.MapObject("r_010"));
        Game.ClickAt(bag);
        Game.ClickAt(bag);
        var heard = Assert.Single(witness.Heard);
        Assert.Equal((3, 1, 0, 3), (Game.Stock(Wood), Mined("r_010"), heard.Counted, heard.Held));
        Assert.Empty(DataWrapperInfo.CurrentMap.loots);
    }

    [Fact]
    public void Bags_dropped_together_take_a_cell_each_and_merge_when_no_cell_is_free()
    {
        var (land, sea) = (Game.MakeClearing(1), new Vector2Int(-500, -500));
        foreach (var cell in new[] { land, land, sea, sea }) Loot.DropNear("r_010", cell, Vector2.Zero, [new CountObject(Wood, 2)]);
        Game.Step(2);

        Assert.Equal([2, 2, 4], Stage.FindAll<Loot>().Select(bag => bag.TotalItem));
    }

    [Fact]
    public void A_mineral_blown_up_during_the_swing_is_not_harvested_again()
    {
        var tree = Game.Place<Mineral>("r_030", Game.MakeClearing(2));
        var energy = Game.Stock(Energy);
        Confirm(tree);
        Game.WaitUntil(() => Game.James.Body.Rig.Current == "Chop");

        tree.CompleteHarvestResource(isExplode: true);
        Game.Advance(3);

        Assert.Equal((3, energy, false), (Game.Stock(Wood), Game.Stock(Energy), Game.James.IsHarvesting));
        Assert.Single(Stage.FindAll<Mineral>(), mineral => mineral.CurrentCellPos == tree.CurrentCellPos);
    }

    [Fact]
    public void An_order_whose_way_closes_is_given_up_aloud_its_mineral_blocks_again_and_the_next_order_goes_on()
    {
        var middle = Game.MakeClearing(3);
        var stump = Game.Place<Mineral>("r_031", middle);
        var tree = Game.Place<Mineral>("r_030", middle + new Vector2Int(2, -2));
        Game.James.Teleport(GridLayout.CellToWorld(middle + new Vector2Int(3, 3)));
        Confirm(stump);
        Confirm(tree);
        foreach (var side in stump.area.AllPositionNextTo) Game.Place<Mineral>("r_020", side);
        Game.James.Teleport(Game.James.Node.Position);
        Game.Advance(1);
        Assert.Equal((false, true), (stump.isHarvesting, stump.IsStanding));
        Assert.False(IsometricPathFinding.Instance.IsTileMoveable(middle));
        AssertToast("Can not find path yet");

        Game.WaitUntil(() => !tree.IsStanding);
        Assert.Equal(0, Game.James.GetHarvestQueueCost(Energy));
    }

    [Fact]
    public void A_mineral_that_the_tables_do_not_know_takes_no_taps()
    {
        var stranger = new ObjectTemplate { id = "r_unknown", kind = "MineralChest", picture = "r_002", cell = Game.MakeClearing(1) };
        var chest = GridBuildSystem.Instance.placedObjectTileMap.AddChild(ObjectTemplates.Create(stranger)).Get<Mineral>()!;
        Game.LookAt(chest.Figure.Foot);
        Game.ClickWorld(chest.Figure.Foot + new Vector2(0, 0.2f));
        Assert.False(OpenChestPanel.IsShowing);
    }

    [Fact]
    public void Sailing_away_from_an_order_brings_nothing_and_keeps_nothing_of_the_island()
    {
        Game.UnlockIsland(2);
        var tree = Game.Place<Mineral>("r_030", Game.MakeClearing(2));
        tree.isCustom = true;
        tree.customCompleteHarvestDelay = 60;
        Confirm(tree);
        Game.SailTo(2);
        Assert.Equal(0, Game.Stock(Wood));
        Assert.Empty(Mineral.harvestingMinerals);
    }

    [Fact]
    public void A_flipped_chain_blocks_only_the_cells_it_stands_on()
    {
        var cell = Game.MakeClearing(2);
        Game.Place<Mineral>("r_041", cell, flip: true).CompleteHarvestResource(isExplode: true);
        Game.Step(2);
        Assert.Equal([cell, cell + new Vector2Int(0, 1)], Blocked());

        MineralAt(cell)!.CompleteHarvestResource(isExplode: true);
        Assert.Empty(Blocked());

        List<Vector2Int> Blocked() => Surroundings.Cells(cell, 2).FindAll(near => !IsometricPathFinding.Instance.IsTileMoveable(near));
    }

    [Fact]
    public void Free_things_need_one_click_and_locked_ones_say_so()
    {
        var middle = Game.MakeClearing(2);
        var (sticks, page) = (Game.Place<Mineral>("r_001", middle), Game.Place<Mineral>("r_082", middle + new Vector2Int(2, -2)));
        var life = Game.MapObject("r_131").Get<Mineral>()!;

        Game.ClickObject(sticks);
        Game.ClickObject(page);
        Assert.Equal((true, false, true), (sticks.isHarvesting, page.isHarvesting, page.lockedUI.IsShowing));

        Game.WaitUntil(() => !sticks.IsStanding);
        Game.Explore(life.CurrentCellPos, sparing: life);
        Game.ClickObject(life);
        Assert.Equal((false, true), (life.isHarvesting, life.harvestUI.IsShowing));
    }

    [Fact]
    public void The_bubble_that_the_game_opens_over_the_next_free_thing_shows_its_count_of_nought_energy()
    {
        var sticks = PatchBesideJames("r_001", 2);

        Game.ClickObject(sticks[0]);
        Game.Advance(0.1);

        var bubble = sticks[1].harvestUI;
        Assert.Equal((true, true, "0"), (sticks[0].isHarvesting, bubble.IsShowing, AmountIn(bubble)));
        Assert.Contains(bubble.Node.FindAll<Image>(), image => image.IsLive && image.Sprite == Assets.Sprite("Icons/ss_000.png"));
    }

    public enum Offer { None, TappedOnTheThing, TappedOnTheBubble, DimmedBySpareTapOnTheLast }

    // A free thing starts on the player's first tap whether or not the game has offered it with a bubble, and is harvested once;
    // an offer dimmed by a tap elsewhere is brightened by the next tap first, and a priced thing asks for its price.
    [Theory]
    [InlineData("r_001", Offer.None, 1)]
    [InlineData("r_001", Offer.TappedOnTheThing, 1)]
    [InlineData("r_001", Offer.TappedOnTheBubble, 1)]
    [InlineData("r_001", Offer.DimmedBySpareTapOnTheLast, 2)]
    [InlineData("r_050", Offer.None, 2)]
    [InlineData("r_050", Offer.TappedOnTheThing, 1)]
    public void The_taps_a_harvest_takes_with_and_without_the_bubble_that_the_game_offers(string id, Offer offer, int taps)
    {
        var patch = PatchBesideJames(id, 2);
        var mined = Mined(id);
        var (last, target) = offer == Offer.None ? (null, patch[0]) : (patch[0], patch[1]);
        if (last is not null)
        {
            Game.ClickObject(last);
            if (!last.isHarvesting) Game.ClickObject(last);
            if (offer == Offer.DimmedBySpareTapOnTheLast) Game.ClickObject(last);
            Game.Advance(0.1);
            Assert.Equal((true, offer != Offer.DimmedBySpareTapOnTheLast), (target.harvestUI.IsShowing, target.harvestUI.IsActive));
        }

        int tapped;
        for (tapped = 0; !target.isHarvesting && tapped <= taps; tapped++)
        {
            if (offer == Offer.TappedOnTheBubble) TapOnBubbleOf(target);
            else Game.ClickObject(target);
            Game.Advance(0.1);
        }

        Assert.Equal((taps, false), (tapped, target.harvestUI.IsShowing));
        Game.WaitUntil(() => !patch.Any(one => one.isHarvesting));
        Game.Advance(1);
        Assert.Equal(mined + (last is null ? 1 : 2), Mined(id));
    }

    // The stump that a felled tree leaves is offered by itself, and its bubble put away whichever bubble was up, the game's offer
    // of a free shell or the player's own over a rock, a second or two after it opened; a tap on it then reached the rock behind.
    [Theory]
    [InlineData("r_060", false)]
    [InlineData("r_051", true)]
    public void A_felled_tree_leaves_up_the_bubble_that_shows_and_that_bubble_takes_the_next_tap(string id, bool isOpenedByPlayer)
    {
        var (tree, middle) = TreeInAClearing();
        var (stump, shown) = (Game.Place<Mineral>("r_031", middle), Game.Place<Mineral>(id, middle + new Vector2Int(0, -2)));
        Game.Step();

        Confirm(tree);
        if (isOpenedByPlayer) Game.ClickObject(shown);
        else Confirm(stump);
        Game.Advance(0.1);
        Assert.True(shown.harvestUI.IsShowing);
        Game.WaitUntil(() => !tree.IsStanding);
        Game.Advance(0.5);

        var leftStump = MineralAt(tree.CurrentCellPos)!;
        Assert.Equal((true, false), (shown.harvestUI.IsShowing, leftStump.harvestUI.IsShowing));
        TapOnBubbleOf(shown);
        Assert.True(shown.isHarvesting);
    }

    // With no other bubble up, the stump is still offered as the tree falls, ready for the next tap.
    [Fact]
    public void A_felled_tree_offers_its_stump_while_no_other_bubble_shows()
    {
        var (tree, _) = TreeInAClearing();
        Game.Step();

        Confirm(tree);
        Game.WaitUntil(() => !tree.IsStanding);
        Game.Advance(0.5);

        var leftStump = MineralAt(tree.CurrentCellPos)!;
        Assert.Equal((true, true), (leftStump.harvestUI.IsShowing, leftStump.harvestUI.IsActive));
    }

    private (Mineral Tree, Vector2Int Middle) TreeInAClearing()
    {
        BeExperienced();
        var middle = Game.MakeClearing(3);
        Game.RemoveMinerals(middle, 9);
        Game.James.Teleport(GridLayout.CellToWorld(middle + new Vector2Int(3, 3)));
        return (Game.Place<Mineral>("r_030", middle + new Vector2Int(-2, 0)), middle);
    }

    private void TapOnBubbleOf(Mineral mineral)
    {
        var point = mineral.harvestUI.Node.Position + new Vector2(0, 0.5f);
        Assert.NotNull(TouchGridController.Pick(Physics.OverlapPoint(point))?.Node.Get<HarvestMineralUI>());
        Game.ClickAt(Camera.Main!.WorldToScreen(point));
    }

    private static string AmountIn(HarvestMineralUI bubble) => bubble.Node.Find<Label>()!.Text;

    /// <summary>A row of minerals down the middle of a cleared patch, with James standing at its corner.</summary>
    private List<Mineral> PatchBesideJames(string id, int count)
    {
        BeExperienced();
        var middle = Game.MakeClearing(2);
        Game.RemoveMinerals(middle, 9);
        Game.James.Teleport(GridLayout.CellToWorld(middle + new Vector2Int(2, 2)));
        return [.. Surroundings.Cells(middle, 2).Where(cell => Math.Abs(cell.X - middle.X) == 1).Take(count)
            .Select(cell => Game.Place<Mineral>(id, cell))];
    }

    [Fact]
    public void After_an_order_the_next_mineral_needs_one_click_five_times_in_a_row()
    {
        var patch = PatchBesideJames("r_050", 8);

        Confirm(patch[0]);
        for (var i = 0; i < 5; i++)
        {
            Game.Advance(0.1);
            var bubble = patch.Single(one => one.harvestUI.IsShowing).harvestUI;
            Game.ClickAt(Camera.Main!.WorldToScreen(bubble.Node.Position + new Vector2(0, 0.5f)));
        }
        Game.Advance(0.1);

        Assert.Equal(6, patch.Count(one => one.isHarvesting || !one.IsStanding));
        Assert.DoesNotContain(patch, one => one.harvestUI.IsShowing);
    }

    // A failure prints what it was given; that print must stay short, or the stack overflows and takes every test with it.
    [Fact]
    public void A_failed_assertion_on_minerals_or_on_the_game_prints_them_briefly()
    {
        var middle = Game.MakeClearing(1);
        var pair = new[] { Game.Place<Mineral>("r_050", middle), Game.Place<Mineral>("r_030", middle + Vector2Int.One) };

        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => Assert.DoesNotContain(pair, one => one.IsStanding));

        Assert.Contains($"Mineral r_030 at {middle + Vector2Int.One}", failure.Message);
        Assert.InRange(failure.Message.Length, 0, 1000);
        Assert.InRange(Xunit.Sdk.ArgumentFormatter.Format(Game).Length, 0, 2000);
    }

    [Fact]
    public void A_paid_line_survives_a_restart_and_is_never_paid_twice()
    {
        BeExperienced();
        Game.MarkQuestCompleted("q10_02");
        Game.Give("t_18", 2);
        Game.Click(OpenRockfall().elements[0].btnUse);
        Restart();

        Game.Give("t_23", 1);
        Game.SetStock(Gems, 1000);
        var popup = OpenRockfall();
        Assert.Equal([true, false, false], popup.elements.Select(line => line.tickComplete.IsLive));
        popup.elements[0].OnClickUse();
        var price = MissingItems.Price("t_23", 1) + MissingItems.Price("t_01", 2);
        Assert.Equal(price, popup.fastUpgradeMineral.btnUseGem.Price);

        Game.Click(popup.fastUpgradeMineral.btnUseGem);
        Assert.Equal((1, 0, 1000 - price, false), (Game.Stock("t_18"), Game.Stock("t_23"), Game.Stock(Gems), popup.IsOpen));
        Game.WaitUntil(() => Game.Stock("s_003") == 1);

        MultipleCostMineralUI OpenRockfall()
        {
            var rockfall = Game.MapObject("r_080").Get<Mineral>()!;
            Game.Explore(rockfall.CurrentCellPos, sparing: rockfall);
            Game.ClickObject(rockfall);
            return Game.Popup<MultipleCostMineralUI>();
        }
    }

    [Fact]
    public void Thornels_cousin_wakes_for_a_while_and_is_never_harvested()
    {
        var cousin = Game.Place<MineralThornel>("r_140", Game.MakeClearing(1));
        Confirm(cousin);
        Assert.EndsWith("awake", cousin.Figure.Picture.Sprite!.Key);

        Game.Advance(4);
        Assert.Equal(("Gameplay/r_140", true), (cousin.Figure.Picture.Sprite!.Key, cousin.IsStanding));
    }

    // Grass under another id, which no text names.
    private Mineral Wall(string kind, Vector2Int cell)
    {
        if (kind != "r_unnamed") return Game.Place<Mineral>(kind, cell);
        var stranger = new ObjectTemplate { id = kind, kind = "Mineral", picture = "r_020", cell = cell };
        return GridBuildSystem.Instance.placedObjectTileMap.AddChild(ObjectTemplates.Create(stranger)).Get<Mineral>()!;
    }

    // Plays out, as a sound device would, whatever was started since the last call.
    private static float Loudness()
    {
        var samples = new float[Mixer.SampleRate * Mixer.Channels * 10];
        Mixer.Current.Mix(samples);
        return samples.Max(Math.Abs);
    }
}
