/*
 * Follows one hen through feeding, harvesting and strolling in her pen. The constructor places her
 * in a freshly launched game, and since xUnit builds a new instance for each test, no stock or
 * growth carries over. Tapping her does whatever her state allows, which is why the same click
 * feeds her, collects eggs or opens a panel.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class AnimalTests : IDisposable
{
    private const string Feed = "t_13";
    private const string Eggs = "m_16";
    private const string Sunfruit = "r_071";

    private readonly TestGame game = TestGame.LaunchPastOpening();
    private readonly Animal hen;

    public AnimalTests() => hen = game.Place<Animal>("a_02");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_feed_of_a_hen_is_ripe_at_once_and_the_second_takes_its_time()
    {
        game.Give(Feed, 2);
        game.ClickObject(hen);
        // The first tap used one feed and this one collects two eggs, with no time passing in
        // between.
        game.ClickObject(hen);
        Assert.Equal((1, 2), (game.Stock(Feed), game.Stock(Eggs)));

        game.ClickObject(hen);
        game.Restart(TimeSpan.FromMinutes(4));
        // The restart rebuilds the map, so the hen must be fetched again; the field still holds
        // the old object.
        var again = Assert.Single(MapManager.Instance.animals);
        Assert.Equal((0, false), (game.Stock(Feed), again.CanHarvest));

        // Four minutes before the restart and one minimised make up the five that the second feed
        // needs.
        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.True(again.CanHarvest);
    }

    [Fact]
    public void Bought_feed_is_never_quick_but_gems_end_the_wait_and_a_full_store_keeps_the_produce()
    {
        game.SetStock(Constants.ID.GEM_ID, 100);
        game.ClickObject(hen);
        game.Advance(0.5);
        game.Popup<ResourceMissingMultiple>().OnClickBuy();
        game.Advance(1);
        // Read after the feed is bought, so the difference of 1 is the price of finishing early
        // and nothing else.
        var gems = game.Stock(Constants.ID.GEM_ID);
        game.ClickObject(hen);
        game.Advance(0.4);
        game.Click(hen.panelGrow.ButtonFinish);
        Assert.Equal((gems - 1, true), (game.Stock(Constants.ID.GEM_ID), hen.CanHarvest));

        game.Give("m_01", DataWrapperInfo.MaxInventory);
        game.ClickObject(hen);
        Assert.Equal((0, true), (game.Stock(Eggs), hen.CanHarvest));
    }

    [Fact]
    public void It_strolls_in_a_pen_that_stays_put_and_stops_when_tapped()
    {
        var pen = hen.Node.FindAll<SpriteRenderer>().Single(picture => picture.Sprite?.Key == "Gameplay/pen").Node;
        var place = pen.Position;
        game.WaitUntil(() => hen.anim.Current == "Walk");
        game.Advance(0.5);
        game.ClickObject(hen);
        var stop = hen.Node.Position;
        game.Advance(1);

        // Proves that she had left her starting point; otherwise standing still would show
        // nothing.
        Assert.NotEqual(hen.WorldPos, stop);
        Assert.Equal(stop, hen.Node.Position);
        Assert.True(hen.area.Contains(GridLayout.WorldToCell(stop)));
        Assert.InRange(Vector2.Distance(place, pen.Position), 0, 0.001);
    }

    [Fact]
    public void A_hen_with_sunfruit_all_along_the_back_of_her_pen_rests_clear_of_its_leaves()
    {
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(false);
        // Two edges of seven cells share the corner (6, 6), which leaves 13. Occupied cells are
        // skipped, hence the range of 10 to 13 below.
        var fence = Enumerable.Range(0, 7).SelectMany(i => new[] { new Vector2Int(6, i), new Vector2Int(i, 6) }).Distinct()
            .Select(step => hen.area.position + step).Where(cell => GridBuildSystem.Instance.GetAllObjectAtTile(cell).Count == 0);
        var plants = fence.Select(cell => game.Place<Mineral>(Sunfruit, cell).Figure).ToList();
        HashSet<Vector2Int> rests = [];
        var framed = new HashSet<Vector2Int>();
        // 1800 steps of a tenth of a second, or three minutes of strolling.
        for (var step = 0; step < 3 * 60 * 10; step++)
        {
            game.Step(frameSeconds: 0.1);
            if (hen.anim.Current == "Walk") continue;
            rests.Add(hen.CellUnderfoot);
            if (World.Home.FrameEitherSide(plants, hen.anim.Node.Get<FigureRenderer>()!.Shown)) framed.Add(hen.CellUnderfoot - hen.area.position);
        }

        Assert.InRange(plants.Count, 10, 13);
        // Guards against an empty result: a hen that hardly moved would pass the next check by
        // luck.
        Assert.True(rests.Count >= 5, $"She rested in only {rests.Count} places.");
        Assert.Equal([], framed);
    }
}
