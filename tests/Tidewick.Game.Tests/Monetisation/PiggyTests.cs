/*
 * Tests a bank that gathers points as gems and energy are spent, and that can be bought for its
 * gems once full. The constructor gives the player enough gems and finishes the quest that opens
 * the bank. A full bank runs on a countdown and, once bought or expired, is emptied and rests
 * before it gathers again. The tests drive it through these states, with restarts, kills at the
 * till and island reloads at the moments when a payout or a listener could be lost or doubled.
 */
using System.Runtime.CompilerServices;

namespace Tidewick.Game.Tests.Monetisation;

public sealed class PiggyTests : SaleTest
{
    private const int Capacity = 300;

    public PiggyTests()
    {
        Game.Give(Gems, 5000);
        // These 100 gems are spent before the quest opens the bank and must not count: the first
        // test ends at exactly 12 points.
        Spend(Gems, 100);
        Game.FinishQuest("q5_01");
    }

    private static PiggyController Piggy => PiggyController.Instance;

    private static PiggyPanel Panel => PiggyPanel.Instance;

    private static int Progress => DataWrapperPiggy.PiggyProgress;

    /// <summary>
    /// Gems are divided by 2 and energy by 5. So 3 gems give 1.5 and round to 2, 5 give 2.5 and
    /// also round to 2, and 7 give 3.5 and round to 4. One gem gives 0.5, which would round to 0
    /// but is raised to 1. Spending nothing, or any other item, adds nothing.
    /// </summary>
    [Fact]
    public void Spending_adds_points_rounded_to_even_and_at_least_one()
    {
        (string, int, int)[] spendings =
            [(Gems, 1, 1), (Gems, 3, 2), (Gems, 5, 2), (Gems, 7, 4), (Energy, 13, 3), (Gems, 0, 0), ("m_01", 9, 0)];
        foreach (var (id, amount, points) in spendings)
        {
            var before = Progress;
            Spend(id, amount);
            Assert.Equal(before + points, Progress);
        }

        Game.Advance(3);
        Assert.Equal("12/300", Piggy.progressText.Text);
        Tap(Piggy, thenWait: 2);
        Tap(Panel.closeTut);
        Assert.Equal(("12 / 300", false), (Panel.progressText.Text, Panel.buyIAPBtn.Node.IsShown));
    }

    [Fact]
    public void A_full_bank_opens_by_itself_explains_itself_and_when_bought_pays_and_rests_for_a_day()
    {
        FillUp();
        Assert.True(Panel.tutPanel.Node.IsShown);
        Tap(Panel.closeTut);
        Assert.Equal(("Max", true), (Panel.progressText.Text, Panel.countdownTime.Node.IsShown));

        var gems = Game.Stock(Gems);
        Buy(Panel.buyIAPBtn);
        Assert.Equal((gems + Capacity, false, false), (Game.Stock(Gems), PiggyPanel.IsShowing, Piggy.Node.IsShown));

        // 23.99 hours leave 36 seconds of rest, so spending adds nothing yet; the 40 seconds below
        // carry the bank past the end of it.
        Restart(hours: 23.99);
        Spend(Gems, 10);
        Assert.Equal((0, false), (Progress, Piggy.Node.IsShown));
        Game.Advance(40, frameSeconds: 0.1);
        Spend(Gems, 10);
        Assert.Equal((5, true), (Progress, Piggy.Node.IsShown));
    }

    [Fact]
    public void As_a_first_purchase_it_brings_the_bonus_as_well()
    {
        Game.FinishQuest("q5_10");
        // The quest may have opened the first-purchase popup, which would be in the way of the
        // bank. It may also not exist, hence the null check.
        PopupFirstIAP.InstanceOrNull?.SetActive(false);
        FillUp();
        Tap(Panel.closeTut);
        var room = DataWrapperInfo.MaxInventory;
        DataWrapperInfo.Level = 15;
        RemoveAdController.Instance.ShowBtn();
        Assert.True(RemoveAdController.Instance.Node.IsShown);
        Buy(Panel.buyIAPBtn);
        var bonus = DataWrapperStorage.GetObjectInStorage(FirstIAPIcon.Bonus).countObscured;
        Assert.Equal((1, room + 100, 0), (bonus, DataWrapperInfo.MaxInventory, Progress));
        // Any first purchase brings the bonus popup and takes the remove-adverts button away, so
        // buying the bank has to do both.
        Assert.Equal((true, false, false), (PopupFirstIAP.IsShowing, PiggyPanel.IsShowing, RemoveAdController.Instance.Node.IsShown));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_bank_is_empty_even_when_the_game_is_killed_at_once(bool islandLeftAtTheTill)
    {
        FillUp();
        Tap(Panel.closeTut);
        var gems = Game.Stock(Gems);
        PayAndKill(Panel.buyIAPBtn, islandLeftAtTheTill);

        Assert.Equal((gems + Capacity, 0, false), (Game.Stock(Gems), Progress, Piggy.Node.IsShown));
    }

    [Fact]
    public void A_bank_that_expires_at_the_till_is_emptied_and_still_paid_out()
    {
        FillUp();
        Tap(Panel.closeTut);
        // The till is opened but not paid, so the bank's 48 hours run out while the purchase is
        // pending. The bank is emptied, yet paying afterwards still yields the full 300 gems.
        var (gems, till) = (Game.Stock(Gems), Game.GoToTill(Panel.buyIAPBtn));
        Skip(hours: 48);
        Assert.Equal((0, false, false), (Progress, PiggyPanel.IsShowing, Piggy.Node.IsShown));

        Tap(till.BuyButton);
        Assert.Equal(gems + Capacity, Game.Stock(Gems));
    }

    [Fact]
    public void Energy_given_back_takes_a_full_bank_off_its_countdown()
    {
        FillUp();
        Tap(Panel.Frame.CloseButton!);
        MessageManager.Send(VekMessageType.OnAlterCrafting, Energy, 10);
        Skip(hours: 49);
        // Giving back 10 energy takes off 2 points, so 300 becomes 298. The bank is no longer
        // full, its countdown is cleared, and 49 hours later it has not expired.
        Assert.Equal(("298/300", 0), (Piggy.progressText.Text, DataWrapperPiggy.GetPiggyFullTimeStamp()));

        FillUp();
        Assert.True(Panel.buyIAPBtn.Node.IsShown);
    }

    [Fact]
    public void A_bank_whose_rest_ends_after_its_island_was_loaded_again_counts_each_spending_once()
    {
        // Short times, 60 seconds of life and 20 of rest, let the test run through a whole cycle.
        // The settings are put in place before the restart so that the game starts with them.
        Remote["piggy_bank"] = """{"questId": "q5_01", "energyRate": 5, "gemRate": 2, "lifeTime": 60, "cooldownTime": 20}""";
        Restart();
        FillUp();
        Skip(hours: 1);
        // Kept before the reload, because the property returns the new controller afterwards.
        var former = Piggy;
        SceneController.Instance.LoadScene(SceneController.Instance.ActiveSceneName);
        Game.WaitUntil(() => former.IsDestroyed);
        Game.WaitForIsland();
        Game.Advance(21, frameSeconds: 0.1);

        Spend(Gems, 10);
        // Ten gems are worth 5 points; had the former controller still been listening, they would
        // have counted twice.
        Assert.Equal(5, Progress);
    }

    [Fact]
    public void A_resting_bank_waits_only_as_long_as_its_island_is_loaded()
    {
        FillUp();
        Tap(Panel.closeTut);
        Buy(Panel.buyIAPBtn);

        var former = ReloadIsland(times: 3);
        // The second collection frees objects that were only waiting for their finalizers during
        // the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(0, former.Count(bank => bank.IsAlive));
        Assert.False(Piggy.Node.IsShown);
    }

    private static void Spend(string id, int amount) => DataWrapperItem.RemoveItem(id, amount);

    /// <summary>
    /// 1000 gems are worth 500 points, more than the 300 that fit, so the bank is full whatever it
    /// held before. The six seconds give it time to open by itself.
    /// </summary>
    private void FillUp()
    {
        Spend(Gems, 1000);
        Game.Advance(6);
    }

    /// <summary>
    /// Kept out of line so that no local of this method lingers in the test's own frame, where it
    /// could keep a former bank alive through the collection. Only weak references are handed back.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> ReloadIsland(int times)
    {
        var former = new List<WeakReference>();
        for (var time = 0; time < times; time++)
        {
            var bank = Piggy;
            former.Add(new WeakReference(bank));
            SceneController.Instance.LoadScene(SceneController.Instance.ActiveSceneName);
            Game.WaitUntil(() => bank.IsDestroyed);
            Game.WaitForIsland().Advance(1);
        }
        return former;
    }
}
