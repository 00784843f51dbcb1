/*
 * Checks the salvage yard from starting a job to the gift box that pays it, with cancelled jobs,
 * interruptions, missing energy and full storage in between. The constructor raises the level,
 * restores the yard and fixes what a box contains. The tests then plant jobs or start them in the
 * panel, and most outcomes are read from the stock and from JobCount. Where a restart comes before
 * the last assertion, the result must have reached the save and not only the screen.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class SalvageTests : IDisposable
{
    private const string Yard = Constants.ID.SALVAGE_ID;
    private const string Box = Constants.ID.SALVAGE_BOX_ID;
    private const string Prize = "m_27";

    private readonly TestGame game = TestGame.Launch();

    public SalvageTests()
    {
        DataWrapperInfo.Level = 8;
        game.Restore(Yard);
        // Each random set gets the same content, so a box pays 3 of the prize whichever set is
        // drawn, and stock divided by 3 is the number of boxes paid.
        foreach (var set in ConfigWrapperResource.GetResourceData("r_102")!.randomRewards) set.array = [new(Prize, 3)];
    }

    private static SalvageUI Panel => SalvageUI.Instance;

    /// <summary>
    /// Builds a new lane on each read, so the count cannot come from an instance that a panel still
    /// holds.
    /// </summary>
    private static int JobCount => new CraftingLane(Yard).Jobs.Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_bubble_opens_the_panel_on_a_gift_box_that_a_tap_pays_after_three_seconds()
    {
        game.SetStock(Constants.ID.GEM_ID, 1);
        game.Drag(game.OpenPanel<SalvageUI>(Yard).toolElements[0], Panel.slot[0]);
        game.Click(Panel.slot[0].btnComplete);
        game.Click(Panel.Frame.CloseButton!);
        game.Advance(0.5);

        game.Click(game.MapObject(Yard).Get<SalvageBuilding>()!.listHarvest[0].panelComplete);
        game.Advance(2);
        game.ClickAt(Screen.Size / 2);
        // At 2 s the tap is too early: the job has already left the lane, but the box is still up
        // and nothing is paid. Another 1.2 s passes the three seconds, and the same tap pays 3.
        Assert.Equal((true, 0, 0), (Panel.popupGift.IsLive, game.Stock(Prize), JobCount));

        game.Advance(1.2);
        game.ClickAt(Screen.Size / 2);
        Assert.Equal((false, 3), (Panel.popupGift.IsLive, game.Stock(Prize)));
    }

    [Fact]
    public void A_job_cancelled_just_before_quitting_stays_cancelled_and_refunded()
    {
        game.SetStock(Constants.ID.ENERGY_ID, DataWrapperInfo.MaxEnergy);
        game.StartJobs(secondsAgo: 0, Box, Box);
        game.OpenPanel<SalvageUI>(Yard);
        game.Advance(12, frameSeconds: 0.5);
        // No save is pending at this point, so the cancellation itself has to bring about the save
        // that the restart relies on.
        Assert.False(DataController.Instance.shouldSave);

        game.Click(Panel.slot[1].btnCancel);
        var refunded = game.Stock(Constants.ID.ENERGY_ID);
        game.Restart();

        Assert.Equal((1, refunded), (JobCount, game.Stock(Constants.ID.ENERGY_ID)));
    }

    [Theory]
    [InlineData("level-up", 3)]
    [InlineData("reopening", 3)]
    [InlineData("second box", 6)]
    [InlineData("quit", 3)]
    public void An_unopened_box_is_paid_exactly_once_whatever_interrupts_it(string interruption, int prizes)
    {
        game.StartJobs(secondsAgo: 1000, Box, Box);
        // One point below the next level, so that the experience from this box sets off a level-up
        // in the middle of the payment.
        if (interruption == "level-up") DataWrapperInfo.Exp = ConfigWrapperLevel.GetLevelData(DataWrapperInfo.Level)!.expNeed - 1;
        game.Click(game.OpenPanel<SalvageUI>(Yard).slot[0]);
        if (interruption == "reopening") Panel.Init(Yard);
        if (interruption == "second box") Panel.slot[0].Harvest();
        // Half a second is too short for a tap to open the box, so the restart comes while it is
        // still unopened.
        game.Advance(0.5);

        game.Restart();
        // Each box pays 3, so prizes / 3 boxes have left the lane: 3 prizes leave one of the two
        // jobs, 6 leave none.
        Assert.Equal((prizes, 2 - prizes / 3), (game.Stock(Prize), JobCount));
    }

    [Fact]
    public void Only_a_first_job_that_starts_at_once_goes_unchecked()
    {
        game.SetStock(Constants.ID.ENERGY_ID, 5);
        game.DoubleClick(game.OpenPanel<SalvageUI>(Yard).toolElements[0]);
        Assert.Equal((1, 0), (JobCount, DataWrapperItem.Energy));

        // With the count at 0 this is a first job again, but the earlier one still runs, so a new
        // one would have to wait. The energy check therefore applies, and with 0 energy nothing is
        // added.
        DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, Box).count = 0;
        Panel.ConfirmCrafting();
        game.Popup<BuildingUI>();
        Assert.Equal((1, false), (JobCount, ResourceMissingMultiple.IsShowing));
    }

    [Fact]
    public void Full_storage_holds_a_job_back_from_all_but_the_tutorial()
    {
        game.StartJobs(secondsAgo: 1000, Box);
        game.Give("m_01", DataWrapperInfo.MaxInventory);
        game.Click(game.OpenPanel<SalvageUI>(Yard).slot[0]);
        Panel.slot[0].QuickHarvest();
        Assert.Contains("Max storage", game.ShownTexts);
        Assert.Equal(1, JobCount);

        // The tutorial's way of collecting ignores the full storage and pays one m_24 in place of
        // the box's random prize.
        Panel.slot[0].HarvestOnTut();
        game.Restart();
        Assert.Equal((0, 1, 0), (JobCount, game.Stock("m_24"), game.Stock(Prize)));
    }
}
