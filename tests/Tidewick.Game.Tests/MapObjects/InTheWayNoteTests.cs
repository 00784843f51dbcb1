namespace Tidewick.Game.Tests.MapObjects;

/// <summary>
/// How long the note over what stands in the way of a walled-in tree lasts, what goes with it, and what the view does around it.
/// </summary>
public sealed class InTheWayNoteTests() : MineralScenario(new TestSetup { Guidance = Guidance.Dialogs })
{
    private const string Talk = "d_q1_08";

    // The tree is greyed and outlined with the grass in front of it, and the note over the grass says why. A touch on bare
    // ground, or a dialog that begins, closes the note; the grey on the way and the outline stay until the next tap on a mineral,
    // so the way to clear is still shown once the note has been read.
    [Theory]
    [InlineData("a tap on bare ground")]
    [InlineData("a dialog")]
    public void A_refusals_note_goes_at_a_touch_or_a_dialog_and_leaves_the_grey_way_for_the_next_tap_on_a_mineral(string ending)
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
        Assert.True(IsGrey(tree) && IsGrey(blocker) && tree.Figure.Picture.Outline is not null);
        Assert.Same(tree, TouchGridController.latestClickedObject);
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
