using Tidewick.Game.Tests.World;

namespace Tidewick.Game.Tests.MapObjects;

public sealed class RegrowthTests : MineralScenario
{
    // What the countdowns of the island's sprouts may make between them in the frame in which they tick.
    private const long TickBytes = 16 * 1024;

    [Theory]
    [InlineData(29, "a")]
    [InlineData(30, "b")]
    [InlineData(99, "c")]
    public void A_roll_takes_the_first_set_whose_rate_it_is_below_or_else_the_last(int roll, string expected)
    {
        var table = new ResourceData
        {
            randomRates = [30, 80, 90],
            randomRewards = [.. "abc".Select(id => new CountArray { array = [new CountObject($"{id}", 1)] })],
        };

        Assert.Equal(expected, table.RewardsOfRoll(roll)[0].id);
    }

    [Fact]
    public void Harvested_minerals_grow_back_only_on_a_completed_island_with_one_draw_a_day()
    {
        var cells = MapManager.Instance.mineralsById["r_030"].ConvertAll(tree => tree.CurrentCellPos);
        foreach (var record in cells.Select(DataWrapperResource.GetResourceState))
            (record.id, record.timeStampHarvest) = ("r_031", TimeManager.UnixTimeNow);
        DataController.SaveData();
        Restart(TimeSpan.FromDays(1));
        Assert.Equal(0, Standing());

        Game.MarkQuestCompleted(ConfigWrapperMap.GetMapDataById(1)!.finalQuest);
        Restart();
        var grown = Standing();
        Assert.InRange(grown, 1, cells.Count / 4);
        Restart();
        Assert.Equal(grown, Standing());

        int Standing() => cells.Count(cell => MineralAt(cell)?.id == "r_030");
    }

    [Fact]
    public void A_foreign_record_gives_a_fresh_mineral_and_the_fallen_star_never_returns()
    {
        var (life, star) = (Game.MapObject("r_131").Get<Mineral>()!, Game.MapObject("r_136").Get<Mineral>()!);
        life.resourceState.id = "r_050";
        star.CompleteHarvestResource(isExplode: true);
        Restart();

        Assert.Equal(("r_131", "r_137"), (MineralAt(life.CurrentCellPos)?.id, MineralAt(star.CurrentCellPos)?.id));
    }

    [Fact]
    public void Every_mineral_of_the_island_file_stands_on_a_new_island()
    {
        var listed = IslandData.Load(1).objects
            .Where(entry => (entry.kind ?? ObjectTemplates.Find(entry.id)?.kind) is "Mineral" or "MineralChest");

        Assert.DoesNotContain(listed, entry => entry.id is not ("r_005" or "r_006") && MineralAt(entry.cell)?.id != entry.id);
    }

    [Fact]
    public void The_tree_of_life_rests_for_half_an_hour_even_while_the_game_is_closed()
    {
        var cell = PickTreeOfLife().Node.Get<Mineral>()!.CurrentCellPos;
        Restart(TimeSpan.FromMinutes(29));
        Assert.Equal("r_132", MineralAt(cell)?.id);

        Restart(TimeSpan.FromMinutes(1));
        Assert.Equal("r_131", MineralAt(cell)?.id);
        Assert.Single(GridBuildSystem.Instance.GetAllObjectAtTile(cell));
    }

    [Fact]
    public void Gems_end_the_rest_at_once()
    {
        var refresh = PickTreeOfLife();
        Game.SetStock(Gems, 10);
        Game.Click(refresh.buttonUseGem);
        Game.Step(2);

        Assert.Equal((4, "r_131"), (Game.Stock(Gems), MineralAt(refresh.Node.Get<Mineral>()!.CurrentCellPos)?.id));
    }

    [Fact]
    public void The_gem_question_goes_away_when_the_rest_ends_by_itself()
    {
        Game.ClickObject(PickTreeOfLife());
        Assert.Equal(6, Game.Popup<ResourceMissingSingle>().BuyButton.Price);

        Game.Minimise(TimeSpan.FromMinutes(30));
        Game.Advance(2);

        Assert.False(ResourceMissingSingle.IsShowing);
        Assert.Single(MapManager.Instance.mineralsById["r_131"]);
    }

    // Looked at by an edge, and panned there with the countdown in sight; out past the edge the view is left before each look.
    // Once the tree has gone past the edge, or has only its foot left under the top bar, its countdown goes with it.
    [Theory]
    [MemberData(nameof(Home.ViewEdges), MemberType = typeof(Home))]
    public void The_rest_countdown_by_an_edge_of_the_view_stays_whole_on_screen_below_the_top_bar(int across, int up)
    {
        var refresh = PickTreeOfLife();
        var figure = refresh.Node.Get<Mineral>()!.Figure;
        var topBar = UIPlay.TopBarHeight * Screen.Height / Canvas.ReferenceSize.Y - 0.5f;
        foreach (var (reach, kept) in new[] { (up == 0 ? 0.7f : 0.6f, true), (up == 0 ? 0.95f : 0.7f, true), (up == 0 ? 1.3f : 0.85f, false) })
        {
            Game.LookAt(figure.Foot - new Vector2(across * Home.HalfView.X * reach, up * Home.HalfView.Y * reach));
            Game.Advance(0.5);
            var panel = refresh.buttonUseGem.Node.Parent!.Parent!;
            Assert.True(panel.IsShown);
            var box = panel.Box.OnScreen;
            if (kept) Assert.True(box.Min.X >= 0 && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height - topBar, $"{box} is cut off at {reach}.");
            else Assert.False(box.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height - topBar)), $"{box} is left behind at {reach}.");
        }
    }

    // The tree stands by the top left corner with its crown out of the window, where the HUD holds its countdown beside the
    // quests, or right of the middle.
    [Theory]
    [InlineData(0.9f, 0.65f, false)]
    [InlineData(-0.5f, 0, true)]
    public void The_rest_countdown_held_beside_the_quests_goes_under_a_quests_detail_and_with_the_hud_in_a_dialog(float across, float up, bool stays)
    {
        const string Talk = "d_q1_08";
        var refresh = PickTreeOfLife();
        Game.OpenQuests("q2_03");
        Game.LookAt(refresh.Node.Get<Mineral>()!.Figure.Foot + new Vector2(across * Home.HalfView.X, -up * Home.HalfView.Y));
        Game.Advance(0.5);
        var (row, panel) = (Game.QuestRow("q2_03"), refresh.buttonUseGem.Node.Parent!.Parent!);

        Game.Click(row);
        Game.Advance(0.5);
        Assert.True(row.IsDetailShown);
        Assert.Equal(!stays, row.detailPanel.Box.OnScreen.Overlaps(panel.Box.OnScreen));
        Assert.Equal((stays, stays), (Inherited.At(panel).Alpha > 0, TestGame.CanClick(refresh.buttonUseGem)));

        Game.Click(UIPlay.Instance.textCurrency.Node.Parent!);
        Game.Advance(0.5);
        Assert.Equal((false, 1f, true), (row.IsDetailShown, Inherited.At(panel).Alpha, TestGame.CanClick(refresh.buttonUseGem)));

        DataController.Instance.gameData.dialogs.Remove(Talk);
        Game.WaitUntil(() => !ItemProp.AreAnyOnTheirWay);
        DialogController.Instance.Show(Talk);
        Game.Advance(0.6);
        Assert.Equal((false, stays), (UIHolder.Instance.IsUIActive, Inherited.At(panel).Alpha > 0));

        Game.Click("Skip");
        Game.Advance(1);
        Assert.Equal((1f, true), (Inherited.At(panel).Alpha, TestGame.CanClick(refresh.buttonUseGem)));
    }

    // A sprout's countdown is far wider than the sprout. By a side of the view, as the sprout slides past it, the countdown shows
    // whole or not at all: once the sprout had gone, a sliver of the countdown stayed at the edge with only its price to read.
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_sprouts_countdown_by_a_side_of_the_view_shows_whole_or_not_at_all(int across)
    {
        Game.Resize(1280, 720);
        var (sprout, panel) = ExploredSprout();
        var (whole, gone) = (0, 0);
        for (var reach = 0.8f; reach < 1.3f; reach += 0.02f)
        {
            Game.LookAt(sprout.Figure.Foot + new Vector2(-across * Home.HalfView.X * reach, 0));
            Game.Step();
            var box = panel.Box.OnScreen;
            var isWhole = box.Min.X >= -0.01f && box.Max.X <= Screen.Width + 0.01f;
            var isGone = box.Max.X <= 0 || box.Min.X >= Screen.Width;
            Assert.True(isWhole || isGone, $"{box} is cut by the edge at {reach}.");
            (whole, gone) = isWhole ? (whole + 1, gone) : (whole, gone + 1);
        }
        Assert.True(whole > 0 && gone > 0, $"Whole {whole} times, gone {gone}.");
    }

    // A sprout's countdown shows once the fog has left the sprout's ground, where the puffs of the clouds beyond still reach over
    // it: it is drawn over them, as the cost bubbles are, not with its first figures under the fog.
    [Fact]
    public void A_sprouts_countdown_is_drawn_over_the_clouds_that_reach_over_it()
    {
        Game.Resize(1280, 720);
        var (camera, reached) = (Camera.Main!, 0);
        foreach (var (sprout, shown) in SproutsLookedAt())
        {
            if (shown is null) continue;
            var panel = CountdownOf(sprout);
            var sheet = panel.GetInParents<WorldCanvas>()!;
            var box = panel.Box.OnScreen;
            var world = Rect.Between(camera.ScreenToWorld(box.Min), camera.ScreenToWorld(box.Max));
            var puffs = Stage.FindAll<Cloud>().Where(cloud => cloud.IsLive && cloud.DrawnBox.Overlaps(world))
                .SelectMany(cloud => cloud.Node.FindAll<SpriteRenderer>()).ToList();
            Assert.All(puffs, puff => Assert.True(sheet.DrawsOver(puff), $"A cloud is drawn over the countdown at {sprout.CurrentCellPos}."));
            reached += puffs.Count > 0 ? 1 : 0;
        }
        Assert.True(reached >= 3, $"Clouds reached over only {reached} countdowns.");
    }

    // Sprouts in the woods stand behind the crowns of trees, some of them all but wholly. A countdown stood over the crowns that
    // hid its sprout, its tail on them, and seemed to be theirs. It shows only where its tail ends on the sprout, on a part that
    // nothing stands in front of, and the countdown of a hidden sprout shows once the trees in front of it have been felled.
    [Fact]
    public void A_sprouts_countdown_shows_only_with_its_tail_on_the_sprout_where_nothing_hides_it()
    {
        Game.Resize(1280, 720);
        var (camera, hidden) = (Camera.Main!, new List<Mineral>());
        foreach (var (sprout, shown) in SproutsLookedAt())
        {
            if (shown is not { } bubble)
            {
                hidden.Add(sprout);
                continue;
            }
            var tip = camera.ScreenToWorld(TailTipOf(bubble));
            var inFront = Stage.FindAll<MapFigure>().Where(other => other != sprout.Figure && other.Group.Depth < sprout.Figure.Group.Depth && other.Shows(tip));
            Assert.True(sprout.Figure.Shows(tip) && !inFront.Any(), $"The countdown at {sprout.CurrentCellPos} points at {tip}, off what shows of the sprout.");
        }

        var behind = Assert.IsType<Mineral>(hidden.FirstOrDefault());
        Game.Explore(behind.CurrentCellPos, range: 3, sparing: behind);
        Game.Advance(1.5);
        Assert.True(CountdownShown(behind) is not null, $"The sprout at {behind.CurrentCellPos} shows no countdown once the trees have gone.");
    }

    // Each second every sprout looked over the whole of its picture, twice, for what stood in front of it: some 20 KB a sprout, all
    // in the frame in which the countdowns tick. A sprout is looked at again only until it shows, and only once what hid it has
    // changed, so that a tick makes little more than each new time.
    [Fact]
    public void The_sprouts_countdowns_tick_without_looking_again_at_what_stands_in_front_of_them()
    {
        Game.Resize(1280, 720);
        var timer = SproutsLookedAt().Last(one => one.Shown is not null).Sprout.Node.Get<CDRefreshMineral>()!.textCountDown;
        var ticks = new List<long>();
        for (var frame = 0; frame < 180; frame++)
        {
            var (time, before) = (timer.Text, GC.GetAllocatedBytesForCurrentThread());
            Game.Step();
            if (timer.Text != time) ticks.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.NotEmpty(ticks);
        Assert.All(ticks, bytes => Assert.InRange(bytes, 0, TickBytes));
    }

    // The sprout stands just under the quests, where its countdown is held aside beside them: the tail points at the sprout, not
    // straight down at whatever stands under the countdown, and is laid out once rather than again every frame.
    [Fact]
    public void A_sprouts_countdown_held_beside_the_quests_points_its_tail_at_the_sprout()
    {
        Game.Resize(1280, 720);
        var (sprout, panel) = ExploredSprout();
        var camera = Camera.Main!;
        var quests = QuestPanel.Instance.elementHolder.Box.OnScreen;
        var picture = sprout.Figure.Picture.Bounds;
        var under = new Vector2(quests.Center.X, quests.Min.Y - 0.5f * picture.Height * Screen.Height / camera.View.Height);
        Game.LookAt(camera.Node.Position + sprout.Figure.Foot - camera.ScreenToWorld(under));
        Game.Advance(0.5);

        var bubble = panel.Parent!;
        Assert.False(bubble.Box.OnScreen.Grow(-0.5f).Overlaps(quests), $"{bubble.Box.OnScreen} covers the quests at {quests}.");
        var tip = camera.ScreenToWorld(TailTipOf(bubble));
        Assert.True(sprout.Figure.Shows(tip), $"The tail ends at {camera.WorldToScreen(tip)}, off the sprout at {picture.Transform(camera.ToScreen)}.");
        Assert.Equal(0, Game.BytesAllocatedByUsualFrame());
    }

    private (Mineral Sprout, Node Panel) ExploredSprout()
    {
        var sprout = MapManager.Instance.mineralsById["r_070"].Where(sprout => sprout.IsStanding)
            .MinBy(sprout => IsometricPathFinding.GetDistance(sprout.CurrentCellPos, Game.James.CellPos))!;
        Game.Explore(sprout.CurrentCellPos, sparing: sprout);
        Game.Advance(1.5);
        return (sprout, CountdownOf(sprout));
    }

    // Each sprout of the island with its ground opened and the view on it, and its countdown's bubble if it shows.
    private IEnumerable<(Mineral Sprout, Node? Shown)> SproutsLookedAt()
    {
        foreach (var sprout in MapManager.Instance.mineralsById["r_070"].Where(sprout => sprout.IsStanding).ToList())
        {
            var map = MapManager.Instance;
            DataWrapperBridge.UnlockBridge($"br_{map.MapId}_{map.GetZone(sprout.CurrentCellPos)}");
            CloudManager.Instance.CheckCloudActive(sprout.CurrentCellPos, range: 4);
            Game.LookAt(sprout.Figure.Foot);
            Game.Advance(1.5);
            yield return (sprout, CountdownShown(sprout));
        }
    }

    private static Node? CountdownShown(Mineral sprout) =>
        sprout.Node.Get<CDRefreshMineral>()!.buttonUseGem?.Node.Parent?.Parent is { IsShown: true } panel ? panel.Parent : null;

    private static Node CountdownOf(Mineral sprout) => sprout.Node.Get<CDRefreshMineral>()!.buttonUseGem.Node.Parent!.Parent!;

    private CDRefreshMineral PickTreeOfLife()
    {
        var life = Game.MapObject("r_131").Get<Mineral>()!;
        Game.Explore(life.CurrentCellPos, sparing: life);
        Game.Harvest(life);
        return MineralAt(life.CurrentCellPos)!.Node.Get<CDRefreshMineral>()!;
    }
}
