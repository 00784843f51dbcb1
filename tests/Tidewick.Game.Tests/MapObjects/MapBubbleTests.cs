namespace Tidewick.Game.Tests.MapObjects;

/// <summary>A cost bubble opened beside the workshop while its jobs show their bubbles over the roof.</summary>
public sealed class MapBubbleTests : MineralScenario
{
    private const string Tree = "r_030";
    private const string Rope = "t_01";

    // A tree beside the workshop, by its roof or in front of it, whose cost bubble would open over the bubbles of a ready job
    // and a running one. The cost bubble stands clear of both, with its tail still on the tree, and keeps still there; the
    // ready job can still be collected with a tap, and a tap on the cost bubble still sends someone to chop. Behind the roof,
    // the crown shows just under the jobs, where a tail of the usual reach from beside them ended in the air short of it.
    [Theory]
    [InlineData(2, 0)]
    [InlineData(1, 2)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    public void A_cost_bubble_beside_a_workshop_keeps_clear_of_its_job_bubbles_and_each_takes_its_own_tap(int x, int y)
    {
        var middle = Game.MakeClearing(6);
        var lane = Game.Place<LaneBuilding>(Constants.ID.WORKSHOP_ID, middle);
        lane.State.level = 1;
        lane.LevelUp();
        Recipes.Of(Rope).craftTime = 10;
        Game.StartJobs(secondsAgo: 700, Rope, Rope);
        var tree = Game.Place<Mineral>(Tree, middle + new Vector2Int(x, y));
        Game.SetStock(Energy, 50);
        Game.LookAt(lane.Figure.Top);
        Game.Advance(1.2);
        var jobs = lane.listHarvest.Where(bubble => bubble.Node.IsShown).ToList();
        var ready = jobs.Single(bubble => bubble.panelComplete.IsShown);

        Game.ClickObject(tree);
        Game.Advance(0.5);
        var cost = tree.harvestUI.OnScreen!.Value;
        Assert.All(jobs, job => Assert.False(job.Drawn.Overlaps(cost), $"The cost bubble at {cost} covers the job bubble at {job.Drawn}."));
        Assert.True(tree.Figure.Shows(tree.harvestUI.TailTip!.Value), "The cost bubble's tail does not end on the tree.");
        Assert.Equal(0, Game.BytesAllocatedByUsualFrame());
        Game.Advance(1);
        Assert.Equal(cost, tree.harvestUI.OnScreen);

        var rope = Game.Stock(Rope);
        Game.ClickAt(TestGame.MiddleOf(ready.panelComplete));
        Game.Advance(0.5);
        Assert.Equal(rope + 1, Game.Stock(Rope));
        Assert.True(tree.harvestUI.IsShowing && !tree.isHarvesting);

        Game.ClickAt(cost.Center);
        Game.ClickAt(cost.Center);
        Assert.True(tree.isHarvesting);
    }

    // The workshop stands just under the quests, where the bubbles of its jobs are held beside them. Their own tails hung straight
    // down onto whatever stood under them; now the one nearest the workshop points its tail at it, laid out once rather than
    // every frame, and the others show none. Back in the open, each hangs its own tail over the roof again.
    [Fact]
    public void Job_bubbles_held_beside_the_quests_point_one_tail_at_their_building()
    {
        Game.Resize(1280, 720);
        var lane = Game.Place<LaneBuilding>(Constants.ID.WORKSHOP_ID, Game.MakeClearing(6));
        lane.State.level = 1;
        lane.LevelUp();
        Game.StartJobs(secondsAgo: 700, Rope, Rope);
        var camera = Camera.Main!;
        var quests = QuestPanel.Instance.elementHolder.Box.OnScreen;
        var under = new Vector2(quests.Center.X, quests.Min.Y - 0.6f * lane.Figure.Picture.Bounds.Height * Screen.Height / camera.View.Height);
        Game.LookAt(camera.Node.Position + lane.Figure.Foot - camera.ScreenToWorld(under));
        Game.Advance(1.2);
        var jobs = lane.listHarvest.Where(bubble => bubble.Node.IsShown).ToList();
        Assert.True(jobs.Count == 2 && !lane.BubblesOnScreen!.Value.Overlaps(quests), $"The jobs at {lane.BubblesOnScreen} are not held beside the quests at {quests}.");

        var tip = Assert.Single(jobs.SelectMany(job => TailTips(job.Node)));
        Assert.True(lane.Figure.Shows(camera.ScreenToWorld(tip)), $"The tail ends at {tip}, off the workshop at {lane.Figure.Picture.Bounds.Transform(camera.ToScreen)}.");
        Assert.Equal(0, Game.BytesAllocatedByUsualFrame());

        Game.LookAt(lane.Figure.Foot);
        Game.Advance(0.5);
        Assert.All(jobs, job => Assert.True(TailTipOf(job.Node) is var own && MathF.Abs(own.X - job.Shown.Box.OnScreen.Center.X) < 1, "A job hangs no tail of its own."));
    }
}
