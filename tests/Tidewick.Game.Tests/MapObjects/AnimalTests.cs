namespace Tidewick.Game.Tests.MapObjects;

public sealed class AnimalTests : IDisposable
{
    private const string Feed = "t_13";
    private const string Eggs = "m_16";

    private readonly TestGame game = TestGame.LaunchPastOpening();
    private readonly Animal hen;

    public AnimalTests() => hen = game.Place<Animal>("a_02");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_feed_of_a_hen_is_ripe_at_once_and_the_second_takes_its_time()
    {
        game.Give(Feed, 2);
        game.ClickObject(hen);
        game.ClickObject(hen);
        Assert.Equal((1, 2), (game.Stock(Feed), game.Stock(Eggs)));

        game.ClickObject(hen);
        game.Restart(TimeSpan.FromMinutes(4));
        var again = Assert.Single(MapManager.Instance.animals);
        Assert.Equal((0, false), (game.Stock(Feed), again.CanHarvest));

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

        Assert.NotEqual(hen.WorldPos, stop);
        Assert.Equal(stop, hen.Node.Position);
        Assert.True(hen.area.Contains(GridLayout.WorldToCell(stop)));
        Assert.InRange(Vector2.Distance(place, pen.Position), 0, 0.001);
    }
}
