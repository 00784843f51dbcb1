namespace Tidewick.Game.Tests.Quests;

/// <summary>Find on every quest and task that the game ships.</summary>
public sealed class FindTests : IDisposable
{
    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static QuestPanel Bar => QuestPanel.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_home_it_points_at_something_or_opens_the_menu_that_has_it()
    {
        game.SkipToLevel(20);
        game.Restart();

        Assert.All(ConfigWrapperQuest.GetAllQuestByMap(1), quest => LeadsSomewhere(quest.id, () => FindOnRow(quest)));
        Assert.All(ConfigWrapperQuest.GetAllDecorQuests(), quest =>
            LeadsSomewhere(quest.id, () => QuestGoal.Find(quest.id, quest.focusCell, quest.steps[0].requirement.id)));
        Assert.All(DailyQuestController.Instance.dailyQuestsSO, quest =>
            LeadsSomewhere(quest.id, () => MapManager.Instance.FindSource(quest.findSourceId)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(100)]
    [InlineData(101)]
    public void Abroad_it_points_at_a_source_in_the_zones_that_the_story_has_opened(int mapId)
    {
        game.UnlockIsland(mapId);
        game.SailTo(mapId).Advance(1);
        var story = ConfigWrapperQuest.GetAllQuestByMap(mapId).Where(quest => quest.requirement.id != Constants.ID.HIDDEN_QUEST_ID);

        Assert.All(story.OrderBy(quest => BridgesBefore(quest).Count()), quest =>
        {
            foreach (string bridge in BridgesBefore(quest)) DataWrapperBridge.UnlockBridge(bridge);
            PointsAtSourceOf(quest, () => FindOnRow(quest));
        });
        Assert.All(Stage.Find<SideQuestIcon>()?.panel.elements ?? [], task => PointsAtSourceOf(task.Data, task.OnClickFind));
    }

    private static IEnumerable<string> BridgesBefore(QuestData quest) =>
        quest.previous.Select(id => ConfigWrapperQuest.GetQuestData(id)!)
            .SelectMany(earlier => BridgesBefore(earlier).Append(earlier.requirement.id))
            .Where(id => id.StartsWith("br_", StringComparison.Ordinal));

    private static void FindOnRow(QuestData quest)
    {
        Bar.RecycleAllElements();
        DataWrapperInfo.CurrentMap.questStates = [new QuestState(quest)];
        Bar.SpawnAllQuestIcons(onStartGame: true);
        var row = Bar.GetQuestElement(quest.id)!;
        Assert.NotEqual("", row.textDescription.Text);
        row.OnClickFind();
    }

    private static void LeadsSomewhere(string questId, Action find)
    {
        foreach (var popup in Stage.FindAll<Popup>().ToList()) popup.SetActive(false);
        ArrowFind.Instance.Hide();
        Bar.hand.SetActive(false);
        find();
        Assert.True(ArrowFind.Instance.IsLive || Bar.hand.IsLive || UIHolder.Instance.GetPopupActive() > 0, $"{questId} leads nowhere.");
    }

    private static void PointsAtSourceOf(QuestData quest, Action find)
    {
        LeadsSomewhere(quest.id, find);
        Assert.True(ArrowFind.Instance.IsLive && !MapUIPopup.IsShowing, $"{quest.id} leads off the island.");
        if (ArrowFind.Instance.Target is null)
        {
            PointsAtSomethingInReach(quest);
            return;
        }

        var (target, goal) = (ArrowFind.Instance.Target, quest.requirement.id);
        bool isSource = target.Name == goal || target.Name == ConfigWrapperItem.GetCraftSource(goal)
            || target.Get<QuestZoneComplete>()?.questId == goal
            || (target.Get<Mineral>() is { } mineral && Yields(mineral, goal));
        bool isInReach = target.Get<Bridge>() is not null || MapManager.Instance.IsZoneUnlock(GridLayout.WorldToCell(target.Position));
        Assert.True(isSource && isInReach, $"{quest.id} points at {target.Name}: a source {isSource}, in an open zone {isInReach}.");
    }

    /// <summary>A quest with a focus cell points at the cell, where the thing it is about stands.</summary>
    private static void PointsAtSomethingInReach(QuestData quest)
    {
        var cell = GridLayout.WorldToCell(ArrowFind.Instance.Node.Position);
        bool isTaken = GridBuildSystem.Instance.GetAllObjectAtTile(cell).Count > 0;
        Assert.True(isTaken && MapManager.Instance.IsZoneUnlock(cell), $"{quest.id} points at {cell}: taken {isTaken}.");
    }

    private static bool Yields(Mineral mineral, string goal) =>
        mineral.id == goal || mineral.Data.rewards.Any(reward => reward.id == goal)
        || ConfigWrapperResource.GetResourceData(goal)?.createFrom.Contains(mineral.id) == true;
}
