namespace Tidewick.Game.Framework;

/// <summary>Passes on what the pointer does to the collider of its node.</summary>
public sealed class MouseEventSender : Component, IPressHooks, ISweepHooks
{
    public Action? onMouseOver;
    public Action? onMouseUp;
    public Action? onMouseDown;
    public Action? onMouseDrag;
    public Action? onMouseEnter;
    public Action? onMouseExit;

    /// <summary>A quick click on the collider, with no widget in the way.</summary>
    public Action? onMouseUpAsButton;

    void IPressHooks.OnPress() => onMouseDown?.Invoke();

    void IPressHooks.OnDrag() => onMouseDrag?.Invoke();

    void IPressHooks.OnRelease() => onMouseUp?.Invoke();

    void IPressHooks.OnReleaseInside()
    {
        if (TouchInputHelper.IsClick && !Pointer.IsOverUi) onMouseUpAsButton?.Invoke();
    }

    void ISweepHooks.OnPointerEnter() => onMouseEnter?.Invoke();

    void ISweepHooks.OnPointerOver() => onMouseOver?.Invoke();

    void ISweepHooks.OnPointerExit() => onMouseExit?.Invoke();
}
