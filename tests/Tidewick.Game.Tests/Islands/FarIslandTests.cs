/*
 * Visits single islands and checks the wheel, the character, the dialog and the flower found
 * there. ArriveAt launches a game past its opening, unlocks the island and sails to it; the test
 * that receives the game owns it and disposes of it. Where a state must survive or be rebuilt, the
 * test restarts the game and sails back, since a restart does not return it to the far island.
 */
namespace Tidewick.Game.Tests.Islands;

/// <summary>What only one of the far islands has.</summary>
public sealed class FarIslandTests
{
    [Fact]
    public void The_repaired_wheel_on_Rogues_Rest_opens_at_a_tap()
    {
        using var game = ArriveAt(5);
        DataWrapperBuilding.GetBuildingState(PirateWheelBuilding.Id).level = PirateWheelBuilding.WorkingLevel;
        DataWrapperBridge.UnlockBridge("br_5_1");
        // Level and bridge are changed in the data only, so they are saved and the island is
        // loaded again to build its objects from them.
        DataController.SaveData();
        game.Restart();
        game.SailTo(5);

        // Clears the way to the wheel, which has to be within reach before a tap can open it.
        game.Explore(MapManager.Instance.GetBuildingById(PirateWheelBuilding.Id)!.CurrentCellPos);
        game.ClickObject(PirateWheelBuilding.Id);
        game.Advance(1);
        Assert.True(TestGame.CanClick(PirateWheel.Instance.btnSpinFree));
    }

    [Fact]
    public void August_meets_the_boat_speaks_for_himself_and_goes_home_when_the_beacon_is_lit()
    {
        using var game = ArriveAt(6, Guidance.Dialogs);
        var august = Stage.Find<CharacterAugust>()!;
        var dialogs = DialogController.Instance;
        game.FollowGuidanceUntil(() => dialogs.Line == GameUtils.GetTranslateText("d_q_6_01_2"));
        // Single also fails if a second speaker's name plate is shown at the same time.
        Assert.Equal("August", dialogs.Seats.Single(seat => seat.Plate.Node.IsShown).Name.Text);
        Assert.Equal(0, MapManager.Instance.GetZone(august.CellPos));
        // August's presence must not replace Mathew, who is still found under his own name and
        // type.
        Assert.IsType<CharacterMathew>(CharacterController.Instance.GetCharacter(CharacterName.Mathew));

        game.FinishQuest(august.questIdUnlock);
        // Zone 0 is where he met the boat; finishing his quest moves him to zone 2.
        Assert.Equal(2, MapManager.Instance.GetZone(august.CellPos));
    }

    [Fact]
    public void A_dialog_that_was_cut_short_is_heard_again_on_return()
    {
        using var game = ArriveAt(100, Guidance.Dialogs);
        game.FollowGuidanceUntil(() => IsSaying("d_q_100_01_2"));
        game.Restart();
        game.SailTo(100);

        // Stopped at the second line, the dialog must begin again at the first and not resume
        // where it was cut.
        game.FollowGuidanceUntil(() => IsSaying("d_q_100_01_1"));

        static bool IsSaying(string line) => DialogController.Instance.Line == GameUtils.GetTranslateText(line);
    }

    [Fact]
    public void The_moonflower_opens_when_its_quest_is_done()
    {
        using var game = ArriveAt(101);
        var flower = game.MapObject("r_811").Get<Mineral>()!;
        Assert.EndsWith("r_811", flower.Figure.Picture.Sprite!.Key);

        game.FinishQuest(flower.Data.unlockQuest);
        Assert.EndsWith("r_811_open", flower.Figure.Picture.Sprite!.Key);
    }

    private static TestGame ArriveAt(int mapId, Guidance guidance = Guidance.None)
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = guidance });
        game.UnlockIsland(mapId);
        return game.SailTo(mapId);
    }
}
