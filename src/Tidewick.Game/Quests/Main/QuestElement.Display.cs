namespace Tidewick.Game.Quests;

// What the row shows of its quest: title, icon, rewards and progress.
public sealed partial class QuestElement
{
    private const string Lacking = "#E42923";
    private const string Reached = "#039519";
    private const string Goal = "#771311";
    private const float IconPopSeconds = 0.25f;

    private string iconToLoad = "";

    /// <summary>Plots are counted. Of any other building the row only tells whether it has reached the level.</summary>
    private bool IsAboutLevel => Data.type == (int)AchievementType.BuildHouse && Data.requirement.id != Constants.ID.FARM_ID;

    public void UpdateDescription() => textDescription.Follow(() => QuestGoal.Title(Data.id, Data.type, Data.requirement));

    public void UpdateProgress(int progress, int requirement)
    {
        if (IsAboutLevel) (progress, requirement) = (progress < requirement ? 0 : 1, 1);
        textProgress.Text = $"<color={(progress < requirement ? Lacking : Reached)}>{progress}</color>/<color={Goal}>{requirement}</color>";
    }

    /// <summary>Experience, then the quest's rewards, then the bonuses of live events as far as the slots go.</summary>
    public void UpdateRewardInfo()
    {
        var bonuses = eventRewardsData.eventRewards.Values.Select(bonus => new CountObject(bonus.iconId, bonus.AmountFor(Data)));
        CountObject[] prizes = [new(Constants.ID.EXP_ID, Data.exp), .. Data.rewards, .. bonuses];
        foreach (var (index, slot) in elements.Index())
        {
            var (id, count) = prizes.ElementAtOrDefault(index) ?? CountObject.None;
            slot.InitData(id, count);
        }
    }

    /// <summary>The icon a quest's row shows. A building is shown at the level that is asked for.</summary>
    public static string IconOf(QuestData quest) => IconOf(quest.requirement.id, quest.requirement.countObscured);

    private static string IconOf(string itemId, int count) => itemId switch
    {
        Constants.ID.FARM_ID => $"{itemId}x0",
        ['b', '_', ..] => $"{itemId}x{Math.Clamp(count, 0, ConfigWrapperBuilding.GetBuildingMaxLevel(itemId))}",
        _ => itemId,
    };

    private bool IsBadgeInSight => icon.Node.Scale.X >= 1 && Inherited.At(icon.Node).Alpha >= 1;

    public void GetIcon(string itemId, int count)
    {
        iconToLoad = IconOf(itemId, count);
        icon.Scaled(0);
        badgeShown.Alpha = 0;
        LoadIcon();
    }

    // Until a new quest's icon is in hand its badge stays out of sight, so that it never comes up as an empty circle, nor for a
    // moment with the picture of the quest its row showed before. It appears as its icon starts to swell. A badge that fetches
    // its icon again keeps showing the stand-in meanwhile.
    private void LoadIcon()
    {
        string wanted = iconToLoad;
        SpriteController.Instance.GetIconSprite(wanted, sprite =>
        {
            if (IsDestroyed || wanted != iconToLoad) return;
            icon.Sprite = sprite ?? defaultIcon;
            icon.Node.TweenScale(1, IconPopSeconds).SetEase(Ease.OutBack).OnUpdate(() => badgeShown.Alpha = 1);
        });
    }

    private void ShowQuest()
    {
        Dress(isSpecial: Data.isInitEventMapQuest);
        UpdateDescription();
        GetIcon(Data.requirement.id, Required);
        UpdateRewardInfo();
        UpdateProgress(progress.progress, Required);
        iconWait.SetActive(false);
        buttonFind.SetActive(Data.requirement.id != Constants.ID.HIDDEN_QUEST_ID);
        textQuestId.Text = Data.id;
        textQuestId.SetActive(FirebaseServiceController.isTester);
    }
}
