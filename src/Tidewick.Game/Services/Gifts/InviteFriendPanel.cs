namespace Tidewick.Game.Services;

/// <summary>Shows the player's invite code, what a friend gets for it, and a box for each friend who came. It grants nothing.</summary>
public sealed partial class InviteFriendPanel : BasePopup<InviteFriendPanel>
{
    private const float InviteSeconds = 3;

    private readonly FriendGiftData giftData = RecordJson.FromJson<FriendGiftData>(Assets.Text("friend_gift_data")!);

    public override void Initialize()
    {
        friendReward.Show(giftData.friendReward);
        KeltoUser.GetInviteCode(code => textInviteCode.Text = code);
    }

    public void Show()
    {
        KeltoUser.GetInviteCount(ShowProgress);
        Open();
        popupGiftInfo.SetActive(false);
    }

    private void ShowProgress(int friends)
    {
        if (IsDestroyed) return;

        foreach (var (index, box) in boxes.Index()) box.Sprite = Assets.Sprite(index < friends ? "Ui/gift_open" : "Ui/gift");
        sliderProgress.Value = (float)friends / boxes.Length;
    }

    private void OnClickGiftInfo(int index) => popupGiftInfo.Init(giftData.milestoneRewards[index].array, boxes[index]);

    private void OnClickInvite()
    {
        loadPanel.SetActive(true);
        this.DelayInvoke(() => loadPanel.OrNull()?.SetActive(false), InviteSeconds);
        KeltoUser.GetInviteLink(HandOverLink);
    }

    // A computer has no share sheet, so the link goes where the player can paste it.
    private void HandOverLink(string link)
    {
        if (IsDestroyed || link.Length == 0) return;
        Device.Current.Clipboard = link;
        Notify.Say("invite_link_copied", link);
    }

    /// <summary>The record in the built-in text "friend_gift_data".</summary>
    public sealed class FriendGiftData
    {
        public CountObject[] friendReward = [];
        public CountArray[] milestoneRewards = [];
    }
}
