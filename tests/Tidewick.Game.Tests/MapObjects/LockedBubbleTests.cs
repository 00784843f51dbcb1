namespace Tidewick.Game.Tests.MapObjects;

public sealed class LockedBubbleTests : MineralScenario
{
    // The lock and the level are on the bubble before any second tap, which only says that the level is too low.
    [Fact]
    public void A_mineral_above_the_players_level_shows_the_level_it_needs_at_the_first_tap()
    {
        Game.SetStock(Energy, 30);
        var james = Game.James.CellPos;
        var cell = Surroundings.Cells(james, 4).First(cell =>
            cell != james && MineralAt(cell) is null && IsometricPathFinding.Instance.IsTileMoveable(cell) && Game.James.CanMoveTo(cell, out _));
        var rock = Game.Place<Mineral>("r_052", cell);
        Game.Step();
        Assert.True(DataWrapperInfo.Level < rock.Data.unlockLevel);

        Game.ClickObject(rock);
        var shown = rock.harvestUI.Node.FindAll<Label>().Where(label => label.Node.IsShown).Select(label => label.PlainText);
        Assert.Equal([$"Level {rock.Data.unlockLevel}"], shown);

        Game.ClickObject(rock);
        AssertToast("Not enough level");
        Assert.False(rock.isHarvesting);
    }
}
