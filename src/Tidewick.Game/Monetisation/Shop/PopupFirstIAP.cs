/*
 * Opens on either the offer or the thanks, depending on whether the game data records the
 * first-purchase boost. Show prepares the right window and collects the caller's action; closing
 * shrinks that window and runs the action. Once the thanks have been opened, Show does nothing for
 * the rest of the run.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Shows what a first purchase brings: as a promise before it, and once more as a present after it.</summary>
public sealed partial class PopupFirstIAP : BasePopup<PopupFirstIAP>
{
    private const string rewardClip = "sfx/reward";
    private const float AppearSeconds = 0.3f;
    private const float CloseSeconds = 0.25f;

    private static readonly PerLaunch<bool> HasBought = new();

    /// <summary>
    /// Set by the first close and cleared on opening, so that a second click during the shrinking
    /// cannot close twice or open the shop.
    /// </summary>
    private bool hasClose;
    private Action? onClose;

    /// <summary>Whether the present has been shown in this run.</summary>
    public static bool hasBought => HasBought.Value;

    public static void Show(Action? onClose)
    {
        // The caller's action is dropped here, not run.
        if (hasBought) return;

        Instance.Enable();
        // Added to what is there, so an action still waiting from an earlier Show is kept.
        Instance.onClose += onClose;
    }

    public void OnClickClose()
    {
        if (hasClose) return;

        hasClose = true;
        var box = hasBought ? popupBought : popup!;
        box.PopOut(CloseSeconds).OnComplete(OnCloseComplete);

        // Runs as the shrinking starts, without waiting for its end.
        Once.Run(ref onClose);
    }

    public void OnClickGoToShop()
    {
        if (hasClose) return;

        // The shop must open before this popup closes. Closing runs the waiting action at once,
        // and the one from ShopPanel checks whether the shop is open to decide between postponing
        // its own actions and running them.
        ShopPanel.Instance.Show(null);
        OnClickClose();
    }

    public void OnClickElement(int index)
    {
        textRewardDes.Say($"first_iap_reward_des{index}");
        panelRewardDes.SetActive(true);
    }

    public void Focus(IElement element) => panelRewardDes.Position = element.Node.Position;

    protected override void OnEnable()
    {
        base.OnEnable();
        Input.Polled += HideBubbleOnPress;
        // Without this, each opening would add one more handler to the input event.
        WhenDisabled(() => Input.Polled -= HideBubbleOnPress);
    }

    private void HideBubbleOnPress()
    {
        if (Input.Pressed) panelRewardDes.SetActive(false);
    }

    private void Enable()
    {
        // Hidden first, so that one caught while shrinking away opens afresh.
        this.SetActive(false);
        Open();
        hasClose = false;
        // Read afresh at each opening, and the choice of window below depends on it.
        HasBought.Value = DataController.Instance.gameData.hasFirstIAPBoost;
        panelRewardDes.SetActive(false);
        popup!.SetActive(!hasBought);
        popupBought.SetActive(hasBought);
        if (!hasBought) return;

        popupBought.Scaled(0).TweenScale(1, AppearSeconds).SetEase(GameUtils.scaleCurve);
        AudioManager.Play(rewardClip);
    }
}
