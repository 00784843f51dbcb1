/*
 * Runs decorations through a launched game by taps and button presses, then checks gem stock, map
 * cells and storage. Each test places a decoration, drives the move controls and reads the outcome
 * from the game's shared singletons, so steps must follow the order a player would take. Time
 * passes only through explicit advances.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class DecorationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every fact and inline row gets its own
    /// game, disposed afterwards.
    /// </summary>
    private readonly TestGame game = TestGame.LaunchPastOpening();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_spent_decoration_can_be_put_away_and_comes_back_with_nothing_but_its_name()
    {
        // Placement is still open here, so the flip and the yes button below act on it before it
        // stands.
        var shell = game.StartPlacing<Decoration>("d_13");
        game.SetStock(Constants.ID.GEM_ID, 0);
        game.ClickObject(shell);
        game.Click(MoveObjectUI.Instance.buttonFlip);
        game.Click(MoveObjectUI.Instance.buttonYes);
        game.Advance(0.5);
        for (var visit = 0; visit < 11; visit++)
        {
            game.ClickObject(shell);
            game.ClickObject(shell);
            // Moving the timestamp back stands in for waiting: 11 visits cover 132 hours, yet the
            // total must be exactly 30.
            shell.state!.timeStampCollect -= 12 * Utils.SecondsPerHour;
            game.Advance(1.1);
        }

        Assert.Equal((30, true), (game.Stock(Constants.ID.GEM_ID), shell.state!.isFlip));

        game.Lift(shell);
        game.Release();
        game.Click(shell.panelPutAway.Button);
        game.Advance(0.5);
        Assert.Equal(1, DataWrapperStorage.GetObjectInStorage("d_13").countObscured);
        Assert.Empty(DataWrapperDecoration.GetAllDecorationStateOnMap("d_13"));
        Assert.True(GridBuildSystem.Instance.CanTakeArea(shell.area));

        game.Click(UIPlay.Instance.buildIcon);
        var menu = game.Popup<BuildingUI>();
        game.Click(menu.uiGroups[(int)NotiController.TabBuilding.DecorStorage].button);
        game.Advance(0.4);
        game.Click(menu.Page<TabStorage>().elements.Single());
        game.Advance(1.2);
        game.Click(MoveObjectUI.Instance.buttonYes);
        game.Advance(0.5);
        game.ClickObject("d_13");
        // Still 30, so the tap after its return paid nothing.
        Assert.Equal(30, game.Stock(Constants.ID.GEM_ID));
        Assert.Contains(GameUtils.GetTranslateText("name_d_13"), game.ShownTexts);
    }

    [Fact]
    public void A_decoration_being_moved_pays_nothing_when_tapped()
    {
        var shell = game.Place<Decoration>("d_13");
        game.SetStock(Constants.ID.GEM_ID, 0);
        game.Lift(shell);
        game.Release();
        game.ClickObject(shell);
        game.ClickObject(shell);
        Assert.Equal(0, game.Stock(Constants.ID.GEM_ID));

        game.Click(MoveObjectUI.Instance.buttonYes);
        game.Advance(0.5);
        // The same two taps now pay, which shows that the zero above came from the move.
        game.ClickObject(shell);
        game.ClickObject(shell);
        Assert.True(game.Stock(Constants.ID.GEM_ID) > 0);
    }

    [Theory]
    [InlineData(true, 1, 3)]
    [InlineData(false, 3, 1)]
    public void A_flip_holds_exactly_the_cells_that_are_saved(bool confirmed, int width, int depth)
    {
        var arch = game.Place<Decoration>("d_05");
        // Taken before the flip: confirming must turn 3 by 1 into 1 by 3 from the same corner
        // cell, and cancelling must leave 3 by 1.
        var expected = new GridBound(arch.CurrentCellPos, new Vector2Int(width, depth)).AllPositionsWithin;
        game.Lift(arch);
        game.Release();
        game.Click(MoveObjectUI.Instance.buttonFlip);
        game.Click(confirmed ? MoveObjectUI.Instance.buttonYes : MoveObjectUI.Instance.buttonNo);
        Assert.Equal(expected, CellsOf(arch));

        game.Restart();
        Assert.Equal(expected, CellsOf(Assert.Single(MapManager.Instance.decorations)));
    }

    /// <summary>
    /// Scans a 3 by 3 square, enough for both orientations, so cells left held from the other one
    /// would show up.
    /// </summary>
    private static List<Vector2Int> CellsOf(Decoration decoration) => new GridBound(decoration.CurrentCellPos, new Vector2Int(3, 3))
        .AllPositionsWithin.FindAll(cell => GridBuildSystem.Instance.GetAllObjectAtTile(cell).Contains(decoration.Node));
}
