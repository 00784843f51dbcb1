namespace Tidewick.Game.Framework;

/// <summary>What every popup shares: it covers the screen, fades and swells in when shown, and fades out when closed.</summary>
public abstract class Popup : Component
{
    protected readonly OpacityGroup pCanvasGroup = new();

    // Hides a modal popup, shade and all, while another stands over it, so that only one window shows at a time.
    private readonly OpacityGroup cover = new();

    /// <summary>The panel that scales. Without one only the fade runs.</summary>
    protected Node? popup;

    protected float timeDurFade = 0.2f;
    protected float timeDurStartScale = 0.2f;
    protected float timeDurScaleBack = 0.1f;
    protected float startScaleRat = 0.8f;
    protected float midScaleRat = 1.05f;
    protected float targetScaleRat = 1;

    private bool isModal;

    public bool IsOpen => Node.IsActive && !IsClosing;

    public bool IsClosing { get; private set; }

    /// <summary>Set for a popup built with <see cref="Window"/>.</summary>
    public WindowFrame Frame { get; private set; } = null!;

    /// <summary>Called once, right after the popup is created, hidden.</summary>
    public virtual void Initialize() { }

    /// <summary>Shows the popup in front of the others. A close that is under way is completed first.</summary>
    public void Open()
    {
        FinishClosing();
        Node.BringToFront();
        Node.SetActive(true);
    }

    /// <summary>Opens the popup; without <paramref name="animate"/> it stands there at once.</summary>
    public void Open(bool animate)
    {
        Open();
        if (animate) return;
        KillTweens();
        pCanvasGroup.Alpha = 1;
        popup?.Scaled(targetScaleRat);
    }

    public virtual void RunTweenClosePopup()
    {
        if (!IsOpen) return;
        (IsClosing, pCanvasGroup.Interactable) = (true, false);
        KillTweens();
        ShowTopmostOnly();
        if (isModal) AudioManager.Play("sfx/popup_close");
        pCanvasGroup.TweenAlpha(0, timeDurFade).OnComplete(FinishClosing);
        popup?.TweenScale(startScaleRat, timeDurStartScale);
    }

    public virtual void OnCloseComplete()
    {
        Node.SetActive(false);
        ShowTopmostOnly();
    }

    /// <summary>Call before filling in a popup that may still be fading out with its former content.</summary>
    protected void FinishClosing()
    {
        if (!IsClosing) return;
        IsClosing = false;
        KillTweens();
        OnCloseComplete();
    }

    /// <summary>A way out other than the usual fade. The popup takes no more clicks until it is opened again.</summary>
    protected Tween ShrinkPanel(float seconds)
    {
        pCanvasGroup.Interactable = false;
        return popup!.PopOut(seconds);
    }

    /// <summary>The panel over a shade that takes every other click.</summary>
    protected IElement Modal(IElement panel, Action? onShadeClick = null)
    {
        (popup, isModal) = (panel.Node, true);
        return Kit.Stack(Kit.Shade(onShadeClick), panel).Fill().With(cover);
    }

    /// <summary>The usual popup: a framed window whose cross closes it, unless <paramref name="onClose"/> says otherwise.</summary>
    protected IElement Window(string titleKey, IElement content, Action? onClose = null) =>
        Modal(Frame = Kit.Window(titleKey, onClose ?? RunTweenClosePopup, content).At(0, -16));

    protected override void OnEnable()
    {
        (IsClosing, pCanvasGroup.Interactable) = (false, true);
        OnOpen();
        ShowTopmostOnly();
    }

    protected virtual void OnOpen()
    {
        KillTweens();
        if (isModal) AudioManager.Play("sfx/popup_open");
        pCanvasGroup.Alpha = 0;
        pCanvasGroup.TweenAlpha(1, timeDurFade);
        popup?.Scaled(startScaleRat).TweenScale(midScaleRat, timeDurStartScale)
            .OnComplete(() => popup.TweenScale(targetScaleRat, timeDurScaleBack).OnComplete(OnOpenSuccess));
    }

    protected virtual void OnOpenSuccess() { }

    /// <summary>Whether it hides the windows drawn behind it. One that has stepped aside for another is still open.</summary>
    protected virtual bool StandsInFront => IsOpen;

    private void ShowTopmostOnly()
    {
        if (Node.Parent is not { } holder) return;
        var isCovered = false;
        foreach (var other in ModalsFrontToBack(holder))
        {
            other.Cover(isCovered && other.IsOpen);
            isCovered |= other.StandsInFront;
        }
    }

    // A popup with a canvas of its own is drawn by that canvas's order, whatever its place among the others.
    private static IEnumerable<Popup> ModalsFrontToBack(Node holder)
    {
        var shared = holder.Get<Canvas>()?.Order ?? 0;
        return holder.Children
            .Select((child, index) => (popup: child.Get<Popup>(), order: child.Get<Canvas>()?.Order ?? shared, index))
            .Where(entry => entry.popup is { isModal: true })
            .OrderByDescending(entry => entry.order).ThenByDescending(entry => entry.index)
            .Select(entry => entry.popup!);
    }

    private void Cover(bool isCovered)
    {
        if (cover.Interactable != isCovered) return;
        Tween.Kill(cover);
        cover.Interactable = !isCovered;
        cover.TweenAlpha(isCovered ? 0 : 1, timeDurFade);
    }

    private void KillTweens()
    {
        Tween.Kill(pCanvasGroup);
        Tween.Kill(popup);
    }
}
