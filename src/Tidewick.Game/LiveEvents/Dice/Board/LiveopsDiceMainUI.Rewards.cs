/*
 * Pays for the step the token landed on, then for any milestones its points reach. Collect shows
 * the step's rewards and, once they are paid, notes the points in owedPoints; closing the panel
 * starts a delayed ScorePoints, and OnLevelUpMilestone gathers prizes in owedMilestone for
 * ShowMilestone. Touches stay blocked until that chain is done, and SettleUp runs what is left of
 * it without the pauses.
 */
namespace Tidewick.Game.LiveEvents;

// What a step pays, and the milestones that its points reach. Each follows the last after a pause, unless the player leaves.
public sealed partial class LiveopsDiceMainUI
{
    private const float PauseSeconds = 1;
    private const float IconsPerSecond = 10;
    private const float LongestStream = 3;
    private const float FlightSeconds = 1.1f;

    private int owedPoints;
    private CountObject[]? owedMilestone;

    private void Collect(LiveopsDiceConfig.Step? step)
    {
        var rewards = step is null ? [] : LiveopsUtils.FormatRewards(step.reward);
        if (rewards.Length == 0)
        {
            // With nothing to show, no panel will close and release input later, so it is released
            // here.
            blockTouch.SetActive(false);
            return;
        }

        // Taken now, so that the callback hides the reward of this step even if CurrentStep has
        // moved on.
        var element = Track.steps[Dice.Data!.CurrentStep];
        int points = rewards.FirstOrDefault(reward => reward.id == LiveopsConstants.DICE_POINT_ID)?.countObscured ?? 0;
        ShowRewards(rewards, onClose: () =>
        {
            element.HideReward();
            StartRoutine(ReleaseAfterScoring(rewards));
            this.DelayInvoke(ScorePoints, PauseSeconds, selfRoutine: true);
        });
        // After the last milestone there is nothing to score towards, so no points are owed.
        rewardPanel.WhenPaid(() => owedPoints += Dice.NextMilestone is null ? 0 : points);
    }

    // Were input free before a milestone's panel has opened, the next roll's panel could take its place.
    private IEnumerator ReleaseAfterScoring(CountObject[] rewards)
    {
        // With 90 points, 15 owed and a milestone at 100, 105 reaches it and input waits. If there
        // is no next milestone the comparison with null is false, and input is freed at once.
        if (owedPoints > 0 && Dice.Data?.currentPoint + owedPoints >= Dice.NextMilestone?.point)
        {
            // A total of 15 streams for 1.5 seconds and 50 is capped at 3, before the flight time
            // is added.
            float stream = Math.Min(rewards.Sum(reward => reward.countObscured) / IconsPerSecond, LongestStream);
            yield return Wait.RealSeconds(stream + FlightSeconds);
            yield return Wait.Until(() => owedPoints == 0 && owedMilestone is null);
        }

        blockTouch.SetActive(false);
    }

    private void ScorePoints()
    {
        if (owedPoints == 0) return;

        Dice.AddPoint(owedPoints);
        owedPoints = 0;
        UpdateInfo();
    }

    private void OnLevelUpMilestone()
    {
        // The count has already gone up, so the milestone just reached is one below it: a count of
        // 1 means index 0.
        var reached = Dice.Config!.milestones[Dice.Data!.currentMilestone - 1];
        // Prizes are appended, so several milestones reached before the panel opens share one
        // panel; the later delayed calls then find null and return.
        owedMilestone = [.. owedMilestone ?? [], .. LiveopsUtils.FormatRewards(reached.reward)];
        this.DelayInvoke(ShowMilestone, PauseSeconds, selfRoutine: true);
        if (Dice.NextMilestone is null) SetupBoard();
    }

    private void ShowMilestone()
    {
        if (owedMilestone is not { } rewards) return;
        owedMilestone = null;
        ShowRewards(rewards, onClose: UpdateInfo);
    }

    private void ShowRewards(CountObject[] rewards, Action onClose) =>
        rewardPanel.Show(onClose, LiveopsDiceController.EVENT_ID, Constants.GroupKelto.INGAME, rewards);

    /// <summary>Pays at once whatever was waiting for its moment.</summary>
    private void SettleUp()
    {
        // Scoring goes first because it can itself reach a milestone, which the next check must
        // see.
        ScorePoints();
        if (owedMilestone is null) return;

        ShowMilestone();
        rewardPanel.OnClickClose();
    }
}
