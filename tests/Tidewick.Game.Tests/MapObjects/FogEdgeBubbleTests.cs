namespace Tidewick.Game.Tests.MapObjects;

/// <summary>Cost bubbles where the fog or the top bar covers part of what they belong to.</summary>
public sealed class FogEdgeBubbleTests : MineralScenario
{
    private const double OpenSeconds = 10;

    public FogEdgeBubbleTests()
    {
        Game.Resize(1280, 720);
        Game.SetStock(Energy, 500);
    }

    // A tree at the fog's edge, tapped where the fog covers it, as the player found it with Find.
    [Fact]
    public void A_bubble_at_the_fogs_edge_closes_by_itself_and_a_tap_on_it_while_open_sends_the_worker()
    {
        var tree = ReachableAtTheFogsEdge().First(mineral => mineral.Cost.id == Energy);
        Game.LookAt(TestGame.OutlineOf(tree).Center);

        AssertClosesAndConfirms(tree, TestGame.TapPointOf(tree)!.Value);
    }

    // A bush just below the top bar: its bubble is held under the bar, and stands beside the bush rather than on it.
    [Fact]
    public void A_bubble_held_under_the_top_bar_beside_its_own_bush_closes_by_itself_and_confirms_when_tapped()
    {
        var bush = Game.ReachableMineral("r_022");
        var camera = Camera.Main!;
        Game.LookAt(TestGame.OutlineOf(bush).Center);
        var underTheBar = new Vector2(Screen.Width / 2, Screen.Height - 100);
        Game.LookAt(camera.Node.Position + bush.Figure.Top - camera.ScreenToWorld(underTheBar));
        var tap = TestGame.TapPointOf(bush)!.Value;

        Game.ClickAt(tap);
        Assert.False(BubbleBox(bush).Overlaps(ScreenOutline(bush)), "The bubble stands on the bush.");
        bush.harvestUI.Hide();

        AssertClosesAndConfirms(bush, tap);
    }

    // Two palms side by side just below the top bar, as a player found them by the fog: the left one's bubble, held aside, opened
    // over the other's crown with its tail there. Its tail ends where the palm tapped is drawn, and the other is not, and the
    // paper stays off the palm: in a window as tall as 1024x768 the tail is drawn longer to reach the palm's leaves.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void A_bubble_held_aside_under_the_top_bar_points_its_tail_at_its_own_palm_and_not_the_next(int width, int height)
    {
        Game.Resize(width, height);
        var middle = Game.MakeClearing(2);
        var tapped = Game.Place<Mineral>("r_032", middle);
        var next = Game.Place<Mineral>("r_032", middle + new Vector2Int(1, -1));
        Game.Step();
        var camera = Camera.Main!;
        var underTheBar = new Vector2(Screen.Width / 2, Screen.Height - 100 * Screen.Height / 720f);
        Game.LookAt(camera.Node.Position + tapped.Figure.Top - camera.ScreenToWorld(underTheBar));
        Assert.InRange(camera.WorldToScreen(next.Figure.Foot).X - camera.WorldToScreen(tapped.Figure.Foot).X, 1, Screen.Width / 4);

        Game.ClickAt(TestGame.TapPointOf(tapped)!.Value);
        Game.Advance(0.5);
        Assert.True(tapped.harvestUI.IsShowing);
        var tip = tapped.harvestUI.TailTip!.Value;
        Assert.True(tapped.Figure.Shows(tip) && !next.Figure.Shows(tip), $"The tail ends at {camera.WorldToScreen(tip)}.");
        Assert.False(BubbleBox(tapped).Overlaps(ScreenOutline(next)), "The bubble covers the other palm.");
        var (paper, palm) = (BubbleBox(tapped), ScreenOutline(tapped));
        Assert.True(paper.Max.X <= palm.Min.X + 0.01f || paper.Min.X >= palm.Max.X - 0.01f, $"The bubble at {paper} stands on its own palm at {palm}.");
    }

    // Held beside its palm under the top bar, a bubble whose tail is drawn apart laid that tail out again every frame, some 5 KB
    // a frame for as long as it stood there; one that stays where it is now makes nothing new from frame to frame.
    [Fact]
    public void A_bubble_held_aside_with_its_tail_apart_allocates_nothing_while_it_stands_still_and_changes_with_its_cost()
    {
        var tapped = Game.Place<Mineral>("r_032", Game.MakeClearing(2));
        var camera = Camera.Main!;
        var underTheBar = new Vector2(Screen.Width / 2, Screen.Height - 100);
        Game.LookAt(camera.Node.Position + tapped.Figure.Top - camera.ScreenToWorld(underTheBar));
        Game.Advance(6);
        Assert.Equal(0, Game.BytesAllocatedByUsualFrame());

        Game.ClickAt(TestGame.TapPointOf(tapped)!.Value);
        Game.Advance(0.5);
        var (paper, tip) = (BubbleBox(tapped), camera.WorldToScreen(tapped.harvestUI.TailTip!.Value));
        Assert.True(Math.Abs(tip.X - paper.Center.X) > paper.Width / 3, $"The tail at {tip} hangs from the middle of the bubble at {paper}.");
        Assert.Equal(0, Game.BytesAllocatedByUsualFrame());

        // Short of the cost it turns red, still without the tail of its own that would hang from its middle.
        Game.SetStock(Energy, 0);
        Game.Step();
        Assert.Equal("World/bubble_red_plain", tapped.harvestUI.Node.FindAll<Image>().First(panel => panel.Node.IsShown).Sprite?.Key);
    }

    // Wherever the fog's edge runs, what a tap reaches either opens a bubble that a tap on it confirms, gets to work, or says why not.
    [Fact]
    public void Every_mineral_at_the_fogs_edge_that_a_tap_reaches_answers_the_tap_and_its_bubble()
    {
        var edge = MapManager.Instance.mineralsById.Values.SelectMany(kind => kind)
            .Where(mineral => mineral.IsStanding && mineral.IsUnderFog && MapManager.Instance.IsZoneUnlock(mineral.CurrentCellPos))
            .ToList();
        var answered = 0;
        foreach (var mineral in edge)
        {
            Game.Advance(3);
            Game.LookAt(TestGame.OutlineOf(mineral).Center);
            if (TestGame.TapPointOf(mineral) is not { } tap) continue;
            Game.ClickAt(tap);
            if (mineral.harvestUI.IsShowing) Game.ClickAt(MiddleOf(BubbleBox(mineral)));
            Game.Step();
            Assert.True(mineral.isHarvesting || Notify.IsShowing || mineral.lockedUI.IsActive, $"{mineral.id} at {mineral.CurrentCellPos} did nothing.");
            Assert.False(mineral.harvestUI.IsShowing, $"{mineral.id} at {mineral.CurrentCellPos} kept its bubble.");
            answered++;
            if (mineral.isHarvesting) Game.WaitUntil(() => !mineral.IsStanding, seconds: 60);
        }
        Assert.True(answered >= 5, $"Only {answered} of {edge.Count} minerals at the fog's edge could be tapped.");
    }

    private void AssertClosesAndConfirms(Mineral mineral, Vector2 tap)
    {
        Game.ClickAt(tap);
        Assert.True(mineral.harvestUI.IsShowing);
        Game.Advance(OpenSeconds - 0.5);
        Assert.True(mineral.harvestUI.IsShowing);
        Game.Advance(1);
        Assert.False(mineral.harvestUI.IsShowing);

        // A tap well after it closed opens it afresh: nothing is ordered, and it closes again in its own time.
        Game.Advance(3);
        Game.ClickAt(tap);
        Assert.Equal((true, false), (mineral.harvestUI.IsShowing, mineral.isHarvesting));

        Game.Advance(1);
        Game.ClickAt(MiddleOf(BubbleBox(mineral)));
        Game.Step();
        Assert.Equal((false, true), (mineral.harvestUI.IsShowing, mineral.isHarvesting));
    }

    private List<Mineral> ReachableAtTheFogsEdge() =>
    [
        .. MapManager.Instance.mineralsById.Values.SelectMany(kind => kind)
            .Where(mineral => mineral.IsStanding && mineral.IsUnderFog && Game.James.CanMoveTo(mineral))
            .OrderBy(mineral => IsometricPathFinding.GetDistance(mineral.CurrentCellPos, Game.James.CellPos)),
    ];

    private static Rect BubbleBox(Mineral mineral) =>
        mineral.harvestUI.Node.FindAll<Image>().First(panel => panel.Node.IsShown).Node.Box.OnScreen;

    private static Rect ScreenOutline(Mineral mineral)
    {
        var outline = TestGame.OutlineOf(mineral);
        var (low, high) = (Camera.Main!.WorldToScreen(outline.Min), Camera.Main!.WorldToScreen(outline.Max));
        return Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    private static Vector2 MiddleOf(Rect box) => box.Center;
}
