namespace Tidewick.Game.Tests.MapObjects;

/// <summary>
/// How long the note over what stands in the way of a walled-in tree lasts, what goes with it, and what the view does around it.
/// </summary>
public sealed class InTheWayNoteTests() : MineralScenario(new TestSetup { Guidance = Guidance.Dialogs })
{
    private const string Talk = "d_q1_08";

    // The tree is greyed and outlined with the grass in front of it. The note over the grass says why; once it has gone, by a
    // touch on bare ground or for a dialog that begins, nothing stays dark or outlined with nothing to say why.
    [Theory]
    [InlineData("a tap on bare ground")]
    [InlineData("a dialog")]
    public void What_a_refusal_greys_and_outlines_goes_with_its_note(string ending)
    {
        Game.Resize(1280, 720);
        var (tree, wall) = WalledInTree();
        Game.ClickObject(tree);
        Game.Advance(1.5);
        var blocker = Assert.Single(wall, blocker => blocker.inTheWayUI.IsActive);
        Assert.True(IsGrey(tree) && IsGrey(blocker) && tree.Figure.Picture.Outline is not null);

        if (ending == "a dialog") DialogController.Instance.Show(Talk);
        else Game.ClickAt(Camera.Main!.WorldToScreen(GridLayout.CellToWorld(tree.CurrentCellPos + new Vector2Int(3, 0))));
        Game.Step();

        Assert.False(blocker.inTheWayUI.IsActive);
        Assert.DoesNotContain(wall.Append(tree), IsGrey);
        Assert.Equal((null, null), (tree.Figure.Picture.Outline, TouchGridController.latestClickedObject));
    }

    // The second tap starts the glide again, and the first note, which stays up while the view glides under a touch, stood on
    // beside the new one.
    [Fact]
    public void A_second_refusal_shows_one_note_and_the_next_tap_on_a_mineral_clears_every_grey()
    {
        var (tree, wall) = WalledInTree();
        Game.ClickObject(tree);
        Game.Advance(1.5);
        Game.ClickObject(tree);
        Game.Advance(1.5);
        var blocker = Assert.Single(wall, blocker => blocker.inTheWayUI.IsActive);
        Assert.True(IsGrey(blocker) && IsGrey(tree));

        Game.ClickObject(blocker);
        Assert.DoesNotContain(wall.Append(tree), IsGrey);
        Assert.Equal((blocker, false), (TouchGridController.latestClickedObject, blocker.inTheWayUI.IsActive));
        Assert.NotNull(blocker.Figure.Picture.Outline);
    }

    private (Mineral Tree, List<Mineral> Wall) WalledInTree()
    {
        var middle = Game.MakeClearing(3);
        var wall = Surroundings.Cells(middle, 1).Skip(1).Select(cell => Game.Place<Mineral>("r_020", cell)).ToList();
        var tree = Game.Place<Mineral>("r_030", middle);
        Game.Step();
        return (tree, wall);
    }
}
