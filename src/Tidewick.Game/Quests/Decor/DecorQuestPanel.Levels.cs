/*
 * Moves queued experience into the save one level at a time and pays the gift for a level reached.
 * UpdateProgressSlider does this with animation, while SettleExperience does it in a loop without
 * waiting. Both use BankExperience and GiveOwedGift, and share expQueue and giftLevelOwed, so one
 * can finish what the other began. The save changes before an animation starts; the animation only
 * shows the result.
 */
namespace Tidewick.Game.Quests;

// Claimed experience trickles into the bar while the player watches, and is settled at once when they look away.
public sealed partial class DecorQuestPanel
{
    private const int GiftBox = 3;
    private const int LevelTaskPriority = 5;
    private const float GainSeconds = 1;
    private const float SweepSeconds = 0.5f;
    private const float AnnounceDelay = 0.48f;

    private int expQueue;
    /// <summary>
    /// Set by LevelUp and cleared by GiveOwedGift. If the animation is cut off between the two,
    /// SettleExperience still finds the gift here.
    /// </summary>
    private int? giftLevelOwed;

    private static DecorQuestState Saved => DataWrapperInfo.CurrentMap.decorQuestState;

    private static int Level => DataWrapperQuest.GetDecorQuestLevel();

    private static DecorQuestLevelData[] decorQuestLevelDatas => ConfigWrapperQuest.GetAllDQLevelData();

    private static DecorQuestLevelData? NextLevel => ConfigWrapperQuest.GetDQNextLevelData();

    private static int Needed => NextLevel?.requirements.countObscured ?? 0;

    /// <summary>
    /// With no next level the queue is left alone, so the routine keeps waiting and the settling
    /// loop ends.
    /// </summary>
    private bool HasExpToBank => expQueue > 0 && NextLevel is not null;

    private static string GiftSource(int level) => $"decor_quest_milestones_{level}";

    private IEnumerator UpdateProgressSlider()
    {
        while (true)
        {
            // Also waits for the gift popup, so that the next level's gift does not take its
            // place.
            yield return Wait.Until(() => HasExpToBank && !popupGift.IsLive);
            yield return BankExperience() ? ShowLevelUp() : ShowGain();
        }
    }

    private IEnumerator ShowGain()
    {
        // Reached only when the level was not completed, so the experience is below Needed and the
        // division is not by zero.
        sliderProgress.TweenValue((float)Saved.currentExp / Needed, GainSeconds);
        textProgress.Text = $"{Saved.currentExp}/{Needed}";
        yield return Wait.RealSeconds(GainSeconds);
    }

    /// <summary>
    /// LevelUp has already run here, so Level is the new one while the text and bar still show the
    /// old. The bar fills first, and only then does ShowLevel change the text.
    /// </summary>
    private IEnumerator ShowLevelUp()
    {
        AudioManager.Play("sfx/upgrade");
        UpdateIconDetail();
        iconDetailPanel.PopIn(SweepSeconds, from: 0.7f);
        yield return sliderProgress.TweenValue(1, SweepSeconds);

        ShowLevel();
        // ShowLevel has just set the bar to the new level's experience, so it is put back to full
        // before it sweeps down to empty.
        sliderProgress.Value = 1;
        sliderProgress.TweenValue(0, SweepSeconds);
        GiveOwedGift((rewards, source) => popupGift.Init(rewards, GiftBox, source));
        yield return Wait.RealSeconds(GainSeconds);
    }

    private void SettleExperience()
    {
        if (!HasExpToBank && giftLevelOwed is null) return;
        // Pays a gift left by a cut-off animation first, because the next LevelUp would overwrite
        // it.
        GiveOwedGift(AddToInventory);
        while (HasExpToBank)
        {
            BankExperience();
            GiveOwedGift(AddToInventory);
        }
        ShowLevel();

        static void AddToInventory(CountObject[] rewards, string source)
        {
            foreach (var (id, amount) in rewards)
            {
                DataWrapperItem.AddItem(id, amount);
                GameUtils.LogCurrencyEarn(id, source, amount, Constants.GroupKelto.INGAME);
            }
            DataController.SaveData();
        }
    }

    /// <summary>Moves queued experience into the save as far as the next level, and says whether that was reached.</summary>
    private bool BankExperience()
    {
        // Takes no more than the level still lacks: with 100 needed, 80 saved and 50 queued it
        // takes 20, leaves 30 queued and reports the level reached. The 30 go in on the next call.
        int taken = Math.Clamp(Needed - Saved.currentExp, 0, expQueue);
        expQueue -= taken;
        Saved.currentExp += taken;
        // Worked out before LevelUp, which resets the experience and changes what Needed returns.
        bool isLevelReached = Saved.currentExp >= Needed;
        if (isLevelReached) LevelUp();
        DataController.SaveData();
        return isLevelReached;
    }

    private void LevelUp()
    {
        Saved.currentExp = 0;
        // Must come before the lines below, since the building and the gift both go by the new
        // level.
        DataWrapperQuest.LevelUpDecorQuestState();
        LevelUpBsTimeBuilding();
        giftLevelOwed = NextLevel is null ? null : Level;
    }

    private void GiveOwedGift(Action<CountObject[], string> give)
    {
        if (giftLevelOwed is not { } level) return;
        // Cleared before paying, so the same gift cannot be given twice.
        giftLevelOwed = null;
        // Levels count from 1 and the array from 0, so level 3 reads index 2.
        give(decorQuestLevelDatas[level - 1].rewards, GiftSource(level));
        KeltoController.Instance.TrackTask($"npc_ma_lv_{level}", LevelTaskPriority, TaskQuestStatus.start);
    }

    private void LevelUpBsTimeBuilding()
    {
        var building = DataWrapperBuilding.GetBuildingState(BuildingId);
        // The building rises by one, and only while it is below the level that the table sets for
        // this quest level.
        if (building.level >= ConfigWrapperQuest.GetDQLevelDataByLevel(Level)!.levelBoosterTime) return;

        int level = ++building.level;
        building.upgradeCompleted = [];
        // Set to the level and not increased by one, as this counter holds the building's level.
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, BuildingId).count = level;
        Invoke(() => MessageManager.Send(VekMessageType.OnBuildHouse, BuildingId, level, building), AnnounceDelay);
        // The state above is already changed; the building on the map follows only if the map and
        // the building exist.
        MapManager.InstanceOrNull?.GetBuildingById(BuildingId).OrNull()?.LevelUp();
        SwitchBtnActive(true);
    }

    private void ShowLevel()
    {
        // A tween still running would go on moving the bar away from the value set below.
        Tween.Kill(sliderProgress);
        textLevel.Follow(() => $"{GameUtils.GetTranslateText("Level")} {Level}");
        sliderProgress.Show(Saved.currentExp, Needed);
        panelProgress.SetActive(NextLevel is not null);
        btnReward.SetActive(NextLevel is { rewards.Length: > 0 });
        UpdateIconDetail();
        SwitchBtnActive(Level > 0);
    }

    /// <summary>
    /// The level is clamped to the number of table rows: with 5 rows, level 7 would still use the
    /// picture ending in x5.
    /// </summary>
    private void UpdateIconDetail() => iconDetailPanel.ShowIcon($"{BuildingId}x{Math.Clamp(Level, 0, decorQuestLevelDatas.Length)}");
}
