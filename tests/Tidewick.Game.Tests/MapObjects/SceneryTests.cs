/*
 * Checks what an island shows and plays as quests are completed, buildings rise and the camera
 * moves. Each test acts on the running game that the base class holds, lets game time pass, then
 * reads the stage, the stored data or the sound sources. Building goes through one helper that
 * stores the level and then announces it, as listeners may read either. Several tests restart the
 * game to prove that a change was kept, so their helpers look objects up afresh.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class SceneryTests : MineralScenario
{
    [Fact]
    public void The_river_changes_two_seconds_after_its_quests_and_stays_so()
    {
        var river = Stage.Find<ChangeTerrain>()!;
        foreach (var quest in new[] { "q8_02", "q8_03" })
        {
            Game.MarkQuestCompleted(quest);
            // Completion is recorded before the message is handled, so a handler that checks the
            // stored quests finds this one done.
            river.Handle(new Message(VekMessageType.OnCompleteQuest, quest));
        }
        Game.Advance(1.9);
        Assert.Equal((false, river.colors[0]), Look());

        // 1.9 and 0.2 seconds add up to 2.1, so the two checks lie on either side of the
        // two-second mark.
        Game.Advance(0.2);
        Assert.Equal((true, river.colors[1]), Look());
        Restart();
        Assert.Equal((true, river.colors[1]), Look());

        // The terrain is found anew on each call because the restart builds another one; from the
        // earlier object only the colours are still used.
        static (bool, Color) Look() => (Stage.Find<ChangeTerrain>()!.riverBank.IsShown, Stage.Find<ChangeTerrain>()!.waterFall.Tint);
    }

    [Fact]
    public void Rubble_gives_way_to_flowers_as_the_clockwork_shop_rises()
    {
        Assert.Equal(["sc_rubble", "sc_rubble", "sc_rubble"], Shown());
        Build("b_130", 2);
        Game.Advance(2.7);
        // After 2.7 seconds two of the three parts have changed and the third has not, which shows
        // that they change one after another. Parts in the middle of a fade have an alpha other
        // than 1 and are left out.
        Assert.Equal(["sc_flowerbed", "sc_flowerbed", "sc_rubble"], Shown());

        static IEnumerable<string> Shown() =>
            Stage.FindAll<CleanUpElement>().Where(part => part.Node.Find<SpriteRenderer>() is { Tint.A: 1 }).Select(part => part.Node.Name);
    }

    [Fact]
    public void A_finished_building_gives_its_gift_once_and_then_draws_the_camera()
    {
        Build("b_135", 1);
        Assert.Equal(0, Gifts());
        Build("b_135", 2);
        // Level 2 is announced twice here and once more after the restart, yet the final count
        // must be 1.
        Build("b_135", 2);
        Game.Advance(3);
        Assert.InRange(Vector2.Distance(Camera.Main!.Node.Position, MapFigure.FootOf(Game.MapObject("b_135"))), 0, 1);

        Restart();
        Build("b_135", 2);
        Assert.Equal(1, Gifts());

        static int Gifts() => DataWrapperStorage.GetObjectInStorage("d_12").countObscured;
    }

    [Fact]
    public void A_gift_is_not_lost_by_quitting_before_the_news_of_the_level()
    {
        // The level is stored without sending the message, so the gift can come only from the
        // check made as the game starts again.
        DataWrapperBuilding.GetBuildingState("b_135").level = 2;
        Restart();
        Assert.Equal(1, DataWrapperStorage.GetObjectInStorage("d_12").countObscured);
    }

    [Fact]
    public void The_sluice_raises_the_water_wheel_and_the_cave_lamps_are_set_up_apart()
    {
        var wheel = Game.MapObject("b_28").Get<MillWheel>()!;
        Assert.Equal(0, wheel.Angle);
        Build("b_22", 1);
        Game.Advance(1);

        Assert.Equal(1, DataWrapperBuilding.GetBuildingLevel("b_28"));
        Assert.NotEqual(0, wheel.Angle);
        Assert.Equal(1, DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, "b_28").count);
        Assert.Equal((true, 0), (MapManager.Instance.GetBuildingById("b_133")?.IsLive, DataWrapperBuilding.GetBuildingLevel("b_133")));
    }

    [Fact]
    public void A_mineral_takes_its_other_look_when_its_quest_is_completed_and_keeps_it()
    {
        Game.UnlockIsland(5);
        Game.SailTo(5);
        // This also rules out the other look, since "r_511_open" does not end with "r_511".
        Assert.EndsWith("r_511", Look());

        Game.FinishQuest("q_5_10");
        Assert.EndsWith("r_511_open", Look());
        Restart();
        Game.SailTo(5);
        Assert.EndsWith("r_511_open", Look());

        string Look() => Game.MapObject("r_511").Get<MapFigure>()!.Picture.Sprite!.Key;
    }

    [Fact]
    public void A_campfire_is_heard_only_nearby()
    {
        Game.UnlockIsland(5);
        Game.SailTo(5);
        var fire = Game.MapObject("sc_campfire").Position;
        Game.LookAt(fire);
        Assert.True(IsHeard());
        Game.LookAt(fire + new Vector2(5, 0));
        Assert.False(IsHeard());

        // A sound that has no list of sources yet gives null, and the comparison with true turns
        // that into "not heard".
        static bool IsHeard() =>
            AudioManager.Instance.sfxList.GetValueOrDefault(Assets.Sound("sfx/fire")!)?.Exists(source => source.IsPlaying) == true;
    }

    /// <summary>
    /// The building must already be on the map, even at level 0, because it is passed along with
    /// the message.
    /// </summary>
    private static void Build(string id, int level)
    {
        DataWrapperBuilding.GetBuildingState(id).level = level;
        MessageManager.Send(VekMessageType.OnBuildHouse, id, level, MapManager.Instance.GetBuildingById(id)!);
    }
}
