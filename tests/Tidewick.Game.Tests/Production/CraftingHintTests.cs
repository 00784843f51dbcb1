/*
 * Checks the passive hints that CraftingUI shows: that they appear and give way as the player
 * acts. Both tests launch a game with Guidance.Hints on, drive the panel through TestGame, and
 * compare the ids of the hints found under the panel's node, which Hints reads afresh on every
 * use.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class CraftingHintTests : IDisposable
{
    private readonly TestGame game = TestGame.Launch(new TestSetup { Guidance = Guidance.Hints });

    private static int[] Hints => [.. CraftingUI.Instance.Node.FindAll<PassiveTutorialObject>().Select(hint => hint.id)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_beginner_who_hesitates_is_shown_the_drag_until_a_job_starts()
    {
        game.Restore(Constants.ID.WORKSHOP_ID);
        game.GiveMaterials("t_01");
        var panel = game.OpenPanel<CraftingUI>(Constants.ID.WORKSHOP_ID);
        Assert.Empty(Hints);

        game.Advance(2);
        Assert.Equal([4], Hints);

        game.Drag(panel.toolElements[0], panel.slot[0]);
        Assert.Empty(Hints);
    }

    [Fact]
    public void The_booster_quest_leads_from_the_recipe_to_the_tray_to_the_use_button()
    {
        DataWrapperInfo.Level = 15;
        game.OpenQuests(BoosterTimeElement.UseBoosterQuest);
        game.Restore(Constants.ID.TIME_BOOSTER_BUILDING_ID);
        game.GiveMaterials("bs_01");
        game.Give("bs_01", 1);
        var panel = game.OpenPanel<CraftingUI>(Constants.ID.TIME_BOOSTER_BUILDING_ID);
        Assert.Equal([10], Hints);

        game.DoubleClick(panel.toolElements[0]);
        Assert.Equal([13], Hints);

        game.Click("Boosters");
        Assert.Equal([12], Hints);
        // Hints 10 and 13 count as completed once the tray is open, while 12, still on show, is
        // left out of this check.
        Assert.All([10, 13], id => Assert.True(DataWrapperTutorialDialog.IsPassiveTutorialCompleted(id)));

        game.Click("Use");
        Assert.Empty(Hints);
    }
}
