/*
 * Tests a sale that is a chain of steps, some free and some paid, to be taken strictly in order
 * before its time runs out. The constructor finishes the quest that starts the sale, which leaves
 * its panel open for each test. Progress is a stored index of the next step, so the tests restart
 * or kill the game and check that the chain goes on from there without paying twice.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class DeepSeaTests : SaleTest
{
    public DeepSeaTests() => Game.FinishQuest("q7_09");

    private static SaleDeepSeaPanel Panel => SaleDeepSeaPanel.Instance;

    private static int[] StepsInView => [.. Panel.listPacks.Where(step => step.Node.IsShown).Select(step => step.index)];

    private SaleDeepSeaController Icon => Game.OnHud<SaleDeepSeaController>();

    [Fact]
    public void Steps_are_taken_in_order_across_a_restart_and_the_last_one_ends_the_chain()
    {
        var (energy, gems) = (Game.Stock(Energy), Game.Stock(Gems));
        Assert.Equal([0, 1, 2, 3, 4], StepsInView);
        Assert.False(TestGame.CanClick(Panel.listPacks[1].TakeButton));
        Take(0);
        Take(1);
        Assert.Equal((energy + 70, gems + 80), (Game.Stock(Energy), Game.Stock(Gems)));

        Restart();
        Tap(Icon);
        // The view starts at the next step to take and holds five, so with two taken it runs from
        // index 2 to 6.
        Assert.Equal([2, 3, 4, 5, 6], StepsInView);
        Assert.False(Panel.listPacks[6].connectImage.Node.IsShown);
        for (var step = 2; step < Panel.listPacks.Count; step++) Take(step);
        Assert.Equal((false, false, true), (SaleDeepSeaPanel.IsShowing, Icon.Node.IsShown, DataWrapperSaleDeepSea.HasSaleCompleted));
    }

    [Fact]
    public void The_badge_rests_for_a_day_and_nothing_can_be_taken_once_the_time_is_up()
    {
        Tap(Panel.Frame.CloseButton!);
        Assert.True(Icon.notiIcon.Node.IsShown);
        Tap(Icon);
        // Opening the panel through its icon puts the badge to rest: it is still off after 23
        // hours and back at 24. Closing the panel above did not do this.
        Restart(hours: 23);
        Assert.False(Icon.notiIcon.Node.IsShown);
        Restart(hours: 1);
        Assert.True(Icon.notiIcon.Node.IsShown);

        Tap(Icon);
        Skip(hours: 48);
        // The click goes to the spot on the screen, not the button, since the button may not
        // accept clicks any more.
        Game.ClickAt(TestGame.MiddleOf(Panel.listPacks[0].TakeButton));
        Assert.Equal(("Time is up", 0, false), (Panel.countdownText.Text, DataWrapperSaleDeepSea.CurrentPackIndex, Icon.Node.IsShown));
    }

    [Fact]
    public void A_step_bought_after_its_island_was_reloaded_at_the_till_is_taken_once_and_on_disk()
    {
        Take(0);
        var gems = Game.Stock(Gems);
        PayAndKill(((DeepSeaIAP)Panel.listPacks[1]).buyBtn, islandLeftAtTheTill: true);

        // Index 2 means that steps 0 and 1 are done, and 80 gems are the reward of step 1 paid
        // exactly once.
        Assert.Equal((gems + 80, 2), (Game.Stock(Gems), DataWrapperSaleDeepSea.CurrentPackIndex));
    }

    private void Take(int step)
    {
        // A paid step goes through the till, while a free one needs only a tap.
        if (Panel.listPacks[step] is DeepSeaIAP paid) Buy(paid.buyBtn);
        else Tap(Panel.listPacks[step].TakeButton);
    }
}
