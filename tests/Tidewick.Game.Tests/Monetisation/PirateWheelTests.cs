/*
 * Plays the pirate wheel through the game's own buttons and checks what each spin costs, pays and
 * leaves in the saved wheel state. The facts share one game launched by the base class, and
 * SpinPays is their common measure: it starts a spin, notes the stocks while the wheel still
 * turns, then compares them with the slot that ends under the pointer. State is read from the
 * current map, so it follows the game across restarts.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class PirateWheelTests : SaleTest
{
    private static PirateWheel Wheel => PirateWheel.Instance;

    private static WheelState State => DataWrapperInfo.CurrentMap.wheelState;

    /// <summary>
    /// The slot standing highest is the one under the pointer. Positions change as the wheel turns,
    /// so read this after it has stopped.
    /// </summary>
    private static CountObject UnderPointer => Wheel.elements.MaxBy(slot => slot.Node.Position.Y)!.Prize;

    [Fact]
    public void A_day_has_a_free_spin_then_adverts_then_gems_and_each_pays_the_slot_under_the_pointer()
    {
        Assert.False(Game.OnHud<PirateWheelButton>().Node.IsShown);
        Game.OpenWheel();
        Assert.False(Wheel.btnSpinGem.Node.IsShown);
        SpinPays(() => Game.Click(Wheel.btnSpinFree));
        // The half second after the advert lies inside the spin, so the gem button must already
        // refuse clicks.
        SpinPays(() =>
        {
            Game.Click(Wheel.btnSpinAds);
            Game.WatchAdvert();
            Assert.False(TestGame.CanClick(Wheel.btnSpinGem));
            Game.Advance(0.5);
        });
        Assert.Equal("Remaining: 2", Wheel.textAdsRemaining.Text);

        Game.SetStock(Gems, 2);
        SpinPays(() => Game.Click(Wheel.btnSpinGem), gemsSpent: 2);
        Assert.Equal(3, DataWrapperQuest.GetAchievement(AchievementType.MiningResource, "pirate_wheel").count);

        // The new day brings back the free spin and clears the advert count, while the bar keeps
        // its 3.
        Skip(hours: 15);
        Assert.Equal((true, 0, "3"), (Wheel.btnSpinFree.Node.IsShown, State.adsSpinToday, Wheel.textProgress.Text));
    }

    [Fact]
    public void A_skipped_advert_or_a_lack_of_gems_turns_nothing()
    {
        Tap(Game.OpenWheel().btnSpinFree, thenWait: 5);
        Tap(Wheel.btnSpinAds);
        Tap(Game.Services.Adverts.Showing!.SkipButton, thenWait: 6);
        Game.SetStock(Gems, 1);
        Tap(Wheel.btnSpinGem, thenWait: 5);
        Assert.Equal((1, 0, 1, true), (State.progress, State.adsSpinToday, Game.Stock(Gems), ShopPanel.IsShowing));
    }

    [Fact]
    public void A_spin_watched_for_and_cut_short_by_a_quit_turns_when_the_wheel_next_opens()
    {
        Tap(Game.OpenWheel().btnSpinFree, thenWait: 5);
        Game.Click(Wheel.btnSpinAds);
        Game.WatchAdvert();
        // Two seconds in, the prize has not been paid yet, so the advert is counted, one spin is
        // owed and progress stays at 1.
        Game.Advance(2);
        Restart();
        Assert.Equal((1, 1, 1), (State.adsSpinToday, State.adsSpinOwed, State.progress));

        // Opening the wheel starts the owed spin, which is already a second old when SpinPays
        // begins to wait, hence 2.5 seconds instead of 3.5.
        SpinPays(() => Game.OpenWheel(), secondsIn: 1);
        Assert.Equal((0, 2, "Remaining: 2"), (State.adsSpinOwed, State.progress, Wheel.textAdsRemaining.Text));
    }

    /// <summary>
    /// From 9 the tenth spin opens a box without bomb_3. From 49 the fiftieth pays one and the bar
    /// wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(9, "bomb_3", 0, "10")]
    [InlineData(49, "bomb_3", 1, "0")]
    public void Every_tenth_spin_opens_its_own_box_and_the_fiftieth_starts_the_bar_again(int before, string prize, int won, string bar)
    {
        State.progress = before;
        Tap(Game.OpenWheel().btnSpinFree, thenWait: 8);
        Assert.True(Wheel.popupGift.Node.IsShown);
        Game.ClickAt(TestGame.MiddleOf(Wheel.popupGift));
        Assert.Equal((won, bar, true), (Game.Stock(prize), Wheel.textProgress.Text, Wheel.popupGift.hasRewarded));
    }

    [Fact]
    public void The_repaired_wheel_belongs_to_its_island_where_a_dot_shows_while_the_days_spin_is_waiting()
    {
        const int roguesRest = 5;
        DataWrapperCharacter.UnlockCharacter(CharacterName.Mathew);
        Game.UnlockIsland(roguesRest);
        Game.SailTo(roguesRest);
        Assert.False(Button().Node.IsShown);
        RepairTheWheel();
        Tap(Button());
        SpinPays(() => Game.Click(Wheel.btnSpinFree));
        Assert.False(Button().Dot.Node.IsShown);

        Restart(hours: 24);
        Assert.False(Button().Node.IsShown);
        Game.SailTo(roguesRest);
        Assert.True(Button().Dot.Node.IsShown);
        Game.ClickObject(PirateWheelBuilding.Id);
        Game.Advance(1);
        Assert.Equal((true, "1"), (Wheel.btnSpinFree.Node.IsShown, Wheel.textProgress.Text));

        PirateWheelButton Button() => Game.OnHud<PirateWheelButton>();
    }

    [Fact]
    public void Thresholds_share_out_the_draws()
    {
        // Rates are cumulative upper bounds, exclusive: draws 0 to 9 hit the first slot, 10 to 29
        // the second, giving 10, 20, 30 and 40.
        int[] rates = [10, 30, 60, 100];
        var table = new PirateWheel.WheelData { rewards = [.. rates.Select(rate => new PirateWheel.WheelRewardData { rate = rate })] };
        Assert.Equal([10, 20, 30, 40], Enumerable.Range(0, 100).CountBy(table.SlotOf).Select(slot => slot.Value));
    }

    private void RepairTheWheel()
    {
        Game.SkipToLevel(16);
        foreach (var quest in new[] { "q_5_04", "q_5_05" }) Game.MarkQuestCompleted(quest);
        Game.SetStock(Gems, 1000);
        Game.Explore(GridLayout.WorldToCell(Game.MapObject(PirateWheelBuilding.Id).Position), range: 60);
        Game.DismissEverything();
        for (var level = 0; level < PirateWheelBuilding.WorkingLevel; level++)
        {
            Game.ClickObject(PirateWheelBuilding.Id);
            // The shown rows are fixed in an array before the first tap, because paying for one
            // can change which are shown.
            foreach (var row in Game.Popup<UpgradeHouseUI>().elements.Where(row => row.Node.IsShown).ToArray()) Tap(row.btnUseGem);
            Game.Advance(3);
            Game.DismissEverything();
        }
    }

    private void SpinPays(Action start, int gemsSpent = 0, double secondsIn = 0)
    {
        start();
        Game.Advance(3.5 - secondsIn);
        Assert.False(TestGame.CanClick(Wheel.Frame.CloseButton!));
        // Slots may share an id, and duplicate keys would throw. Price and prize both land after
        // this snapshot, so 2 gems less a price of 2 plus the prize is expected. Gems must be
        // among the wheel's prizes, or the lookup below throws.
        var expected = Wheel.elements.Select(slot => slot.Prize.id).Distinct().ToDictionary(id => id, Game.Stock);
        Game.Advance(1);

        expected[UnderPointer.id] += UnderPointer.countObscured;
        expected[Gems] -= gemsSpent;
        Assert.Equal(expected, expected.Keys.ToDictionary(id => id, Game.Stock));
    }
}
