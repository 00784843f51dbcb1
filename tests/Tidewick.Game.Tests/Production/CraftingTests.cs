/*
 * Drives the crafting panel, the lane of jobs behind it and the job bubbles over the building
 * through simulated clicks, drags and passing time. Every test starts from the constructor's
 * state: level 15, a restored workshop and a rope recipe of known time and cost. Many then
 * backdate jobs with game.StartJobs, act on Panel or a bubble, and compare the stock, Jobs and
 * Buttons with worked figures. Panel, Jobs and Buttons read the current state on each use, so they
 * must be read again after an action.
 */
using Tidewick.Game.Tests.World;

namespace Tidewick.Game.Tests.Production;

public sealed class CraftingTests : IDisposable
{
    private const string Workshop = Constants.ID.WORKSHOP_ID;
    private const string Gem = Constants.ID.GEM_ID;
    private const string Rope = "t_01";
    private const string Vine = "m_03";

    // Screen pixels within which a bubble held aside stands next to the one it keeps clear of, its tail reaching past it.
    private const float NextTo = 60;

    private readonly TestGame game = TestGame.Launch();

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one. The rope recipe is
    /// pinned to 10 minutes and two vines, and the figures below rest on that: 600 seconds a job, 2
    /// gems to finish a whole one, 2 vines back for a cancelled one.
    /// </summary>
    public CraftingTests()
    {
        DataWrapperInfo.Level = 15;
        game.Restore(Workshop);
        (Recipes.Of(Rope).craftTime, Recipes.Of(Rope).requirements) = (10, [new(Vine, 2)]);
    }

    private static CraftingUI Panel => CraftingUI.Instance;

    private static List<CraftState> Jobs => new CraftingLane(Workshop).Jobs;

    /// <summary>
    /// Gives one text per slot: an empty slot reads as an empty string, and a slot with two buttons
    /// would read like 2+Cancel and fail the comparison. The array's length is therefore the number
    /// of slots as well.
    /// </summary>
    private static string[] Buttons =>
        [.. Panel.slot.Select(slot => string.Join("+", slot.Node.FindAll<KitButton>().Select(button => button.Caption.Text)))];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Jobs_start_by_a_second_tap_or_a_drag_and_a_queued_one_is_refunded_in_full()
    {
        game.SetStock(Vine, 7);
        game.Click(Open(Rope));
        Assert.Equal("10m 00s", Panel.toolDetail.timeText.Text);
        Assert.Equal("<color=#2E9C00>7</color>/2", Panel.toolDetail.materialUI[0].countText.Text);
        Assert.Empty(Jobs);

        // The tap above only selected the recipe, so this one starts the job and takes 2 of the 7
        // vines. The drag that ends on the title starts nothing.
        game.Click(Recipe(Rope));
        game.Drag(Recipe(Rope), Panel.Frame.Title);
        Assert.Equal(["2", "", ""], Buttons);

        // Both drops queue a job, though one aims at the last slot and the other at the occupied
        // first. They take 4 vines, so the stock goes from 5 to 1 and the label turns red.
        game.Drag(Recipe(Rope), Panel.slot[2]);
        game.Drag(Recipe(Rope), Panel.slot[0]);
        game.Advance(0.4);
        Assert.Equal(["2", "Cancel", "Cancel"], Buttons);
        Assert.Equal("<color=#DA281D>1</color>/2", Panel.toolDetail.materialUI[0].countText.Text);

        game.Click(Panel.slot[1].btnCancel);
        Assert.Equal(["2", "Cancel", ""], Buttons);
        // Cancelling gives back 2 vines, from 1 to 3. The job still waiting is stamped to start
        // 600 seconds after the running one, just when that one ends.
        Assert.Equal((3, 600), (game.Stock(Vine), Jobs[1].timeStampCreate - Jobs[0].timeStampCreate));

        game.Restart();
        Assert.Equal((3, 2), (game.Stock(Vine), Jobs.Count));
    }

    /// <summary>
    /// The price is one gem for each started five minutes: 310 seconds cost 2, so 5 gems become 3,
    /// and 290 seconds cost 1. The last 25 seconds are free. With 1 gem against a price of 2
    /// nothing is spent, the job stays, and DemandIAP is set to finish_time.
    /// </summary>
    [Theory]
    [InlineData(310, 5, 3, true)]
    [InlineData(290, 1, 0, true)]
    [InlineData(25, 0, 0, true)]
    [InlineData(310, 1, 1, false)]
    public void Finishing_now_costs_a_gem_for_five_minutes_and_starts_the_next_job(int secondsLeft, int gems, int gemsAfter, bool finishes)
    {
        game.SetStock(Gem, gems);
        game.StartJobs(600 - secondsLeft, Rope, Rope);
        Open(Rope);
        game.Click(Panel.slot[0].btnComplete);

        Assert.Equal(gemsAfter, game.Stock(Gem));
        // Slot 0 shows 2 either way: after a finish it holds the next job with its full 600
        // seconds, otherwise the first job with 310 left. A finished job moves behind the
        // unfinished one to slot 1.
        Assert.Equal(["2", finishes ? "Ready" : "Cancel", ""], Buttons);
        Assert.Equal(!finishes, PlayerPrefController.DemandIAP == "finish_time");
    }

    [Fact]
    public void A_tap_just_after_a_job_moves_away_does_not_pay_for_the_job_that_took_its_place()
    {
        game.SetStock(Gem, 5);
        game.StartJobs(secondsAgo: 590, Rope, Rope);
        Open(Rope);
        game.Click(Panel.slot[0].btnComplete);
        Assert.Equal(["2", "Ready", ""], Buttons);

        // Both taps come straight after the line-up changed: slot 0 now holds the next job at 2
        // gems, and slot 1 the finished one. Neither may act, so no gem is spent and no rope
        // collected.
        game.Click(Panel.slot[0].btnComplete);
        game.Click(Panel.slot[1]);
        Assert.Equal((5, 0, 2), (game.Stock(Gem), game.Stock(Rope), Jobs.Count));

        // A second tap on the gem button that slid under the finger, as quick as a player's, still pays nothing.
        game.Advance(0.8);
        game.Click(Panel.slot[0].btnComplete);
        Assert.Equal(5, game.Stock(Gem));

        // The waits add up to JobSlot.GemSettleSeconds, after which the button takes payment again
        // and 5 gems become 3.
        game.Advance(JobSlot.GemSettleSeconds - 0.8);
        game.Click(Panel.slot[0].btnComplete);
        Assert.Equal(3, game.Stock(Gem));
        Assert.Equal(["Ready", "Ready", ""], Buttons);
    }

    [Fact]
    public void The_gem_button_of_the_job_that_moves_up_when_the_one_before_ends_by_itself_ignores_taps_at_first()
    {
        game.SetStock(Gem, 5);
        game.StartJobs(secondsAgo: 598, Rope, Rope);
        Open(Rope);
        var next = Jobs[1];
        // Two seconds remain, so the first job ends by itself while the test waits. The next job
        // is looked up by its CraftState, since it changes slot when the finished one moves behind
        // it.
        game.WaitUntil(() => PricedSlotOf(next) is not null, what: "the next job's gem button");

        game.Advance(0.6);
        game.Click(PricedSlotOf(next)!.btnComplete);
        Assert.Equal((5, 1), (game.Stock(Gem), Jobs.Count(job => DataWrapperTool.GetRemainingSeconds(job) > 0)));

        game.Advance(JobSlot.GemSettleSeconds - 0.6);
        game.Click(PricedSlotOf(next)!.btnComplete);
        Assert.Equal(3, game.Stock(Gem));

        static JobSlot? PricedSlotOf(CraftState job) =>
            Panel.slot.FirstOrDefault(slot => slot.CraftState == job && slot.btnComplete.Node.IsShown);
    }

    [Fact]
    public void A_job_that_ends_while_the_panel_is_open_turns_ready_and_a_tap_collects_it_once()
    {
        game.StartJobs(secondsAgo: 595, Rope, Rope);
        Open(Rope);
        Assert.Equal(["Free", "Cancel", ""], Buttons);

        game.Advance(5);
        var exp = DataWrapperInfo.Exp;
        // The ready job has moved to slot 1, behind the one that starts now. The double click
        // gives two taps, yet one rope, one removal and one craftExp must come of them.
        game.DoubleClick(Panel.slot[1]);
        Assert.Equal((1, 1, exp + Recipes.Of(Rope).craftExp), (game.Stock(Rope), Jobs.Count, DataWrapperInfo.Exp));
    }

    [Fact]
    public void Missing_items_are_bought_for_their_summed_price_and_the_job_starts()
    {
        // Three vines at 1.5 make 4.5 and one t_02 at 2.2 brings the sum to 6.7, shown as 7.
        // Rounding each item up by itself would ask 5 + 3 = 8, so the rounding belongs on the sum.
        Recipes.Of(Rope).requirements = [new(Vine, 3), new("t_02", 1)];
        (ConfigWrapperItem.GetMaterialData(Vine)!.gemPerOne, ConfigWrapperItem.GetToolData("t_02")!.gemPerOne) = (1.5f, 2.2f);
        game.SetStock(Gem, 10);
        game.Drag(Open(Rope), Panel.slot[0]);
        game.Popup<ResourceMissingMultiple>();
        Assert.Empty(Jobs);

        game.Click("7");
        Assert.Equal((3, 0, 0, 1), (game.Stock(Gem), game.Stock(Vine), game.Stock("t_02"), Jobs.Count));
    }

    [Fact]
    public void Buying_the_missing_item_does_not_start_a_job_that_also_lacks_energy()
    {
        Recipes.Of(Rope).requirements = [new(Constants.ID.ENERGY_ID, 500), new(Vine, 2)];
        game.SetStock(Gem, 10);
        game.DoubleClick(Open(Rope));
        game.Popup<ResourceMissingMultiple>();
        Assert.True(BuildingUI.IsShowing);

        // This button pays for the vines alone. They stay in stock afterwards, because the job
        // still fails to start for want of energy.
        game.Click($"{MissingItems.Price(Vine, 2)}");
        Assert.Equal((2, 0), (game.Stock(Vine), Jobs.Count));
        Assert.InRange(DataWrapperItem.Energy, 1, 499);
    }

    [Fact]
    public void A_booster_saves_no_more_than_the_running_job_needs_and_the_bubble_waits_for_room()
    {
        game.Give("bs_01", 1);
        // The running job has 240 seconds left. If the booster's surplus ran on into the next job,
        // RunningSeconds would be below 600.
        game.StartJobs(secondsAgo: 360, Rope, Rope);
        Open(Rope);
        game.Click("Boosters");
        game.Click("Use");
        Assert.Equal(["2", "Ready", ""], Buttons);
        Assert.Equal((600, 0), (new CraftingLane(Workshop).RunningSeconds, game.Stock("bs_01")));
        Assert.False(Panel.boosterTimeElements[^1].btnUse.Interactable);

        game.Click(Panel.Frame.CloseButton!);
        game.Advance(0.5);
        FillStorage();
        var bubble = game.MapObject(Workshop).Get<CraftingBuilding>()!.listHarvest[1];
        // With storage full the tap gives a notice and keeps the job, so after one item is removed
        // the same bubble can be tapped again and gives its rope.
        game.Click(bubble.panelComplete);
        Assert.Contains("Max storage", game.ShownTexts);

        DataWrapperItem.RemoveItem("m_01", 1);
        game.Click(bubble.panelComplete);
        game.Restart();
        Assert.Equal((1, 1), (game.Stock(Rope), Jobs.Count));
    }

    [Fact]
    public void Collecting_a_ready_bubble_leaves_the_others_under_the_pointer_until_a_new_one_lines_them_up()
    {
        var bubbles = JobsInView(secondsAgo: 3600, Rope, Rope, Rope);
        var places = bubbles.Take(3).Select(bubble => TestGame.MiddleOf(bubble.panelComplete)).ToList();

        game.ClickAt(places[0]);
        game.Advance(1.1);
        game.ClickAt(places[2]);
        game.Advance(1.1);
        Assert.Equal(2, game.Stock(Rope));
        // The last ready job is now first in the list but still drawn at the middle place, so a
        // player tapping along the row does not find a bubble moved. A new job then brings the
        // fresh line-up.
        Assert.Equal(places[1], TestGame.MiddleOf(bubbles[0].panelComplete));

        game.StartJobs(secondsAgo: 0, Rope);
        game.Advance(1.1);
        Assert.Equal(2, bubbles.Count(bubble => bubble.Node.IsShown));
        Assert.NotEqual(places[1], TestGame.MiddleOf(bubbles[0].panelActive));
    }

    // A running job's bubble is no window onto what stands behind it: a tap there once reached a walled-in tree behind the roof.
    [Fact]
    public void A_tap_on_a_running_jobs_bubble_is_the_bubbles_and_does_nothing_yet()
    {
        var bubble = JobsInView(secondsAgo: 0, Rope)[0];
        Assert.True(TestGame.CanClick(bubble.panelActive), "A tap on the running job's bubble goes past it.");

        game.ClickAt(TestGame.MiddleOf(bubble.panelActive));
        game.Advance(1.1);
        Assert.Equal((0, true, false), (game.Stock(Rope), bubble.panelActive.IsShown, Notify.IsShowing));
    }

    // Up against the top bar and the quests down the left, past a side, and as the view pans on with the bubbles up, even once
    // the building's foot is out of sight but its roof is not; a running job stands before two ready ones, whose ticks stick out
    // over their corners. Every bubble shows whole, the line-up keeps its order throughout, and each ready bubble can be tapped.
    // Once the building has gone past the edge, or has only its foot left under the top bar, its bubbles go with it rather than
    // stay over whatever stands below the bar.
    [Theory]
    [MemberData(nameof(Home.ViewEdges), MemberType = typeof(Home))]
    public void A_lane_of_bubbles_by_an_edge_of_the_view_stays_whole_on_screen_and_clear_of_the_hud(int across, int up)
    {
        // A reach is the distance of the building's foot from the middle of the view, in half
        // views: at 1 the foot is on the edge. Sideways the bubbles are kept up to 1.1, with the
        // foot already outside, but upwards only to 0.65, since the top bar covers that end of the
        // view.
        var (kept, gone) = up == 0 ? (new[] { 0.8f, 0.95f, 1.03f, 1.1f }, new[] { 1.3f }) : ([0.6f, 0.65f], [0.85f, 1.05f]);
        AssertLaneKeptBy(across, up, kept, gone);
    }

    // By the bottom edge, and near a side by its corners, in every shape of window: the bubbles stand whole above the edge and
    // clear of the Islands, Storage and Build buttons while the roof shows, and once only a strip of it is left they go under
    // the edge with it, rather than stick up there cut off and under a button.
    [Theory]
    [MemberData(nameof(Home.BottomEdgesInEveryWindow), MemberType = typeof(Home))]
    public void A_lane_of_bubbles_by_the_bottom_edge_stays_whole_above_it_and_clear_of_the_corner_buttons(int across, int width, int height)
    {
        game.Resize(width, height);
        // The fixed side share of 0.85 keeps the building near the side while the distance
        // downwards varies. At reach 1.3 the foot is 0.3 of a half view below the edge.
        AssertLaneKeptBy(across, -1, kept: [0.8f, 1f, 1.2f, 1.3f], gone: [1.4f, 1.7f], side: 0.85f);
    }

    // How far the view is moved by up is each reach; across, it is the same reach, or a side share that holds for them all.
    private void AssertLaneKeptBy(int across, int up, float[] kept, float[] gone, float? side = null)
    {
        // After 1500 seconds two jobs of 600 are done and the third has 300 left. The running one
        // comes first in the line-up, hence false, true, true below.
        game.StartJobs(secondsAgo: 1500, Rope, Rope, Rope);
        var figure = game.MapObject(Workshop).Get<MapFigure>()!;
        game.LookAt(figure.Top);
        game.Advance(1.1);
        var bubbles = game.MapObject(Workshop).Get<CraftingBuilding>()!.listHarvest.Take(3).ToList();
        var ready = bubbles.Where(bubble => bubble.panelComplete.IsShown).ToList();
        Assert.Equal([false, true, true], bubbles.Select(ready.Contains));

        var halfView = Camera.Main!.View.Size / 2;
        // The bar's height is in canvas units and is scaled to screen pixels here. Half a pixel is
        // taken off as room for rounding in the check on kept bubbles.
        var topBar = UIPlay.TopBarHeight * Screen.Height / Canvas.ReferenceSize.Y - 0.5f;
        var buttons = UIPlay.Instance.panelBot.Node.FindAll<Button>().Select(button => button.Node.Box.OnScreen).ToList();
        foreach (var reach in kept.Concat(gone))
        {
            // Moving the view the opposite way puts the foot at the wanted offset: with across 1,
            // up 0 and reach 0.8 it stands 80% of the way from the middle to the right side.
            game.LookAt(figure.Foot - new Vector2(across * halfView.X * (side ?? reach), up * halfView.Y * reach));
            var shown = bubbles.Select(Drawn).ToList();
            if (gone.Contains(reach))
            {
                // Screen y grows upwards, so this rectangle is the view without the strip under
                // the bar. A bubble that has gone may lie beyond the screen or behind the bar, but
                // not in here.
                var belowBar = new Rect(0, 0, Screen.Width, Screen.Height - topBar);
                Assert.All(shown, box => Assert.False(box.Overlaps(belowBar), $"{box} is left behind at {reach}."));
                continue;
            }

            Assert.All(shown, box => Assert.True(box.Min.X >= -0.01f && box.Max.X <= Screen.Width + 0.01f &&
                box.Min.Y >= -0.01f && box.Max.Y <= Screen.Height - topBar, $"{box} is cut off at {reach}."));
            Assert.All(shown, box => Assert.False(buttons.Exists(button => button.Overlaps(box)), $"{box} is under a button at {reach}."));
            Assert.Equal(shown.OrderBy(box => box.Center.X), shown);
            Assert.All(ready, bubble => Assert.True(TestGame.CanClick(bubble.panelComplete), $"{bubble} is covered at {reach}."));
        }

        // The loop ended on a reach where the bubbles are gone, so the view goes back to the
        // furthest kept one before a bubble is tapped.
        game.LookAt(figure.Foot - new Vector2(across * halfView.X * (side ?? kept[^1]), up * halfView.Y * kept[^1]));
        var places = bubbles.Select(bubble => bubble.OnScreen.Center).ToList();
        var collected = ready[0];
        game.ClickAt(TestGame.MiddleOf(collected.panelComplete));
        game.Advance(1.1);
        Assert.Equal(1, game.Stock(Rope));
        var rest = bubbles.Where(bubble => bubble.Node.IsShown).Select(bubble => bubble.OnScreen.Center);
        Assert.Equal(places.Where((_, i) => bubbles[i] != collected), rest);
    }

    // A ready bubble slides with the island: a tap as the view glides, with the bubble still under the finger, collects nothing.
    [Fact]
    public void A_ready_bubble_hears_no_tap_while_the_view_glides_and_the_next_one_collects()
    {
        var bubble = JobsInView(secondsAgo: 1500, Rope)[0];
        var camera = CameraController.Instance;
        // The move is a tenth of a unit, small enough that the bubble stays under the tapped
        // point, so a miss cannot explain the lost tap. Panel.IsOpen also shows that the tap did
        // not fall through to the workshop.
        camera.MoveTo(camera.cam.Node.Position + new Vector2(0.1f, 0), 1);

        game.ClickAt(TestGame.MiddleOf(bubble.panelComplete));
        game.Advance(1.1);
        Assert.Equal((0, false), (game.Stock(Rope), Panel.IsOpen));
        game.ClickAt(TestGame.MiddleOf(bubble.panelComplete));
        game.Advance(1.1);
        Assert.Equal(1, game.Stock(Rope));
    }

    // The cost bubble of something just behind the workshop stands beside the running job's bubble, which would otherwise hide
    // its number or be hidden by it; where one still meets the job's bubble it is drawn over it.
    [Fact]
    public void A_cost_bubble_opened_behind_the_workshop_keeps_clear_of_the_running_jobs_bubble()
    {
        var job = JobsInView(secondsAgo: 0, Rope)[0];
        var workshop = game.MapObject(Workshop);
        var (covered, beside) = (0, 0);
        foreach (var mineral in Surroundings.Minerals(workshop.Get<BuildingObject>()!.CurrentCellPos, 8).Where(mineral => mineral.IsStanding))
        {
            mineral.harvestUI.Show(isUnlock: true, new CountObject(Vine, 3), unlockLevel: 0);
            game.Step();
            if (mineral.harvestUI.OnScreen is { } cost && cost.Overlaps(job.Drawn))
            {
                covered++;
                Assert.True(CanvasOf(mineral.harvestUI).DrawsOver(CanvasOf(job)), $"The job's bubble hides the cost of {mineral.id}.");
            }
            else if (mineral.harvestUI.OnScreen?.Grow(NextTo).Overlaps(job.Drawn) == true) beside++;
            mineral.harvestUI.Hide();
        }
        Assert.Equal(0, covered);
        // Without this count the test would also pass if no mineral stood near enough to matter.
        Assert.True(beside > 0, "No cost bubble near the workshop stands beside the job's bubble.");

        static WorldCanvas CanvasOf(Component bubble) => bubble.Node.Find<WorldCanvas>()!;
    }

    // Jobs started at the workshop, with the view on its roof and their bubbles up.
    private IReadOnlyList<JobBubble> JobsInView(int secondsAgo, params string[] recipes)
    {
        // At 600 seconds a rope, secondsAgo settles what is ready: 3600 finishes three ropes in a
        // row, 1500 finishes a single one, and 0 leaves it running.
        game.StartJobs(secondsAgo, recipes);
        game.LookAt(game.MapObject(Workshop).Get<MapFigure>()!.Top);
        game.Advance(1.1);
        return game.MapObject(Workshop).Get<CraftingBuilding>()!.listHarvest;
    }

    // All that a bubble draws on screen, the tick over a ready one's corner included.
    private static Rect Drawn(JobBubble bubble) =>
        bubble.Node.FindAll<Image>().Aggregate(bubble.OnScreen, (drawn, image) => drawn.Union(image.Node.Box.OnScreen));

    [Fact]
    public void An_advert_takes_off_what_the_running_job_needs_and_then_has_to_cool_down()
    {
        // The running job needs 200 seconds and the advert offers up to ten minutes. The rest is
        // not passed on: the next job begins with its full 600, less at most the second that may
        // have passed.
        game.StartJobs(secondsAgo: 400, Rope, Rope);
        Open(Rope);
        game.Click("Up to 10 min off");
        game.WatchAdvert();

        Assert.Equal(["2", "Ready", ""], Buttons);
        Assert.InRange(new CraftingLane(Workshop).RunningSeconds, 599, 600);
        Assert.False(Panel.btnReduceTime.IsLive);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 2)]
    public void A_drop_on_a_full_lane_first_collects_a_ready_job_if_there_is_room(bool isStorageFull, int ropes, int vines)
    {
        // After 700 seconds the first rope is ready, the second running and the third waiting, so
        // the lane is full. With room the drop collects the ready one and spends the 2 vines on a
        // new job; without room it does neither.
        game.StartJobs(secondsAgo: 700, Rope, Rope, Rope);
        game.SetStock(Vine, 2);
        if (isStorageFull) FillStorage();
        game.Drag(Open(Rope), Panel.slot[0]);

        Assert.Equal((ropes, vines, 3), (game.Stock(Rope), game.Stock(Vine), Jobs.Count));
    }

    // A drop or a second tap on a full lane first collects a finished job, so only a lane with none finished is busy.
    [Fact]
    public void The_advice_under_the_recipes_says_every_slot_is_busy_only_while_none_is_free_or_finished()
    {
        const string FreeSlot = "Drag a recipe onto a free slot, or click it twice.";
        const string Busy = "Every slot is busy. Collect a finished job to free one.";
        (int, int, bool, bool) Advice() => (Jobs.Count, Panel.slot.Count(place => place.IsComplete), game.ShownTexts.Contains(Busy), game.ShownTexts.Contains(FreeSlot));
        game.StartJobs(secondsAgo: 595, Rope, Rope, Rope);
        Open(Rope);
        Assert.Equal((3, 0, true, false), Advice());

        // The first job had 5 seconds left, so it is now finished. The lane still holds three
        // jobs, yet the advice changes, because a drop can collect the finished one and take its
        // slot.
        game.Advance(6);
        Assert.Equal((3, 1, false, true), Advice());

        game.SetStock(Vine, 2);
        game.Drag(Recipe(Rope), Panel.slot[2]);
        game.Advance(0.4);
        Assert.Equal((3, 0, true, false), Advice());

        game.Click(Panel.slot[2].btnCancel);
        Assert.Equal((2, 0, false, true), Advice());
    }

    [Fact]
    public void A_recipe_above_the_players_level_is_made_neither_by_a_drag_nor_by_a_second_tap()
    {
        DataWrapperInfo.Level = 5;
        game.GiveMaterials("t_07");
        game.Drag(Open("t_07"), Panel.slot[0]);
        // The recipe is listed but grey, while t_06 has no button at all at this level. The
        // materials were given beforehand, so the level is what stops the job.
        Assert.Equal((true, false, 0), (Recipe("t_07").icon.IsGrey, Panel.btnBoosterTime.IsLive, Jobs.Count));
        Assert.DoesNotContain(Panel.toolElements, button => button.ID == "t_06");

        game.Advance(0.4);
        game.Click(Recipe("t_07"));
        game.Click(Recipe("t_07"));
        Assert.Equal((0, "t_07"), (Jobs.Count, Panel.toolDetail.ToolId));
    }

    [Theory]
    [InlineData(Constants.ID.GRILLER_ID, "t_08", 0)]
    [InlineData(Workshop, "t_02", 30)]
    public void Only_the_first_craft_of_an_early_recipe_is_shortened(string buildingId, string id, int seconds)
    {
        game.Restore(buildingId);
        game.GiveMaterials(id, jobs: 2);
        game.DoubleClick(Open(id, buildingId));
        game.Click(Recipe(id));

        // Sorting makes the order of the jobs in the lane irrelevant. The shortened craft has 0 or
        // 30 seconds left, less up to one that may have passed, and the next about a full minute.
        var left = new CraftingLane(buildingId).Jobs.Select(DataWrapperTool.GetRemainingSeconds).Order().ToArray();
        Assert.InRange(left[0], seconds - 1, seconds);
        Assert.InRange(left[1], 59, 60);
    }

    [Theory]
    [InlineData(Constants.ID.GRILLER_ID, "t_31", "t_08")]
    [InlineData(Workshop, Rope, "t_02")]
    public void A_first_craft_that_waits_its_turn_keeps_its_time_and_runs_after_the_job_before(string buildingId, string before, string id)
    {
        game.Restore(buildingId);
        game.GiveMaterials(before);
        game.GiveMaterials(id);
        game.DoubleClick(Open(before, buildingId));
        game.DoubleClick(Recipe(id));
        game.Advance(0.4);

        var lane = new CraftingLane(buildingId).Jobs;
        // The waiting job is stamped to begin when the first one's CraftSeconds are over. An early
        // recipe gets no instant finish here: its slot shows Cancel and not Ready.
        Assert.Equal(lane[0].timeStampCreate + Recipes.Of(before).CraftSeconds, lane[1].timeStampCreate);
        Assert.Equal("Cancel", Buttons[1]);
    }

    [Fact]
    public void A_meal_with_no_place_on_the_table_stays_in_the_lane_and_closes_the_panel()
    {
        game.Restore(Constants.ID.TABLE_ID);
        game.Restore(Constants.ID.GRILLER_ID);
        // MaxFood dishes fill the table, so the finished meal has nowhere to go. Once tapped, it
        // must stay in the lane as a job and not be lost.
        game.Give("t_31", DataWrapperInfo.MaxFood);
        game.StartJobs(secondsAgo: 600, "t_08");
        Open("t_08", Constants.ID.GRILLER_ID);
        game.Click("Ready");

        Assert.Contains("Dining table is full", game.ShownTexts);
        Assert.Equal((false, 0, 1), (Panel.IsOpen, game.Stock("t_08"), new CraftingLane(Constants.ID.GRILLER_ID).Jobs.Count));
    }

    [Fact]
    public void The_first_purchase_adds_a_fourth_slot_to_the_workshop_alone()
    {
        game.Restore(Constants.ID.GRILLER_ID);
        DataController.Instance.gameData.firstIAPActive = DataController.Instance.gameData.hasFirstIAPBoost = true;
        // Materials for 5 jobs are 10 vines. Of the six taps the first selects and five could
        // start a job, but four slots take four jobs, so 8 vines go and 2 are left.
        game.GiveMaterials(Rope, jobs: 5);
        Open(Rope);
        for (var tap = 0; tap < 6; tap++) game.Click(Recipe(Rope));
        Assert.Equal((4, 2), (Jobs.Count, game.Stock(Vine)));

        game.Click(Panel.btnNextHouse);
        Assert.Equal(["", "", ""], Buttons);
    }

    [Fact]
    public void The_arrows_wrap_around_and_hand_the_lighthouse_to_its_own_panel()
    {
        game.Restore(Constants.ID.GRILLER_ID, level: 3);
        game.Restore(Constants.ID.LIGHTHOUSE_ID);
        Open("t_08", Constants.ID.GRILLER_ID);
        Assert.False(Panel.btnUpgrade.IsLive);

        game.Click(Panel.btnPreviousHouse);
        Assert.Equal((Workshop, true), (Panel.IdBuilding, Panel.btnUpgrade.IsLive));

        // The lighthouse has another panel, so the arrow has to close CraftingUI and open
        // LighthouseCraftingUI; the arrow there leads back the same way.
        game.Click(Panel.btnPreviousHouse);
        var lighthouse = game.Popup<LighthouseCraftingUI>();
        Assert.False(CraftingUI.IsShowing);

        game.Click(lighthouse.tutPopup.CloseButton!);
        game.Click(lighthouse.btnNextHouse);
        Assert.Equal((Workshop, false), (game.Popup<CraftingUI>().IdBuilding, LighthouseCraftingUI.IsShowing));
    }

    /// <summary>
    /// Single fails the test when no live button, or more than one, has the id.
    /// </summary>
    private static ToolUI Recipe(string id) => Panel.toolElements.Single(button => button.IsLive && button.ID == id);

    private ToolUI Open(string recipeId, string buildingId = Workshop)
    {
        game.OpenPanel<CraftingUI>(buildingId);
        return Recipe(recipeId);
    }

    /// <summary>
    /// Gives the difference between MaxInventory and the present count, so it has to be called
    /// after other stock is set.
    /// </summary>
    private void FillStorage() => game.Give("m_01", DataWrapperInfo.MaxInventory - DataWrapperItem.InventoryCount);
}
