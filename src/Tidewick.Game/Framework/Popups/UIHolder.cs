namespace Tidewick.Game.Framework;

/// <summary>The root of an island's interface. Popups are its children, and lie outside the main group that dialogs fade away.</summary>
/// <param name="preloadPopups">The <c>SelfInstantiate</c> of each popup that must exist from the start.</param>
public sealed class UIHolder(params Action[] preloadPopups) : Singleton<UIHolder>
{
    private const float FadeSeconds = 0.1f;

    private readonly HashSet<Node> inactiveSubscribers = [];

    /// <summary>The HUD goes under this group's node.</summary>
    public OpacityGroup canvasGroup { get; } = new OpacityGroup().Named("MainUI").With(new Canvas(UiOrder.Hud)).Fill();

    public Node itemPropCanvasOverlay { get; } = new Canvas(UiOrder.Flight).Named("FlightOverlay").Untouchable().Node;

    public Node itemPropCanvasMain { get; } = new Canvas(UiOrder.Popups - 1).Named("FlightMain").Untouchable().Node;

    public bool IsUIActive => inactiveSubscribers.Count == 0;

    /// <summary>Hides the main interface for as long as the reason is registered.</summary>
    public void SubscribeUIInactiveFactor(IElement reason)
    {
        if (IsUIActive) SetUIActive(false);
        inactiveSubscribers.Add(reason.Node);
        canvasGroup.Interactable = canvasGroup.BlocksPointer = false;
    }

    public void UnsubscribeUIInactiveFactor(IElement reason)
    {
        var wasHidden = !IsUIActive;
        inactiveSubscribers.RemoveWhere(node => node == reason.Node || node.IsDestroyed);
        if (!IsUIActive) return;
        canvasGroup.Interactable = canvasGroup.BlocksPointer = true;
        if (wasHidden && CheatButton.isShowMainUI) SetUIActive(true);
    }

    public void SetUIActive(bool isActive)
    {
        Tween.Kill(canvasGroup);
        canvasGroup.TweenAlpha(isActive ? 1 : 0, FadeSeconds).SetEase(Ease.Linear);
    }

    public int GetPopupActive() => Node.Children.Count(child => child.IsActive && child.Get<Popup>() is not null);

    /// <summary>
    /// Whether any popup stands open, other than a toast, which only says something in passing. Asked on every frame, so it walks
    /// them without making anything.
    /// </summary>
    public bool HasPopupOpen
    {
        get
        {
            var children = Node.Children;
            for (var index = 0; index < children.Count; index++)
                if (children[index].Get<Popup>() is { IsOpen: true } popup && popup is not Notify) return true;
            return false;
        }
    }

    protected override IElement Build()
    {
        Node.Add(new Canvas(UiOrder.Popups));
        return canvasGroup;
    }

    protected override void OnRegistration()
    {
        foreach (var selfInstantiate in preloadPopups) selfInstantiate();
        Node.Scene!.Root.Holding(itemPropCanvasOverlay, itemPropCanvasMain);
    }
}
