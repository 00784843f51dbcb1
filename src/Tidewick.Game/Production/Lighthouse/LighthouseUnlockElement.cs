/*
 * Shows one of three states, worked out in UpdateStatus from the last unlocked index and the
 * claimed record. A claim goes to the owner through onClickReward, and the owner's refresh brings
 * the new state back.
 */
namespace Tidewick.Game.Production;

/// <summary>One tool's place in the collection: locked, a gift to claim, or the tool on display.</summary>
public sealed class LighthouseUnlockElement(string toolId, int index, Action<int> onClickReward) : Component
{
    public KitButton btnClaim = null!;

    private Shape bgUnlock = null!;
    private Shape bgLock = null!;
    private LinearLayout hightlight = null!;
    private LinearLayout display = null!;

    public void UpdateStatus(int lastUnlocked)
    {
        // With lastUnlocked at 2, index 2 is unlocked and 3 is locked. Unlocked but unclaimed
        // shows the gift; claimed shows the tool.
        var (isUnlocked, isClaimed) = (index <= lastUnlocked, DataWrapperLighthouse.HasRewardedUnlock(index));
        bgUnlock.SetActive(isUnlocked);
        bgLock.SetActive(!isUnlocked);
        display.SetActive(isClaimed);
        hightlight.SetActive(isUnlocked && !isClaimed);
        btnClaim.Interactable = !isClaimed;
    }

    public void OnClickReward()
    {
        // Switched off before the callback so that a second press cannot claim again; UpdateStatus
        // turns it back on if the reward is still unclaimed.
        btnClaim.Interactable = false;
        onClickReward(index);
    }

    protected override IElement Build() =>
        Kit.Stack(
            bgLock = Kit.Panel(Surfaces.Inset, Kit.Picture("Ui/lock", 120)).Fill(),
            bgUnlock = Kit.Panel(Surfaces.Sky, Kit.Picture("Ui/rays", 270).At(0, 44)).Fill(),
            display = Kit.Column(20, Kit.Icon(190, toolId), Kit.Text($"name_{toolId}").Width(250)),
            hightlight = Kit.Column(24,
                Kit.Picture("Ui/gift", 170),
                btnClaim = Kit.Button("lighthouse_claim", OnClickReward, Palette.Gold))).Size(280, 360);
}
