/*
 * Checks the sickle, which cuts minerals by being dragged over them and takes energy for each cut.
 * TakeOut brings the game to level ten, restarts it and clicks the sickle's button; LoneWeed then
 * clears the surroundings of one weed, so that a sweep can hit nothing else. TakeOut has to come
 * first, because its restart would undo the cleared map and leave the weed reference stale.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class SickleTests : IDisposable
{
    private const string Energy = Constants.ID.ENERGY_ID;

    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static SickleController Sickle => SickleController.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_fells_an_energy_mineral_at_once_and_is_paid_for_once()
    {
        TakeOut();
        var weed = LoneWeed();
        game.SetStock(Energy, 100);
        game.Sweep(Sickle.sickleIcon!, weed);

        // One cut costs 3 energy, so 97 is left; a sweep that charged the same weed twice would
        // leave less.
        Assert.Equal((97, false), (game.Stock(Energy), weed.IsLive));
        Assert.False(TouchInputHelper.Instance.IsBlocked);
    }

    [Fact]
    public void It_can_be_taken_up_where_it_rests_over_a_building()
    {
        TakeOut();
        var icon = Sickle.sickleIcon!;
        var camera = Camera.Main!;
        var onHut = camera.ScreenToWorld(game.Aim(game.MapObject("b_02")));
        // Moves the camera by the distance between the hut and the world point under the icon. The
        // icon keeps its place on screen, so the hut ends up beneath it.
        game.LookAt(camera.Node.Position + onHut - camera.ScreenToWorld(TestGame.MiddleOf(icon)));
        var weed = game.MapObject("r_020").Get<Mineral>()!;
        game.SetStock(Energy, 100);
        game.Sweep(icon, weed);

        Assert.Equal((false, true), (weed.IsLive, Sickle.isActive));
        // The neighbours are not cleared here and the sweep may cut some on its way, so only a
        // range can be asserted: something was paid, and the stock did not go below zero.
        Assert.InRange(game.Stock(Energy), 0, 98);
    }

    [Fact]
    public void It_leaves_alone_a_mineral_that_somebody_is_working_on()
    {
        TakeOut();
        var weed = LoneWeed();
        game.SetStock(Energy, 100);
        // Starts an ordinary harvest on the weed, so that the sweep meets a mineral already being
        // worked on.
        weed.OnClick();
        weed.OnClickHarvest();
        game.Sweep(Sickle.sickleIcon!, weed);

        Assert.Equal((100, true), (game.Stock(Energy), weed.isHarvesting));
    }

    [Fact]
    public void Without_energy_it_cuts_nothing_and_offers_some_when_let_go()
    {
        TakeOut();
        var weed = LoneWeed();
        // 1 is below the price of a cut but not zero, so the sickle must compare with the cost and
        // not just look for an empty stock.
        game.SetStock(Energy, 1);
        game.Sweep(Sickle.sickleIcon!, weed);

        Assert.True(weed.IsLive);
        Assert.Equal(GameUtils.GetTranslateText("Not enough energy"), Notify.Instance.conten.Text);
        Assert.True(BuildingUI.IsShowing);
    }

    [Fact]
    public void Its_button_comes_with_level_ten_and_a_tap_on_a_building_puts_it_away()
    {
        Assert.False(Sickle.Node.IsShown);

        TakeOut();
        game.ClickObject("b_02");

        Assert.Equal((false, false), (Sickle.isActive, Sickle.sickleIcon!.IsLive));
    }

    private void TakeOut()
    {
        DataWrapperInfo.Level = 10;
        // The level is saved before the restart, so that the game comes back at level ten and
        // shows the sickle's button.
        DataController.SaveData();
        game.Restart();
        game.Advance(1);
        game.Click(Sickle.Button);
    }

    private Mineral LoneWeed()
    {
        var weed = game.MapObject("r_020").Get<Mineral>()!;
        // ToList fixes the set before the loop starts, because deactivating a mineral changes the
        // very surroundings being searched.
        foreach (var other in Surroundings.Minerals(weed.CurrentCellPos, range: 20).Where(mineral => mineral != weed).ToList())
            other.DeactivateMineral();
        game.LookAt(weed.Figure.Foot);
        return weed;
    }
}
