/*
 * Builds the lighthouse panel's elements and fills the fields that its other methods use. Build
 * makes the reward popup and the track, sets the track and the reward button side by side in the
 * header, and hands the info page and the overlays to the lane window as extra layers. The info
 * page and the overlays start hidden; ShowInfoPage and ShowTrack switch them later.
 */
namespace Tidewick.Game.Production;

public sealed partial class LighthouseCraftingUI
{
    public readonly LighthouseUnlockItem popupUnlockItem = new();
    public readonly PopupToolInfo popupToolInfo = new();
    public readonly PopupGiftInfo popupGiftInfo = new();
    public LighthouseTrack track = null!;
    public LighthouseRewardPopup rewardPopup = null!;
    public Button btnUnlockedReward = null!;
    public WindowFrame tutPopup = null!;

    private readonly HitArea touchBlocker = new HitArea().Named("TouchBlocker").Fill();

    /// <summary>
    /// Each read makes a new array of the same elements. It reads rewardPopup at that moment, so
    /// Build must assign that field before its first use.
    /// </summary>
    private IElement[] Overlays => [popupToolInfo, popupGiftInfo, rewardPopup, touchBlocker, popupUnlockItem];

    protected override IElement Build()
    {
        // One dot is shared: the reward button carries it, while the reward popup turns it on and
        // off in CheckNotiActive.
        var notiUnlockReward = Kit.Dot();
        rewardPopup = new LighthouseRewardPopup(notiUnlockReward);
        var header = Kit.Row(16,
            track = new LighthouseTrack(OnClickRewardBox).Flex().FillHeight(),
            btnUnlockedReward = Kit.TileButton("Ui/trophy", "lighthouse_rewards", OnClickBtnRewardUnlocked, 128).Holding(notiUnlockReward));
        foreach (var overlay in Overlays) overlay.Hidden();
        return LaneWindow(new LighthouseToolDetails(), header.Size(RowWidth, 148), [InfoPage(), .. Overlays]);
    }

    private static IElement InfoStep(IElement picture, string key) =>
        Kit.Column(16, Kit.Panel(Surfaces.Sky, picture).Size(340, 300), Kit.Text(key).Wrapped().Size(340, 140).Aligned(Anchor.Top));

    private WindowFrame InfoPage() =>
        tutPopup = Kit.Window("lighthouse_info_title", LeaveInfoPage, Kit.Column(16,
            Kit.Row(8,
                InfoStep(Kit.Table(2, 8, toolsOfThisBuilding.Take(4).Select(id => Kit.Icon(124, id))), "lighthouse_info_craft"),
                Kit.Picture("Ui/arrow", 80).At(0, 78),
                InfoStep(Kit.Icon(220, PointIcon), "lighthouse_info_points"),
                Kit.Picture("Ui/arrow", 80).At(0, 78),
                InfoStep(Kit.Picture("Ui/gift", 210), "lighthouse_info_rewards")),
            Kit.Button("lighthouse_info_go", LeaveInfoPage).Width(360))).Hidden();

    private void LeaveInfoPage() => ShowInfoPage(false);
}
