/*
 * Shows a tray of buttons during a move or placement and passes the player's answer to the
 * subscribed callbacks. Show comes first, then the subscriptions, which also decide whether each
 * button is visible. Yes and No both end in Finish, which runs the answer, hides the tray and
 * clears the state of the move; Flip leaves the move going. Show and Hide share one tween and one
 * delayed step, so the later call wins.
 */
namespace Tidewick.Game.World;

/// <summary>The Yes, No and Flip buttons that end a move or a placement.</summary>
public sealed partial class MoveObjectUI : BasePopup<MoveObjectUI>
{
    private const float BottomBarDelay = 0.1f;
    private const float ShowSeconds = 0.2f;
    private const float HideSeconds = 0.1f;
    private const float UnusableAlpha = 0.5f;

    private Action? onClickYes;
    private Action? onClickNo;
    private Action? onClickFlip;

    // Whichever comes next: the bottom bar leaving after a show, or the end of a hide.
    private Routine? pendingStep;

    private Button[] Buttons => [buttonNo, buttonFlip, buttonYes];

    public static void YesStatic() => Instance.Yes();

    /// <summary>Calls off the move or placement under way, if there is one.</summary>
    public static void CancelPlacement()
    {
        if (BuildingManager.Instance.IsMovingState()) Instance.No();
    }

    public override void Initialize()
    {
        GridBuildSystem.Instance.onDrawMoveTiles += SetButtonYesActive;
        buttonYes.Node.Add(new WhyNotTap(buttonYes));
    }

    /// <summary>
    /// Goes by the node, which stays active while the tray slides out, so this can still be true
    /// when BuildingManager is already idle.
    /// </summary>
    public bool IsMovingState() => Node.IsActive;

    /// <summary>What the tray of buttons covers on screen while it is up.</summary>
    public Rect? TrayOnScreen => Node.IsActive ? tray.Box.OnScreen : null;

    public void Show()
    {
        this.SetActive(true);
        SlideTo(TrayShown, Ease.OutBack, ShowSeconds);
        foreach (var button in Buttons) button.Interactable = true;
        SetButtonYesActive(true);
        // Flipping is offered only to an object that subscribes to it, and that must happen after
        // this line or the button stays hidden.
        buttonFlip.SetActive(false);
        Schedule(BottomBarDelay, () => UIPlay.InstanceOrNull?.HideBottomUI());
    }

    public void Hide()
    {
        OnClickClose();
        // Callbacks go at once, not after the slide, so a second answer in the 0.1 seconds before
        // the node is switched off finds none to run.
        ClearCallbacks();
        SlideTo(TrayHidden, Ease.InQuad, HideSeconds);
        Schedule(HideSeconds, () =>
        {
            this.SetActive(false);
            UIPlay.InstanceOrNull?.ShowBottomUI();
        });
    }

    public void Yes()
    {
        if (!Node.IsActive) return;
        Finish(onClickYes);
        AudioManager.Play("sfx/place");
    }

    public void No()
    {
        if (Node.IsActive) Finish(onClickNo);
    }

    public void Flip()
    {
        if (Node.IsActive) onClickFlip?.Invoke();
    }

    public void SubscribeYesCallBack(Action? action) => Subscribe(ref onClickYes, buttonYes, action);

    public void SubscribeNoCallBack(Action? action) => Subscribe(ref onClickNo, buttonNo, action);

    public void SubscribeFlipCallBack(Action? action) => Subscribe(ref onClickFlip, buttonFlip, action);

    public void SetButtonYesActive(bool active)
    {
        buttonYes.Node.GetOrAdd<OpacityGroup>().Alpha = active ? 1 : UnusableAlpha;
        buttonYes.Interactable = active;
    }

    public void OnClickClose() => Array.ForEach(Buttons, button => button.Interactable = false);

    protected override void OnDisable()
    {
        foreach (var button in Buttons) button.SetActive(false);
        ClearCallbacks();
    }

    private static void Subscribe(ref Action? callbacks, Button button, Action? action)
    {
        // Callbacks add up until Hide or OnDisable clears them. A null action adds nothing and
        // hides the button, but leaves earlier callbacks in place.
        callbacks += action;
        button.SetActive(action is not null);
    }

    private void Finish(Action? answer)
    {
        // The answer runs first, while BuildingManager still holds the object and its state. It
        // was passed in as an argument, so Hide can clear the fields.
        Log.Guard(answer);
        Hide();
        BuildingManager.Instance.StopMoving();
        GridBuildSystem.Instance.ClearArea();
    }

    private void ClearCallbacks() => onClickYes = onClickNo = onClickFlip = null;

    private void SlideTo(Vector2 place, Easing ease, float seconds)
    {
        // Without this a quick hide after a show would leave two tweens pulling the tray opposite
        // ways.
        Tween.Kill(tray);
        tray.TweenLocalMove(place, seconds).SetEase(ease).InRealTime();
    }

    private void Schedule(float delay, Action step)
    {
        // A show within 0.1 seconds of a hide must stop the step that would switch the node off
        // again.
        pendingStep?.Stop();
        pendingStep = this.DelayInvoke(step, delay, selfRoutine: true);
    }

    /// <summary>A tap on the greyed tick says why the object may not stand where it is.</summary>
    private sealed class WhyNotTap(Button tick) : Component, IClickHandler
    {
        public void OnPointerClick(PointerEvent pointer)
        {
            // The tick is off after an answer too, but CurrentObject is null by then, so a tap
            // says nothing.
            if (!tick.Interactable) BuildingManager.Instance.CurrentObject?.SayWhyNotHere();
        }
    }
}
