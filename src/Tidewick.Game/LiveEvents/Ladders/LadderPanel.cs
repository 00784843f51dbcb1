namespace Tidewick.Game.LiveEvents;

/// <summary>The panel of one run of a ladder event. After the end it shows that, pays what was left unclaimed, and is gone.</summary>
/// <param name="logSource">The source that its rewards are logged under.</param>
public abstract class LadderPanel(ILadderEvent ladderEvent, string logSource) : Popup
{
    private const string rewardClip = "sfx/claim";

    // Held from the moment of the end, so that quitting on the end view loses nothing.
    private readonly RewardClaim leftovers = new();

    public Node popupMain { get; private set; } = null!;

    public EventEndView popupComplete { get; private set; } = null!;

    public EventHelp popupTut { get; private set; } = null!;

    public Meter sliderProgress { get; } = Kit.Meter(Palette.Green, 56);

    public Label textProgress => sliderProgress.Caption;

    public PopupGiftInfo popupGiftInfo { get; } = new();

    protected ILadderEvent Event => ladderEvent;

    protected bool HasEnded { get; private set; }

    protected virtual IEnumerable<CountObject> Unclaimed => ladderEvent.Ladder.Leftovers();

    public virtual void Show()
    {
        Open();
        popupTut.SetActive(false);
    }

    public void OnClickTut() => popupTut.Show();

    public void OnClickClose() => RunTweenClosePopup();

    /// <summary>Call while the run's data can still be read.</summary>
    public virtual void OnEventEnd()
    {
        if (!IsOpen)
        {
            popupMain.SetActive(false);
            Open();
        }
        HasEnded = true;
        popupGiftInfo.SetActive(false);
        popupTut.SetActive(false);
        if (ladderEvent.LineData is { isComplete: true }) popupComplete.Show("liveops_complete_title", "liveops_complete_des");
        else popupComplete.Show("liveops_end_title", "liveops_end_des");
        GameUtils.PlayPopupAppearAnimation(popupComplete.Node, group: null);
        CountObject[] unclaimed = [.. Unclaimed];
        leftovers.Owe(unclaimed, unclaimed.Select(_ => popupComplete), logSource);
    }

    public override void OnCloseComplete()
    {
        ClaimLeftoverRewards();
        if (HasEnded) Node.Destroy();
        else base.OnCloseComplete();
    }

    /// <summary>Makes this node the whole screen, and gives what goes on it: the main view, then the end view and the help.</summary>
    protected IEnumerable<IElement> Views(IElement main, IElement behindEnd, IElement endPicture, EventHelp help)
    {
        Node.Hidden().Fill().With(pCanvasGroup).With(leftovers);
        (popupMain, popupComplete, popupTut) = (main.Node, new EventEndView(endPicture, OnClickClose), help);
        return [popupMain, behindEnd, popupComplete, popupTut, popupGiftInfo];
    }

    protected void ShowRewards(Milestone milestone, Action? onClose = null)
    {
        AudioManager.Play(rewardClip);
        RewardPanel.Instance.Show(onClose, logSource, Constants.GroupKelto.INGAME, milestone.RollRewards());
    }

    private void ClaimLeftoverRewards()
    {
        if (leftovers.IsOwed) RewardPanel.Instance.Show(onClose: null, logSource, Constants.GroupKelto.INGAME, leftovers.HandOver());
    }
}
