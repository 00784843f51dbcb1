/*
 * Shows one milestone and handles taps on its two rewards. Build creates both groups, so Init and
 * GroupOf are of use only after it. Init redraws rail, medal, lock and cards from the pass, when
 * the panel refreshes and after a claim. A tap either claims the reward or asks the panel to
 * explain it.
 */
namespace Tidewick.Game.Quests;

/// <summary>One milestone on the track of a pass, with its normal reward above and its premium reward below.</summary>
public sealed class SideQuestRewardButton(SideQuestPass pass, int index, Action<SideQuestRewardButton, bool> onShowInfo) : Component
{
    private const string SIDE_QUEST = "side_quest_";
    private const int PassTaskPriority = 3;

    private readonly Shape rail = new(Surfaces.Track);
    private readonly Shape medal = new(Surfaces.Card);
    private readonly Label textMilestone = Kit.Label(Texts.Outlined, $"{index + 1}");

    /// <summary>Raised after a tap on either reward.</summary>
    public event Action? Tapped;

    public SideQuestMilestoneData Data => pass.Data.milestones[index];
    public RewardButtonGroup normalGroup { get; private set; } = null!;
    public RewardButtonGroup premiumGroup { get; private set; } = null!;
    public Image iconLock { get; } = Kit.Picture("Ui/lock", 60);

    public void Init()
    {
        // currentMilestone counts the filled ones: at 3, the indexes 0, 1 and 2 are reached.
        bool isReached = index < pass.State.currentMilestone;
        rail.Style = new ShapeStyle(isReached ? Palette.Gold.Dark : Surfaces.Card.Line);
        medal.Style = (isReached ? Palette.Gold : Palette.Grey).Flat(ShapeStyle.Round);
        // The lock depends on the pack alone, so it goes from unreached milestones as well once
        // that is bought.
        iconLock.SetActive(!pass.HasPremium);
        ShowSide(premium: false);
        ShowSide(premium: true);
    }

    public RewardButtonGroup GroupOf(bool premium) => premium ? premiumGroup : normalGroup;

    public void OnClick(bool premium)
    {
        // Falls to the explanation when the milestone is not reached or the premium pack is
        // missing.
        if (pass.CanClaim(index, premium)) OnClickComplete(premium);
        else onShowInfo(this, premium);
        // Comes after the claim, so the scroll it starts already sees this reward as claimed.
        Tapped?.Invoke();
    }

    protected override IElement Build() =>
        Kit.Stack(
            rail.Height(16).FillWidth(),
            medal.Size(68).Holding(textMilestone),
            (normalGroup = new RewardButtonGroup(Surfaces.Card, () => OnClick(premium: false))).Straddle(Anchor.Center, 0, 142),
            (premiumGroup = new RewardButtonGroup(Surfaces.ChosenCard, () => OnClick(premium: true)))
                .Holding(iconLock.Straddle(Anchor.TopRight, -14, -14)).Straddle(Anchor.Center, 0, -150)).Size(200, 520);

    private void ShowSide(bool premium)
    {
        var side = GroupOf(premium);
        side.SetActive(pass.HasReward(index, premium));
        // A side without a reward stays hidden, and there is no id to look up for it.
        if (!side.Node.IsActive) return;
        side.ShowReward(pass.RewardOf(index, premium));
        side.ShowStatus(pass.IsClaimed(index, premium), pass.CanClaim(index, premium));
    }

    private void OnClickComplete(bool premium)
    {
        var reward = pass.Claim(index, premium);
        // The item is already in the player's possession; this only shows it flying from the card.
        ItemProp.Spawn(reward.id, reward.quantity, GroupOf(premium).Node.Position);
        Init();
        // Sent once the claim is recorded, because the listeners reread the pass. For the last
        // open reward, the icon answers by ending the pass.
        MessageManager.Send(VekMessageType.OnRewardProgressSideQuest);
        DataController.SaveData();
        AudioManager.Play("sfx/reward");

        var (side, group) = premium ? ("Premium", Constants.GroupKelto.INAPP) : ("Normal", Constants.GroupKelto.INGAME);
        GameUtils.LogCurrencyEarn(reward.id, $"{SIDE_QUEST}{pass.MapId}_{side}", reward.quantity, group);
        // Either side of the first milestone marks the start, and either side of the last marks
        // the end. The stored key keeps the second side from reporting again.
        if (index == 0) LogPassOnce("log_side_quest_start", TaskQuestStatus.start);
        else if (index == pass.Data.milestones.Length - 1) LogPassOnce("log_side_quest_end", TaskQuestStatus.done);
    }

    private void LogPassOnce(string keyPrefix, TaskQuestStatus status)
    {
        // Prefix and map id together keep start and end, and the passes of different islands,
        // apart.
        string key = $"{keyPrefix}{pass.MapId}";
        if (Preferences.GetInt(key) != 0) return;
        KeltoController.Instance.TrackTask($"event_pass_{pass.MapId}", PassTaskPriority, status);
        Preferences.SetInt(key, 1);
    }
}
