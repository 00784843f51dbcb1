/*
 * Fills the prize window from Event.Ladder and handles claims. Show creates the elements, then
 * UpdatePopupInfo refreshes them and the next prize; it runs again on onUpdatePoint while the
 * panel is enabled. A claim shows the reward, advances the ladder and scrolls on, and GoOn
 * refreshes the panel when the reward closes.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Shows a ladder of prizes, and lets the player claim the next.</summary>
public abstract partial class PrizePanel(ILadderEvent ladderEvent, PrizeLook look) : LadderPanel(ladderEvent, look.Name)
{
    private const float ScrollDelay = 0.35f;

    public override void Show()
    {
        base.Show();
        // The elements must exist with their indexes before UpdatePopupInfo marks them and
        // ScrollToNext looks one up.
        SetupData();
        UpdatePopupInfo();
        textCountDown.Follow(Event, look.ClockColour);
        ScrollToNext();
        dialogPanel.SetActive(!TutorialController.IsRunning);
        popupGiftInfo.SetActive(false);
        popupBoxToolInfo.SetActive(false);
    }

    public void UpdatePopupInfo()
    {
        if (HasEnded || IsDestroyed) return;
        var ladder = Event.Ladder;
        btnClaim.SetActive(ladder.CoversNext);
        foreach (var element in elements) element.Init(ladder);
        // On a finished ladder the elements and the button are already up to date, while the bar,
        // icon and speech keep their last content.
        if (ladder.Next is not PrizeConfig.MilestoneConfig next) return;

        sliderProgress.Show(ladder.Points, next.point);
        iconReward.ShowIcon(next.reward.id);
        textRewardQuantity.Text = next.reward.Quantity;
        // The keys count from 1: with nothing reached, the text ends in "_des_1".
        textDialog.Say($"{look.Name}_des_{ladder.Reached + 1}");
    }

    public void ShowGiftInfo(int index)
    {
        var element = elements[index];
        var reward = element.config.reward;
        // A plain item opens nothing, since its icon and quantity already say it all.
        if (reward.IsResource) popupGiftInfo.Init(LiveopsUtils.FormatRewards(reward), element.Card);
        else if (reward.IsToolBox) popupBoxToolInfo.Show(reward.ToolBoxTextKey, element.Card);
    }

    public void OnClickClaim()
    {
        // The step is taken out before LevelUpMilestone moves the ladder, so the reward shown is
        // the one just claimed; ScrollToNext comes after, to read the new Reached.
        if (Event.Ladder is not { CoversNext: true, Next: { } next }) return;
        ShowRewards(next, onClose: GoOn);
        Event.LevelUpMilestone();
        ScrollToNext();
    }

    public override void OnEventEnd()
    {
        base.OnEventEnd();
        popupMain.SetActive(false);
        popupBoxToolInfo.SetActive(false);
    }

    // A job may be collected or experience earned behind the panel.
    protected override void OnEnable()
    {
        base.OnEnable();
        Event.onUpdatePoint += UpdatePopupInfo;
        // Without this, each enabling would add another handler.
        WhenDisabled(() => Event.onUpdatePoint -= UpdatePopupInfo);
    }

    private void SetupData() =>
        elements.Show(Event.Ladder.Steps.Cast<PrizeConfig.MilestoneConfig>().Index(), (element, step) =>
            element.SetupData(step.Index, step.Item, isLast: step.Index == Event.Ladder.Steps.Count - 1, ShowGiftInfo));

    private void ScrollToNext()
    {
        // After the last step there is no element to scroll to.
        if (Event.Ladder is { Next: not null, Reached: var next }) StartRoutine(scroller.MakeElementVisible(elements[next], ScrollDelay));
    }

    private void GoOn()
    {
        // The event may end, or the panel be destroyed, while the reward is still on screen.
        if (HasEnded || IsDestroyed) return;
        UpdatePopupInfo();
        GameUtils.PlayPopupAppearAnimation(dialogPanel.Node, group: null);
    }
}
