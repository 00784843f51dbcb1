/*
 * Plays a launched game by clicks, harvests and messages, and checks what the quest bar then
 * shows, counts and pays. xUnit builds a new instance of the class for each test, so each one
 * launches its own game and disposes of it afterwards. Quest state is reached through static
 * wrappers and the QuestPanel singleton, so a test first sets level, configuration or open quests,
 * then acts, then advances game time before looking. The waits matter: a finished quest is
 * recorded at once, while its row, rewards and successor follow over the next seconds.
 */
using Tidewick.Game.Tests.World;

namespace Tidewick.Game.Tests.Quests;

public sealed class QuestBarTests : IDisposable
{
    /// <summary>
    /// Has to be a constant, because it is used below both as an attribute-like fixed id and inside
    /// an "is not" pattern, which takes constants only.
    /// </summary>
    private const string Filler = Constants.ID.QUEST_RANDOM_ID;

    private readonly TestGame game = TestGame.LaunchPastOpening();

    /// <summary>
    /// Read anew on each use, so it still gives the current panel after a restart or a change of
    /// stage.
    /// </summary>
    private static QuestPanel Bar => QuestPanel.Instance;

    /// <summary>
    /// A lazy query in the order of the bar's rows: each assertion that enumerates it sees the rows
    /// of that moment.
    /// </summary>
    private static IEnumerable<string> RowIds => Bar.Rows.Select(row => row.Data.id);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_quest_is_found_counted_paid_and_followed_by_the_next()
    {
        // The detail starts closed, so the click is what opens it, and the short wait lets Find
        // come up before it is pressed. The press is held for half a second, and the arrow must be
        // live on release.
        var row = game.QuestRow("q1_01");
        Assert.False(row.IsDetailShown);
        game.Click(row);
        game.Advance(0.3);
        game.Press(TestGame.MiddleOf(row.buttonFind));
        game.Advance(0.5);
        game.Release();
        Assert.True(ArrowFind.Instance.IsLive);
        game.Advance(1.2);
        Assert.False(row.IsDetailShown);

        game.Harvest(game.ReachableMineral("r_020"));
        Assert.Equal("<color=#E42923>1</color>/<color=#771311>2</color>", row.textProgress.Text);
        // Progress has to survive the restart: one harvest before it and one after make 2/2. The
        // row is looked up again because the restart builds the bar anew.
        game.Restart();
        row = game.QuestRow("q1_01");
        var spawned = new Ear(VekMessageType.OnSpawnNewQuest);
        game.Harvest(game.ReachableMineral("r_020"));

        Assert.Equal("<color=#039519>2</color>/<color=#771311>2</color>", row.textProgress.Text);
        Assert.Contains(Stage.FindAll<ItemProp>(), prop => prop.IsFlying);
        // Completion does not remove the row at once. It stays while the rewards fly, and within
        // two seconds q1_02 has replaced it with its detail open, which closes by itself within a
        // further 2.5 seconds.
        Assert.Equal(["q1_01"], RowIds);
        game.Advance(2);
        Assert.Equal(["q1_02"], RowIds);
        Assert.True(game.QuestRow("q1_02").IsDetailShown);
        game.Advance(2.5);
        Assert.False(game.QuestRow("q1_02").IsDetailShown);
        Assert.Single(spawned);
    }

    [Fact]
    public void A_quest_done_under_a_popup_is_seen_ending_with_its_rewards_once_the_popup_closes()
    {
        DataWrapperInfo.Level = 20;
        game.OpenQuests("q1_02");
        InventoryUI.Instance.Show();
        game.Advance(1);

        // Three of m_05 meet the goal of q1_02. The quest is recorded as completed under the
        // popup, yet its row stays and nothing flies, because the ending is held back until the
        // player can see it.
        MessageManager.Send(VekMessageType.OnReceiveItem, "m_05", 3);
        game.Advance(3);
        Assert.True(DataWrapperQuest.IsQuestCompleted("q1_02"));
        Assert.Equal((true, false), (RowIds.Contains("q1_02"), Stage.FindAll<ItemProp>().Any(prop => prop.IsFlying)));

        InventoryUI.Instance.Close();
        game.Advance(0.6);
        Assert.Contains(Stage.FindAll<ItemProp>(), prop => prop.IsFlying);
        game.Advance(2);
        Assert.DoesNotContain("q1_02", RowIds);
    }

    /// <summary>
    /// The columns are the quest, the message with its id and amount, then the stored progress and
    /// the shown text. Receiving 5 of m_05 against a goal of 3 stores 5 and shows 5/3, so progress
    /// is not capped. Mining adds 1 whatever the amount, here 9. For building the amount is the
    /// level reached: level 2 of b_02 stores 2 but shows 0/1, and level 3 shows 1/1. A wrong id or
    /// the opposite message leaves the progress at 0.
    /// </summary>
    [Theory]
    [InlineData("q1_02", VekMessageType.OnReceiveItem, "m_05", 5, 5, "5/3")]
    [InlineData("q1_02", VekMessageType.OnReceiveItem, "m_01", 5, 0, "0/3")]
    [InlineData("q1_02", VekMessageType.OnConsumeItem, "m_05", 2, 0, "0/3")]
    [InlineData("q1_07", VekMessageType.OnMiningResource, "r_001", 9, 1, "1/4")]
    [InlineData("q10_06", VekMessageType.OnBuildHouse, "b_02", 2, 2, "0/1")]
    [InlineData("q10_06", VekMessageType.OnBuildHouse, "b_02", 3, 3, "1/1")]
    [InlineData("q4_02", VekMessageType.OnBuildHouse, "b_01", 1, 1, "1/2")]
    [InlineData("q4_03", VekMessageType.OnStartCrafting, "p_01", 2, 2, "2/2")]
    [InlineData("q4_08", VekMessageType.OnConsumeItem, "t_30", 1, 1, "1/1")]
    [InlineData("q12_08", VekMessageType.OnPlaceDecoration, "d_02", 7, 1, "1/1")]
    [InlineData("qs_nhanvatma", VekMessageType.OnCompleteQuest, "qs_nhanvatma", 7, 1, "1/1")]
    public void Each_kind_counts_its_own_message(string quest, VekMessageType type, string id, int amount, int progress, string shown)
    {
        DataWrapperInfo.Level = 20;
        game.OpenQuests(quest);
        var (state, row) = (DataWrapperQuest.GetQuestState(quest)!, game.QuestRow(quest));

        // A message without arguments must be tolerated and count nothing: the mining case expects
        // 1 after both messages, not 2.
        MessageManager.Send(type);
        MessageManager.Send(type, id, amount);

        Assert.Equal((progress, shown), (state.progress, row.textProgress.PlainText));
        // Completion is judged against the stored progress and the configured goal, not against
        // the shown text, which may use another scale.
        Assert.Equal(progress >= row.Data.requirement.countObscured, DataWrapperQuest.IsQuestCompleted(quest));
    }

    [Fact]
    public void A_quest_that_is_done_when_it_appears_is_paid_once_and_not_presented_as_new()
    {
        // The goal is already met by the three items given here, and the link to q1_01 is set as
        // well, so two causes could complete q1_02. Both must be in place before q1_01 completes.
        var next = ConfigWrapperQuest.GetQuestData("q1_02")!;
        next.autoComplete = "q1_01";
        game.Give("m_05", 3);
        var (completed, spawned) = (new Ear(VekMessageType.OnCompleteQuest), new Ear(VekMessageType.OnSpawnNewQuest));
        DataWrapperInfo.Level = 10;

        Bar.ForceCompleteQuest("q1_01");
        game.QuestRow("q1_03");

        // The two completions are q1_01 and q1_02, and no spawn message is sent for the one that
        // was done on arrival. A stock equal to a single reward shows that two causes did not pay
        // twice.
        Assert.Equal((2, 0), (completed.Count, spawned.Count));
        Assert.Equal(next.rewards[0].countObscured, game.Stock(next.rewards[0].id));
    }

    [Fact]
    public void New_quests_come_up_with_their_own_pictures_and_never_as_empty_badges()
    {
        game.SkipToLevel(3);
        game.MarkQuestCompleted("q2_04");
        game.OpenQuests("q2_03");
        // Keeps the last picture seen for each quest id. A quest whose badge never came into sight
        // has no entry and reads as null below, which fails the comparison.
        var seen = new Dictionary<string, string?>();

        MessageManager.Send(VekMessageType.OnReceiveItem, "t_02", 2);
        for (var frame = 0; frame < 300; frame++)
        {
            game.Step();
            // A badge that is hidden or fully transparent is skipped, since what it holds then
            // cannot be seen.
            foreach (var row in Bar.Rows.Where(row => row.icon.Node.IsShown && Inherited.At(row.icon.Node).Alpha > 0))
            {
                // Whatever part of the badge is on screen shows the row's own quest, and something of its picture.
                var expected = SpriteController.Instance.FindIconSprite(QuestElement.IconOf(row.Data))?.Key;
                Assert.True((row.icon.Sprite?.Key, row.icon.Node.Scale.X > 0) == (expected, true),
                    $"{row.Data.id} shows {row.icon.Sprite?.Key} at {row.icon.Node.Scale.X} on frame {frame}");
                seen[row.Data.id] = row.icon.Sprite?.Key;
            }
        }

        Assert.Equal(["Icons/t_04", "Icons/t_31"], new[] { "q2_05", "q2_06" }.Select(id => seen.GetValueOrDefault(id)));
        Assert.All(Bar.Rows, row => Assert.Equal(1, row.icon.Node.Scale.X, 3));
    }

    // A badge left with the stand-in picture fetches the island's pictures again when tapped; it stays in sight meanwhile, and
    // takes its own picture once that has come.
    [Fact]
    public void A_badge_whose_picture_is_fetched_again_stays_in_sight_until_it_comes()
    {
        var row = Bar.Rows.First();
        var own = row.icon.Sprite;
        row.icon.Sprite = Assets.Sprite("Ui/quest");

        game.Click(row);
        // Ends as soon as the picture is back, or after 120 frames at the latest, in which case
        // the final comparison fails.
        for (var frame = 0; frame < 120 && row.icon.Sprite != own; frame++)
        {
            Assert.True(Inherited.At(row.icon.Node).Alpha > 0, $"The badge of {row.Data.id} is gone on frame {frame}.");
            game.Step();
        }

        Assert.Equal((own?.Key, 1f), (row.icon.Sprite?.Key, Inherited.At(row.icon.Node).Alpha));
    }

    [Fact]
    public void A_quest_completes_with_the_one_it_follows_when_its_turn_comes()
    {
        // Nothing is given towards the goal of q1_02, so the link to q1_01 alone has to complete
        // it. Its row is still on the bar after 2.5 seconds, with the detail closed.
        ConfigWrapperQuest.GetQuestData("q1_02")!.autoComplete = "q1_01";
        DataWrapperInfo.Level = 10;
        Bar.ForceCompleteQuest("q1_01");
        game.Advance(2.5);

        Assert.True(DataWrapperQuest.IsQuestCompleted("q1_02"));
        Assert.False(game.QuestRow("q1_02").IsDetailShown);
    }

    [Fact]
    public void The_filler_quest_still_counts_after_one_whose_experience_raised_the_level()
    {
        game.SkipToLevel(3);
        // Marks the rest of the quests as done, so that nothing but the filler is left to follow
        // q1_01.
        foreach (var quest in ConfigWrapperQuest.GetAllQuest().Where(quest => quest.id is not (Filler or "q1_01")))
            game.MarkQuestCompleted(quest.id);
        Bar.ForceCompleteQuest("q1_01");
        var row = game.QuestRow(Filler);
        // One point short of the next level, so the experience paid by the filler itself raises
        // the level from 3 to 4 while the bar is replacing that quest.
        DataWrapperInfo.Exp = ConfigWrapperLevel.GetLevelData(3)!.expNeed - 1;
        var completed = new Ear(VekMessageType.OnCompleteQuest);

        DataWrapperItem.AddItem(row.Data.requirement);
        Assert.Equal(4, DataWrapperInfo.Level);
        game.Advance(5);
        // The row is looked up again, as the filler that came back may be another row with another
        // goal. The listener was made after q1_01 completed, so both completions it counts belong
        // to the filler.
        DataWrapperItem.AddItem(game.QuestRow(Filler).Data.requirement);

        Assert.Equal(2, completed.Count);
    }

    [Fact]
    public void Finished_quests_take_turns_and_event_islands_stay_on_top()
    {
        DataWrapperInfo.Level = 10;
        // The event quest is opened last but must be listed first, while the others keep their
        // order.
        game.OpenQuests("q1_07", "q2_03", "q2_04", "qs_hoanthanhdao100");
        Assert.Equal(["qs_hoanthanhdao100", "q1_07", "q2_03", "q2_04"], RowIds);

        // The endings play in the order of completion, not of the rows: q2_04 is gone after 2.5
        // seconds while q1_07 still waits, and q1_07 has followed it two seconds later.
        Bar.ForceCompleteQuest("q2_04");
        Bar.ForceCompleteQuest("q1_07");
        game.Advance(2.5);
        Assert.Contains("q1_07", RowIds);
        Assert.DoesNotContain("q2_04", RowIds);
        game.Advance(2);
        Assert.DoesNotContain("q1_07", RowIds);
    }

    [Fact]
    public void A_press_elsewhere_closes_the_detail_unless_a_tutorial_holds_it()
    {
        var row = game.QuestRow("q1_01");
        game.Click(row);
        game.Advance(3);
        // The locked press has to come first, because the unlocked one closes the detail. Ending
        // on false also leaves the static lock released.
        foreach (bool isLocked in new[] { true, false })
        {
            Assert.True(row.IsDetailShown);
            QuestElement.lockDetailPopup = isLocked;
            game.Click(UIPlay.Instance.textCurrency.Node.Parent!);
            game.Advance(0.3);
        }
        Assert.False(row.IsDetailShown);
    }

    // An open detail waits on every frame for a press that would close it, and made garbage on each while none came.
    [Fact]
    public void An_open_detail_makes_nothing_new_from_frame_to_frame()
    {
        var row = game.QuestRow("q1_01");
        game.Click(row);
        // Lets the opening finish, so that the measured frame is one of plain waiting and not of
        // the animation.
        game.Advance(1);
        Assert.True(row.IsDetailShown);
        Assert.Equal(0, game.BytesAllocatedByUsualFrame());
    }

    [Fact]
    public void An_event_bonus_comes_and_goes_on_the_rows_and_keeps_its_first_value()
    {
        game.OpenQuests("q1_03", "q3_09", Filler);
        // Rows already on the bar must take up the bonus without being reopened. The second entry
        // under the same key is ignored, so the third reward slot keeps the amounts that follow
        // from the first.
        QuestElement.eventRewardsData.Add("liveops_explore", new EventReward("ss_997", 0.5f, 10));
        QuestElement.eventRewardsData.Add("liveops_explore", new EventReward("ss_997", 9, 99));
        Assert.Equal(["10", "25", "100"], Bar.Rows.Select(row => row.elements[2].quantity.Text));

        QuestElement.eventRewardsData.Remove("liveops_explore");
        // With the bonus gone the third slot is switched off again, leaving two in use on each
        // row.
        Assert.All(Bar.Rows, row => Assert.Equal(2, row.elements.Count(slot => slot.Node.IsActive)));
    }

    [Fact]
    public void A_hidden_quest_completes_on_arrival_on_a_later_day()
    {
        ConfigWrapperQuest.GetQuestData("q1_07")!.requirement = new CountObject(Constants.ID.HIDDEN_QUEST_ID, 1);
        game.OpenQuests("q1_07");
        Assert.False(DataWrapperQuest.IsQuestCompleted("q1_07"));

        // Moves the game's clock on by a day, then clears the bar and fills it as at the start of
        // a game. That is when a hidden quest is judged, so the new day alone would not be enough
        // here.
        TimeManager.alterTime += Utils.SecondsPerDay;
        Bar.RecycleAllElements();
        Bar.SpawnAllQuestIcons(onStartGame: true);
        Assert.True(DataWrapperQuest.IsQuestCompleted("q1_07"));
    }

    [Fact]
    public void Walking_into_a_zone_counts_even_before_its_quest_appears()
    {
        DataWrapperInfo.Level = 10;
        var zone = Stage.FindAll<QuestZoneComplete>().Single(zone => zone.questId == "q_quarry");
        // While q_shrine is the open quest the player stands in the zone of q_quarry. The visit
        // must not count for q_shrine, but must be remembered, so that q_quarry completes as soon
        // as it opens.
        game.OpenQuests("q_shrine");
        game.James.Teleport(MapFigure.FootOf(zone.Node));
        game.Step(3);
        Assert.False(DataWrapperQuest.IsQuestCompleted("q_shrine"));

        game.OpenQuests("q_quarry");
        Assert.True(DataWrapperQuest.IsQuestCompleted("q_quarry"));
    }

    [Fact]
    public void An_empty_bar_points_nowhere_and_a_goal_of_nothing_is_met_on_arrival()
    {
        // With no rows, both calls must return quietly: the hand stays off and looking up a row
        // gives null.
        game.OpenQuests();
        Bar.PointAtFirstQuest();
        new TutorialHelper().ShowFirstQuestInfo();
        Assert.Equal((false, null), (Bar.hand.IsLive, Bar.GetQuestElement("q1_02")));

        // A goal of 0 is already met by a progress of 0, so the quest completes on opening, with
        // no message sent.
        ConfigWrapperQuest.GetQuestData("q1_02")!.requirement = new CountObject("m_05", 0);
        game.OpenQuests("q1_02");
        Assert.True(DataWrapperQuest.IsQuestCompleted("q1_02"));
    }

    [Fact]
    public void The_final_quest_opens_the_island_panel_and_no_listener_outlives_the_island()
    {
        game.OpenQuests("q15_10", "q1_02");
        // The state is held from before the island is unloaded. One m_05 would raise it to 1 if a
        // listener were still registered, so 0, together with the empty static collection, shows
        // that they have been removed.
        var state = DataWrapperQuest.GetQuestState("q1_02")!;
        Bar.ForceCompleteQuest("q15_10");
        game.FollowGuidanceUntil(() => MapCompletePanel.IsShowing);

        Stage.LoadNow("Empty", _ => { });
        MessageManager.Send(VekMessageType.OnReceiveItem, "m_05", 1);
        Assert.Equal(0, state.progress);
        Assert.Empty(QuestElement.QuestListener.questListeners);
    }
}
