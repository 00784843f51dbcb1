/*
 * Opens the island map from the HUD or directly and reads what its entries, tabs, arrows and
 * pictures show. Progress is set up by writing levels, quests and preferences, mostly without
 * playing them through. Other tests claim the reward of a completed island, sail to the second
 * island and back, and compare the chart's pictures and their movement. After closing the map,
 * tests that go on give it 0.6 seconds before they look again.
 */
namespace Tidewick.Game.Tests.Hud;

public sealed class IslandMapTests : HudTest
{
    private static MapData CoralCay => ConfigWrapperMap.GetMapDataById(2)!;

    [Fact]
    public void A_new_player_sees_home_marked_and_the_reasons_why_the_rest_is_locked()
    {
        var map = OpenMap();
        Assert.True(map.homeHereIcon.Node.IsActive);
        Assert.All(map.subMapElement, island => Assert.True(island.bgMap.IsGrey && !island.buttonGo.IsUsable));
        Assert.Equal($"Unlocks at level {CoralCay.unlockLevel}", map.EntryOf(2)!.desText.Text);

        game.Click(map.eventMapButton);
        // Below level nine the event tab answers with a notice, and the island tab stays the
        // chosen one.
        Assert.Equal(("Events\nUnlocks at level 9", true), (Notify.Instance.conten.Text, map.subMapButton.IsChosen));

        game.Click(map.homeButton);
        game.Advance(0.6);
        Assert.False(MapUIPopup.IsShowing);
    }

    [Fact]
    public void Home_is_drawn_with_its_lighthouse_dark_until_the_island_is_finished()
    {
        Assert.Equal("Chart/island_1_unlit", OpenMap().homePicture.Sprite?.Key);
        game.Click(MapUIPopup.Instance.buttonClose);
        game.Advance(0.6);

        // The quest is marked while the map is closed, and the next opening shows the lit picture.
        game.MarkQuestCompleted(ConfigWrapperMap.GetMapDataById(1)!.finalQuest);
        Assert.Equal("Chart/island_1", OpenMap().homePicture.Sprite?.Key);
    }

    [Fact]
    public void Beyond_their_level_islands_wait_for_a_quest_the_island_before_or_a_character()
    {
        // Level 30 puts the level condition out of the way, so what still locks the islands are
        // the other conditions.
        SetLevel(30);
        var map = OpenMap();
        Assert.Empty(Unlocked());
        Assert.Equal(GameUtils.GetTranslateText("des_lock_map_3"), map.EntryOf(3)!.desText.Text);

        // Island 2 opens by its own quest and island 3 by the final quest of island 2. Island 5
        // has its quest done as well but still lacks its character, so it is missing from the
        // first list.
        game.MarkQuestCompleted(CoralCay.unlockQuest);
        game.MarkQuestCompleted(CoralCay.finalQuest);
        game.MarkQuestCompleted(ConfigWrapperMap.GetMapDataById(5)!.unlockQuest);
        Assert.Equal([2, 3], Unlocked());

        DataWrapperCharacter.UnlockCharacter(CharacterName.Mathew);
        Assert.Equal([2, 3, 5], Unlocked());

        IEnumerable<int> Unlocked() => map.subMapElement.Where(island => island.IsMapUnlocked()).Select(island => island.MapId);
    }

    [Fact]
    public void A_finished_island_flags_its_last_hidden_quest_on_every_day_that_it_was_not_visited()
    {
        game.UnlockIsland(2);
        game.MarkQuestCompleted(CoralCay.finalQuest);
        Assert.True(IsFlagged());

        // The preference holds the time of the last visit, so writing the present time stands for
        // a visit today.
        Preferences.SetFloat("enter_island_2", TimeManager.UnixTimeNow);
        Assert.False(IsFlagged());

        // Moves the game's clock on by a day, which makes that visit yesterday's and brings the
        // flag back.
        TimeManager.alterTime += Utils.SecondsPerDay;
        Assert.True(IsFlagged());

        game.MarkQuestCompleted(CoralCay.lastHiddenQuest);
        Assert.False(IsFlagged());

        bool IsFlagged()
        {
            var map = OpenMap();
            var entry = map.EntryOf(2)!;
            // The flag is read once the entry's button has become usable. The map is closed
            // afterwards, so that the next call can open it again from the HUD.
            game.WaitUntil(() => entry.buttonGo.IsUsable);
            var isFlagged = entry.hiddenQuest.Node.IsShown;
            map.OnClickClose();
            game.Advance(0.6);
            return isFlagged;
        }
    }

    [Fact]
    public void From_level_nine_the_event_tab_offers_its_two_islands()
    {
        SetLevel(9);
        var map = OpenMap();
        // The map opens on the island tab, so the event islands stay hidden until their own tab is
        // clicked, even at level nine.
        Assert.False(map.EntryOf(100)!.Node.IsShown);

        game.Click(map.eventMapButton);
        game.Advance(1);
        Assert.All([map.EntryOf(100)!, map.EntryOf(101)!], island => Assert.True(island.Node.IsShown && island.IsMapUnlocked()));
    }

    [Fact]
    public void Pointing_brings_the_island_into_view_for_five_seconds_and_skips_one_that_is_not_on_the_chart()
    {
        var map = MapUIPopup.Instance;
        // Island 77 has no entry: the call must neither throw nor keep the next one, for island 6,
        // from working.
        map.PointToIsland(77);
        map.PointToIsland(6);
        game.Advance(2);
        Assert.True(map.EntryOf(6)!.arrow.Node.IsShown && Screen.Rect.Contains(TestGame.MiddleOf(map.EntryOf(6)!)));

        // Together with the two seconds before, this makes 5.1, just past the five for which the
        // arrow stays.
        game.Advance(3.1);
        Assert.False(map.EntryOf(6)!.arrow.Node.IsShown);
    }

    /// <summary>
    /// Ten minutes are raised to the least time told, 1h; 170 minutes, which are 2 hours 50, are
    /// cut down to 2h; 26 hours are split into 1d 2h.
    /// </summary>
    [Theory]
    [InlineData(10, "1h")]
    [InlineData(170, "2h")]
    [InlineData(26 * 60, "1d 2h")]
    public void Completion_tells_the_time_it_took_and_a_double_click_pays_once(int minutes, string time)
    {
        DataWrapperTutorialDialog.GetAllDialogs().Remove("d_island_1");
        DataWrapperMap.SetMapInitTimeStamp(1, TimeManager.UnixTimeNow - minutes * 60);
        MapCompletePanel.Instance.Show();
        var panel = game.Popup<MapCompletePanel>();
        game.Click(panel.buttonClaim);
        // The second click falls on the same spot, and the stock below must still equal a single
        // reward.
        game.ClickAt(TestGame.MiddleOf(panel.buttonClaim));

        Assert.Equal($"You completed Tidewick in {time}!", panel.textTimeComplete.Text);
        Assert.Equal(ConfigWrapperMap.GetMapDataById(1)!.rewards[0].countObscured, game.Stock(Gem));
        game.WaitUntil(() => DialogController.Instance.CurrentDialogId == "d_island_1", seconds: 4);
    }

    [Fact]
    public void A_voyage_leads_to_an_island_with_only_energy_on_the_menu_and_back_to_home_as_it_was_left()
    {
        SetLevel(CoralCay.unlockLevel);
        game.MarkQuestCompleted(CoralCay.unlockQuest);
        // One farm at home is the mark to follow: the count is 1 here, 0 on the second island and
        // 1 again after the return.
        DataWrapperPlant.CreateFarm(game.MakeClearing(range: 3));
        var go = OpenMap().EntryOf(2)!.buttonGo;
        game.WaitUntil(() => go.IsUsable);
        game.Click(go);
        game.ClickAt(TestGame.MiddleOf(go));
        game.WaitForIsland(2);

        game.Click(Hud.buildIcon);
        var menu = game.Popup<BuildingUI>();
        // Single fails if no group, or more than one, shows both its button and its tab; the count
        // below also rules out further buttons without an open tab.
        Assert.IsType<TabEnergy>(menu.uiGroups.Single(group => group.button.Node.IsShown && group.tab.Node.IsShown).tab);
        Assert.Equal((1, 0), (menu.uiGroups.Count(group => group.button.Node.IsShown), MapManager.Instance.GetFarmCount()));
        game.Click(menu.buttonClose);

        DataWrapperTutorialDialog.GetAllDialogs().Remove(CoralCay.dialogId);
        game.OpenQuests(CoralCay.finalQuest);
        QuestPanel.Instance.ForceCompleteQuest(CoralCay.finalQuest);
        var complete = game.Popup<MapCompletePanel>();
        // The short stay is told as one hour, the least that the panel shows.
        Assert.EndsWith(" in 1h!", complete.textTimeComplete.Text);
        // The stock is taken just before the claim, so gems earned on the way do not upset the
        // sum.
        var gems = game.Stock(Gem) + CoralCay.rewards.Single(reward => reward.id == Gem).countObscured;
        game.Click(complete.buttonClaim);
        game.ClickAt(TestGame.MiddleOf(complete.buttonClaim));
        Assert.Equal(gems, game.Stock(Gem));
        game.WaitUntil(() => DialogController.Instance.CurrentDialogId == CoralCay.dialogId, seconds: 4);
        game.SkipDialog();
        Assert.NotNull(Hud.btnMap.Node.Find<PassiveTutorialObject>());
        var map = OpenMap();
        Assert.True(map.homeArrow.Node.IsShown && map.EntryOf(2)!.hereIcon.Node.IsShown);

        game.Click(map.homeButton);
        game.WaitForIsland(1);
        Assert.Equal(1, MapManager.Instance.GetFarmCount());
    }

    [Fact]
    public void The_chart_opens_with_the_pictures_that_the_island_prepared_for_it_and_no_others()
    {
        var prepared = MapUIPopup.OpeningArt.ToHashSet();
        MapUIPopup.Instance.Open();
        game.Step();
        // Assert.Subset takes the allowed set first: each chart picture found after opening must
        // have been prepared.
        Assert.Subset(prepared, ChartArt());

        MapUIPopup.Instance.OnClickSubMap();
        game.Step();
        // Here the prepared pictures must all be found once the island tab has been clicked too,
        // so none was prepared for nothing.
        Assert.Superset(prepared, ChartArt());

        static HashSet<string> ChartArt() => MapUIPopup.Instance.Node.FindAll<Image>()
            .Where(picture => picture.Sprite?.Key.StartsWith("Chart/", StringComparison.Ordinal) == true)
            .Select(picture => picture.Sprite!.Key).ToHashSet();
    }

    [Fact]
    public void The_whale_the_boat_and_the_gulls_scroll_with_the_islands_over_a_still_sea()
    {
        var map = OpenMap();
        game.Advance(0.6);
        Image sea = Shown("Chart/sea"), whale = Shown("Chart/whale"), boat = Shown("Chart/boat");
        Image gulls = Shown("Chart/gulls"), gull = Shown("Chart/gull");
        var view = sea.Node.Box.OnScreen;
        Assert.All([whale, boat, gulls, gull], picture => Assert.True(view.Contains(picture.Node.Box.OnScreen.Center)));

        var before = Places();
        game.Drag(view.Center, view.Center - new Vector2(view.Width / 3, 0));
        game.Advance(1);
        var after = Places();

        var shift = MathF.Round(before[0] - after[0]);
        // The drag covers a third of the view; more than a quarter must arrive as scrolling, or a
        // chart that stood still would pass the comparison below.
        Assert.True(shift > view.Width / 4, $"The islands scrolled {shift} px.");
        float[] moved = [.. before.Zip(after, (from, to) => from - to)];
        // The first place belongs to an island and gives the yardstick, so it is skipped. If it
        // moved by 300 px, the whale, the boat and both gull pictures must have moved by 300 too,
        // and the sea, last in the list, by 0.
        Assert.Equal([shift, shift, shift, shift, 0], moved[1..].Select(x => MathF.Round(x)));

        // The order matters: the checks above rely on the island coming first and the sea last.
        float[] Places() => [.. new[] { map.subMapElement[0].bgMap, whale, boat, gulls, gull, sea }.Select(picture => picture.Node.Box.OnScreen.Center.X)];
        Image Shown(string key) => map.Node.FindAll<Image>().Single(picture => picture.Sprite?.Key == key && picture.Node.IsShown);
    }

    /// <summary>
    /// Needs the HUD's map button within reach, so a test that has the map open closes it before
    /// calling this again.
    /// </summary>
    private MapUIPopup OpenMap()
    {
        game.Click(Hud.btnMap);
        return game.Popup<MapUIPopup>();
    }
}
