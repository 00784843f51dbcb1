/*
 * Keeps one pass going from the HUD. OnStart runs the countdown and, while time is left,
 * subscribes to messages; on the pass's own island it also starts a listener for each task and the
 * greeting. Handle updates the dot and ends the pass once its rewards are all claimed. When the
 * countdown ends, Expire credits finished tasks, fills milestones, grants the reached rewards and
 * marks the pass completed.
 */
namespace Tidewick.Game.Quests;

/// <summary>The HUD icon of one island's pass, on whichever island. It runs the pass, and settles it when its time is up.</summary>
public sealed class SideQuestIcon(SideQuestPass pass) : Component, IMessageHandle
{
    private const int UrgentDays = 2;

    private SideQuestPanel? createdPanel;

    public Button button { get; private set; } = null!;
    public Shape noti { get; } = Kit.Dot();
    public Countdown textCountDown { get; } = Kit.Countdown(Texts.Small).Do(clock => clock.Format = FormatDays);
    public SideQuestRewardPanel? rewardPanel { get; private set; }
    /// <summary>
    /// Built on first use. Code that must not create a panel, such as RewardAll, reads createdPanel
    /// instead.
    /// </summary>
    public SideQuestPanel panel => createdPanel ??= UIHolder.Instance.Node.AddChild(new SideQuestPanel(pass));
    public int mapId => pass.MapId;

    private string dialogId => $"d_side_quest_{mapId}";

    private string AutoShownKey => $"auto_show_sideQuest_{mapId}_timeStamp";

    /// <summary>
    /// A remote value that does not parse as a whole number turns the automatic opening off. With a
    /// cooldown of 86400, a panel last shown 90000 seconds ago is due again.
    /// </summary>
    private bool IsDueToOpen =>
        pass.IsHere && !pass.HasPremium
        && int.TryParse(FirebaseServiceController.GetGeneralValue("cooldown_sidequest"), out int cooldown)
        && TimeManager.UnixTimeNow - Preferences.GetInt(AutoShownKey) >= cooldown;

    /// <summary>An icon for each pass that has begun and is not over.</summary>
    public static IEnumerable<SideQuestIcon> ForRunningPasses() =>
        from map in ConfigWrapperMap.GetAllMapDatas()
        let pass = SideQuestPass.Of(map.mapId)
        where pass is { State.completed: false }
        select new SideQuestIcon(pass);

    public void OnClick() => panel.Show();

    public void Handle(Message message)
    {
        RefreshNotice();
        if (message.type == VekMessageType.OnSideQuestReachRequirementFirstTime && pass.IsHere) panel.Show($"{mapId}");
        else if (pass.IsAllClaimed) End();
    }

    /// <summary>Credits every finished task and fills the milestones that the points pay for.</summary>
    public void CompleteAllQuest()
    {
        // Tasks come first because claiming only banks their points, which FillMilestone then
        // spends. With 250 banked and milestones of 100, two are filled and 50 stays as progress
        // in the third, where the loop stops.
        foreach (var task in pass.Data.quests.Where(pass.CanClaim)) pass.Claim(task);
        while (pass.FillMilestone()) DataController.SaveData();
    }

    /// <summary>Grants whatever was reached and left unclaimed, shows it, and ends the pass.</summary>
    public void RewardAll()
    {
        // Spreading into the list runs both lazy queries here, so the claims are in the state
        // before End saves it. Without the premium pack, the second query yields nothing.
        List<(string Id, int Amount, bool IsPremium)> granted = [.. ClaimAll(premium: false), .. ClaimAll(premium: true)];
        createdPanel?.OnClickClose();
        End();
        if (granted.Count == 0) return;
        rewardPanel = UIHolder.Instance.Node.AddChild(new SideQuestRewardPanel());
        rewardPanel.Show(granted, mapId);
    }

    protected override IElement Build() =>
        button = Kit.HudIcon("Icons/sq_icon", OnClick).Holding(
            Kit.Tag(Palette.Paper, textCountDown).Padded(8, 0).Width(124).Straddle(Anchor.Bottom, 0, 4), noti);

    protected override void OnStart()
    {
        button.Node.Find<Image>()!.Sprite = pass.ArtOf("icon");
        RefreshNotice();
        // The countdown is started ahead of the return below, so a pass that is already over is
        // given its ended callback too.
        textCountDown.Run(() => pass.SecondsLeft, ended: () => StartRoutine(Expire()));
        // An expired pass takes no messages, counts no tasks and greets nobody; only settling
        // remains.
        if (pass.SecondsLeft <= 0) return;

        this.SubscribeWhileShown(
            VekMessageType.OnBuyIAP, VekMessageType.OnProgressSideQuest, VekMessageType.OnRewardProgressSideQuest,
            VekMessageType.OnSideQuestReachRequirementFirstTime);
        if (pass.IsHere) BeginOnOwnIsland();
    }

    private static string FormatDays(int seconds)
    {
        // 183600 seconds give 2d03h in black, and 100000 give 1d03h in red, being under two days.
        // Zero is left without a colour.
        int days = seconds / Utils.SecondsPerDay;
        string left = $"{days}d{seconds % Utils.SecondsPerDay / Utils.SecondsPerHour:D2}h";
        return seconds == 0 ? left : $"<color={(days < UrgentDays ? "#E42923" : "#000000")}>{left}</color>";
    }

    private void BeginOnOwnIsland()
    {
        // Listeners are tied to the icon being enabled, so hiding it in End also stops the
        // counting.
        foreach (var task in pass.Data.quests) WhenDisabled(new SideQuestListener(pass, task, button).Unsubscribe);
        StartRoutine(Greet());
    }

    // The island's first quest speaks on arrival too, and a dialog begun over its own would cut it short.
    private IEnumerator Greet()
    {
        if (DialogController.HasDialogTranslation(dialogId) && !DataWrapperTutorialDialog.HasDialogPlayed(dialogId))
        {
            yield return Lull.Await();
            DialogController.Instance.Show(dialogId);
        }
        // Judged after the dialog, so a pack bought in the meantime is taken into account.
        if (IsDueToOpen) yield return OpenByItself();
    }

    private IEnumerator OpenByItself()
    {
        yield return Wait.Until(() => MapManager.Instance.HasLoadMap);
        yield return Wait.RealSeconds(1);
        yield return Lull.Await();
        panel.Show();
        yield return Wait.RealSeconds(0.5);
        // Show selects the tasks tab, so the switch to the rewards has to come after it.
        panel.OnClickTab(SideQuestPanel.RewardsTab);
        // Stored last: if the routine is cut short earlier, the opening does not count and stays
        // due.
        Preferences.SetInt(AutoShownKey, TimeManager.UnixTimeNow);
    }

    private IEnumerator Expire()
    {
        yield return Wait.Until(LiveopsUtils.IsOneSceneLoaded);
        // RewardAll grants only reached milestones, so the filling must be finished before it.
        CompleteAllQuest();
        RewardAll();
    }

    /// <summary>
    /// Claiming happens while the query is enumerated; calling this method alone grants nothing.
    /// </summary>
    private IEnumerable<(string Id, int Amount, bool IsPremium)> ClaimAll(bool premium) =>
        from index in pass.Reached
        where pass.CanClaim(index, premium)
        let reward = pass.Claim(index, premium)
        select (reward.id, reward.quantity, premium);

    private void RefreshNotice() => noti.SetActive(pass.HasTaskToClaim || pass.HasRewardToClaim);

    private void End()
    {
        // This flag keeps ForRunningPasses from making another icon and makes the task listeners
        // ignore messages.
        pass.State.completed = true;
        DataController.SaveData();
        Node.SetActive(false);
    }
}
