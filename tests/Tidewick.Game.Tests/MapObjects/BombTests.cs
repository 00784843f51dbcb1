/*
 * Tests bombs and powder kegs, which turn gems into energy and clear minerals around them. Every
 * test starts from a clearing with no energy and 30 gems, puts minerals at offsets from its
 * middle, and lifts a bomb from the menu or taps a keg. The marks on minerals show what the blast
 * would take, and the stocks after the countdown show what was paid and returned.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class BombTests : MineralScenario
{
    private readonly Vector2Int middle;

    public BombTests()
    {
        BeExperienced();
        middle = Game.MakeClearing(3);
        Game.SetStock(Energy, 0);
        Game.SetStock(Gems, 30);
    }

    [Fact]
    public void The_marks_follow_a_dragged_bomb_and_the_unused_budget_comes_back_as_energy()
    {
        var (left, taken, pickedMeanwhile) = (Beside("r_050", -3, 0), Beside("r_050", 3, 0), Beside("r_050", 3, 1));
        // The bomb starts one cell left of the middle, 2 cells from one stone and 4 from the
        // other. The drag to one cell right swaps those distances, and the marks must swap with
        // them.
        var bomb = Lift(middle - new Vector2Int(1, 0));
        Assert.Equal((true, false), (IsGrey(left), IsGrey(taken)));

        // Presses a little above the foot, on the bomb itself, so the drag carries the bomb.
        Game.Press(Camera.Main!.WorldToScreen(bomb.Figure.Foot + new Vector2(0, 0.6f)));
        Game.CarryTo(middle + new Vector2Int(1, 0));
        Game.Release();
        Assert.Equal((false, true), (IsGrey(left), IsGrey(taken)));

        Game.Click(MoveObjectUI.Instance.buttonYes);
        // Removed after the bomb is confirmed, so its energy must not be deducted: the return is
        // 40 - 5, for one stone, and not 40 - 10.
        pickedMeanwhile.DeactivateMineral();
        foreach (var digit in new[] { "3", "2", "1" })
        {
            Assert.Equal((digit, 0), (bomb.Node.Find<Label>()!.Text, Game.Stock(Energy)));
            Game.Advance(1.05);
        }
        Game.Advance(0.6);

        // Gems fall from 30 to 18, which makes the price 12.
        Assert.Equal((18, 40 - 5, 2), (Game.Stock(Gems), Game.Stock(Energy), Game.Stock("m_02")));
        Assert.Equal((true, false, true), (left.IsStanding, taken.IsStanding, bomb.IsDestroyed));
        Assert.True(GridBuildSystem.Instance.IsTilePlaceable(bomb.CurrentCellPos));
    }

    [Fact]
    public void A_bomb_passes_over_what_is_too_dear_or_costs_no_energy_and_a_cancelled_one_leaves_no_marks()
    {
        Mineral[] affordable = [Beside("r_028", -1, -1), Beside("r_028", -1, 0), Beside("r_028", -1, 1), Beside("r_043", 0, -1)];
        Mineral[] spared = [Beside("r_059", 1, 1), Beside("r_001", 0, 1), Beside("r_002", 1, 0)];
        var cheapAndFar = Beside("r_020", 2, 2);

        // The order matters too: the nearer minerals come first, and the blast still reaches the
        // one at (2, 2) after passing over those it cannot take.
        Assert.Equal([.. affordable, cheapAndFar], Lift(middle).Blast.mineralsToExplode);
        Assert.DoesNotContain(spared, IsGrey);

        Game.Click(MoveObjectUI.Instance.buttonNo);
        Game.Step();
        Assert.DoesNotContain(affordable, IsGrey);
        Assert.Equal(30, Game.Stock(Gems));
    }

    [Fact]
    public void A_lit_bomb_keeps_its_marks_when_something_else_is_placed()
    {
        var bomb = Lift(middle);
        Game.Click(MoveObjectUI.Instance.buttonYes);
        Beside("r_050", 1, 1);
        // Redrawing the tiles must not pick up the stone placed after the bomb was lit, although
        // it lies within reach.
        GridBuildSystem.Instance.DrawMoveTiles(bomb.area, forceAllRed: false);
        Assert.Empty(bomb.Blast.mineralsToExplode);
    }

    [Fact]
    public void A_bomb_that_has_not_gone_off_is_refunded_on_quitting()
    {
        Lift(middle);
        Game.Click(MoveObjectUI.Instance.buttonYes);
        Game.Advance(1);
        Restart();

        Assert.Equal((30, 0), (Game.Stock(Gems), Game.Stock(Energy)));
    }

    [Fact]
    public void A_bomb_whose_gems_were_spent_while_it_was_placed_does_not_go_off()
    {
        var bomb = Lift(middle);
        // One gem short of the price of 12. The bomb disappears, frees its cell and takes nothing.
        Game.SetStock(Gems, 11);
        Game.Click(MoveObjectUI.Instance.buttonYes);
        Game.Advance(4);

        Assert.Equal((11, 0, true), (Game.Stock(Gems), Game.Stock(Energy), bomb.IsDestroyed));
        Assert.True(GridBuildSystem.Instance.IsTilePlaceable(middle));
    }

    [Fact]
    public void An_owned_bomb_from_the_building_menu_costs_no_gems()
    {
        Game.Give("bomb_1", 1);
        Lift(middle);
        Game.Click(MoveObjectUI.Instance.buttonYes);
        Game.Advance(4);

        // Nothing stood nearby, so the full 40 comes back as energy.
        Assert.Equal((0, 30, 40), (Game.Stock("bomb_1"), Game.Stock(Gems), Game.Stock(Energy)));
    }

    [Theory]
    [InlineData(30, 18, 90 - 5, false)]
    [InlineData(11, 11, 0, true)]
    public void A_powder_keg_goes_off_only_if_its_gems_are_still_there(int gemsAtBlast, int gemsLeft, int energy, bool stays)
    {
        var (keg, stones) = (Beside("r_007", 0, 0), Beside("r_050", 2, -2));
        Game.ClickObject(keg);
        Assert.True(IsGrey(stones));
        Game.ClickObject(keg);
        // Changed after the second tap has lit the keg, so this shows that payment is settled at
        // the blast. With 11 gems, both the keg and the stones stay.
        Game.SetStock(Gems, gemsAtBlast);
        Game.Advance(4);

        Assert.Equal((gemsLeft, energy), (Game.Stock(Gems), Game.Stock(Energy)));
        Assert.Equal((stays, stays), (MineralAt(middle) is not null, stones.IsStanding));
    }

    private Mineral Beside(string id, int x, int y) => Game.Place<Mineral>(id, middle + new Vector2Int(x, y));

    /// <summary>Takes a bomb from the building menu, which offers it on the cell in the middle of the view.</summary>
    private Bomb Lift(Vector2Int cell)
    {
        // The view has to be centred first, because that decides the cell the bomb is offered on.
        // The bomb returned is still being placed and awaits yes or no.
        Game.LookAt(GridLayout.CellToWorld(cell));
        Game.Click(UIPlay.Instance.btnAddEnergy);
        Game.Click(Game.Popup<BuildingUI>().Page<TabEnergy>().bombs[0]);
        Game.Advance(1.5);
        return Stage.Find<Bomb>()!;
    }
}
