/*
 * Turns a collected lighthouse tool into points and whatever those points or that tool release.
 * IncreasePointOnProgress saves the points, works out what is due and starts the bar; when the bar
 * arrives, PayOut gives the milestone's rewards, and then UnlockNewItem may open a recipe. The
 * saved ItemUnlock is the index of the last open recipe and drives both the unlock test and the
 * buttons.
 */
namespace Tidewick.Game.Production;

// What a collected tool sets off: points, a milestone's box, the next recipe.
public sealed partial class LighthouseCraftingUI
{
    public const string PointIcon = "lighthouse";

    private const float OpeningScrollSeconds = 1;
    private const float BlockSeconds = 1;
    private const float BadgeDelay = 0.1f;

    public void IncreasePointOnProgress(string toolId, IElement collectedAt)
    {
        // Opening comes before the points are added, so the bar is first set to the old total and
        // then runs to the new one.
        if (!IsShowing) Init();
        var points = ConfigWrapperItem.GetToolData(toolId)!.point;
        DataWrapperLighthouse.LighthousePoint += points;
        DataController.SaveData();
        ItemProp.Spawn(PointIcon, points, collectedAt, track.startPointProgress);

        var (milestone, unlocks) = (track.DueMilestone, IsUnlockDue(toolId));
        // An Unblock still pending from an earlier payout would otherwise lift the blocker during
        // this run.
        CancelInvoke(Unblock);
        touchBlocker.SetActive(milestone is not null || unlocks);
        track.RunBar(points, () => PayOut(milestone, unlocks));
    }

    public void OnClickRewardBox(CountObject[] rewards, IElement box) => popupGiftInfo.Init(rewards, box);

    /// <summary>Each different tool received opens one more recipe.</summary>
    private static bool IsUnlockDue(string collectedId)
    {
        // With ItemUnlock at 1 and two different tools received, 1 < 2 opens recipe 2. A repeat of
        // either tool then gives 2 < 2, so nothing opens. The length check keeps the raised index
        // inside the array.
        var (tools, lastUnlocked) = (toolsOfThisBuilding, DataWrapperLighthouse.ItemUnlock);
        var received = tools.Count(id => DataWrapperQuest.GetAchievement(AchievementType.ReceiveItem, id).count > 0);
        return lastUnlocked < received && lastUnlocked < tools.Length - 1 && collectedId != tools[^1];
    }

    private void ShowTrack()
    {
        track.Show(OpeningScrollSeconds);
        rewardPopup.CheckNotiActive();
        foreach (var overlay in Overlays) overlay.Hidden();
    }

    private void PayOut(LighthouseMilestoneElement? milestone, bool unlocks)
    {
        if (milestone is null) Finish();
        else milestone.EarnReward(Finish);
        this.InvokeUnique(Unblock, BlockSeconds);

        void Finish()
        {
            track.UpdateBoxes();
            if (unlocks) UnlockNewItem();
        }
    }

    private void Unblock() => touchBlocker.SetActive(false);

    private void UnlockNewItem()
    {
        var index = ++DataWrapperLighthouse.ItemUnlock;
        DataController.SaveData();
        popupUnlockItem.Show(toolsOfThisBuilding[index], card => RevealRecipe(index, card));
    }

    private void RevealRecipe(int index, IElement card)
    {
        ItemProp.Spawn(toolsOfThisBuilding[index], 1, card, btnUnlockedReward);
        Invoke(rewardPopup.CheckNotiActive, BadgeDelay);
        if (recipeButtons.ElementAtOrDefault(index) is { } unlocked)
        {
            unlocked.UpdateIconMat(isUnlocked: true);
            ItemProp.Spawn(unlocked.ID, 1, card, unlocked);
        }
        // The recipe after the new one appears greyed, matching the rule in ShowRecipes; past the
        // last button there is none to show.
        if (recipeButtons.ElementAtOrDefault(index + 1) is { } next)
        {
            next.UpdateIconMat(isUnlocked: false);
            next.SetActive(true);
        }
    }
}
