/*
 * Plays through the ice that holds Mathew: a tap starts its destruction, and its end counts a
 * quest and unlocks him. Both tests begin with ClickTheIce, which sets the level, restarts, and
 * explores the ground around the ice before it taps. One then interrupts the work and taps again;
 * the other restarts the game midway.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class IceTests() : MineralScenario(new TestSetup { Guidance = Guidance.Dialogs })
{
    [Fact]
    public void The_ice_answers_again_after_James_was_called_away_and_then_frees_Mathew_with_a_dialog()
    {
        var ice = ClickTheIce();
        Assert.True(ice.isBeingDestroyed);
        // James is put back where he already stands, so only his errand is disturbed, not his
        // place.
        Game.James.Teleport(Game.James.Node.Position);
        Game.Step(2);

        Game.ClickObject(ice);
        Game.WaitUntil(() => DataWrapperCharacter.IsCharacterUnlocked(CharacterName.Mathew), seconds: 6);
        Assert.Equal((1, false), (DataWrapperQuest.GetAchievement(AchievementType.CompleteQuest, ice.questId).count, ice.IsLive));
        Game.WaitUntil(() => DialogController.Instance.CurrentDialogId == "ds_nhanvatma", seconds: 3);

        Game.SkipDialog();
        Game.Advance(2);
        var mathew = CharacterController.Instance.GetCharacter(CharacterName.Mathew)!;
        Game.James.Teleport(MapManager.Instance.pathFinderAnchors[0]);
        Game.WaitUntil(() => !mathew.IsWalking, seconds: 10);
        // Skips Mathew's own cell, and wants no collider at the very point tapped below, or the
        // tap could land on an object instead of the ground.
        var goal = Surroundings.Cells(mathew.CellPos, 3).Skip(1).First(cell =>
            Physics.OverlapPoint(GridLayout.CellToWorld(cell) + new Vector2(0, 0.1f)).Length == 0 && mathew.CanMoveTo(cell, out _));
        Game.ClickWorld(GridLayout.CellToWorld(goal) + new Vector2(0, 0.1f));
        Assert.Equal((CharacterName.Mathew, goal), (mathew.characterName, mathew.TargetPos));
    }

    [Fact]
    public void Quitting_as_the_ice_shatters_still_frees_Mathew()
    {
        var quest = ClickTheIce().questId;
        // Waits for the quest's count alone, not for the unlock, which has to hold after the
        // restart.
        Game.WaitUntil(() => DataWrapperQuest.GetAchievement(AchievementType.CompleteQuest, quest).count == 1);
        Restart();
        Assert.True(DataWrapperCharacter.IsCharacterUnlocked(CharacterName.Mathew));
    }

    private IceUnlockObject ClickTheIce()
    {
        DataWrapperInfo.Level = 15;
        Restart();
        Assert.Null(Stage.Find<ObjectCharacterMathew>());
        var ice = Stage.Find<IceUnlockObject>()!;
        Game.Explore(ice.CurrentCellPos);

        Game.ClickObject(ice);
        return ice;
    }
}
