using static Kelto.Mails.KeltoMailBox;

namespace Tidewick.Game.Services;

/// <summary>The menu in the corner of the HUD: mail, invitations and settings, with a badge while there is mail.</summary>
public sealed partial class ButtonExpandTop : Component, IMessageHandle
{
    private const string LastOpenedKey = "hand_mail";
    private const int HandRestSeconds = 12 * Utils.SecondsPerHour;
    private const int FirstHandLevel = 3;

    private static readonly PerLaunch<int> rewardMailCount = new();

    public void CheckInviteActive(bool active)
    {
        btnInvite.SetActive(active);
        btnInviteLock.SetActive(!active);
    }

    public void Handle(Message message) => ActivatedTriggerPoint($"level{DataWrapperInfo.Level}", () => CountMail(RefreshFully));

    protected override void OnStart()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);
        CountMail(RefreshFully);
    }

    // Mail can wait: the hand keeps its place while a lesson, a window, a hint or the find arrow shows the player what to do, and
    // comes back after.
    protected override void OnUpdate() =>
        pointing.SetActive(!PointingHand.Waits(Node) && !PassiveTutorialObject.IsAnyInSight && !ArrowFind.IsPointing);

    private void CountMail(Action<MailNumnberInfo> refresh) => GetMailNumber(info =>
    {
        if (!IsDestroyed) refresh(info ?? new MailNumnberInfo());
    });

    private void RefreshFully(MailNumnberInfo info)
    {
        var hasRested = TimeManager.UnixTimeNow - Preferences.GetInt(LastOpenedKey) > HandRestSeconds;
        hand.SetActive(info.Reward != rewardMailCount.Value && hasRested && DataWrapperInfo.Level >= FirstHandLevel);
        PlaceHand();
        RefreshBadges(info);
    }

    private void RefreshBadges(MailNumnberInfo info)
    {
        badgeExpand.SetActive(info.Total > 0);
        badgeMail.SetActive(info.Total > 0);
        rewardMailCount.Value = info.Reward;
    }

    private void PlaceHand()
    {
        hand.SetParent(panelExpandTop.IsShown ? btnMail.Node : btnExpand.Node);
        hand.LocalPosition = Vector2.Zero;
    }

    private void OnClickExpand()
    {
        panelExpandTop.SetActive(!panelExpandTop.IsActive);
        if (panelExpandTop.IsActive) panelExpandTop.PopIn(from: 0.8f);
        detailPanel.SetActive(false);
        PlaceHand();
    }

    private void OnClickMail()
    {
        MailBoxPanel.Instance.Show(onClose: () => CountMail(RefreshBadges));
        hand.SetActive(false);
        Preferences.SetInt(LastOpenedKey, TimeManager.UnixTimeNow);
        Fold();
    }

    private void OnClickInvite()
    {
        InviteFriendPanel.Instance.Show();
        Fold();
    }

    private void OnClickBtnInviteLock() => detailPanel.SetActive(!detailPanel.IsActive);

    private void OnClickSetting()
    {
        AdvertBreak.Offer("setting");
        SettingPanel.Instance.Show();
        Fold();
    }

    /// <summary>Puts the row away. It goes once it has opened a popup, so that the island is clear when the popup closes.</summary>
    public void Fold()
    {
        panelExpandTop.SetActive(false);
        detailPanel.SetActive(false);
        PlaceHand();
    }
}
