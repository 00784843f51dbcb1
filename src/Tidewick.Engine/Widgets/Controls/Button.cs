namespace Tidewick.Engine;

/// <summary>Calls its handlers when clicked, and squashes while it is held.</summary>
public class Button(Action? onClick = null) : Control, IPressHandler, IClickHandler
{
    private const float HeldScale = 0.93f;

    private Action? handlers = onClick;
    private Tween? squash;

    public event Action Clicked { add => handlers += value; remove => handlers -= value; }

    public bool Squashes { get; set; } = true;

    /// <summary>Whether a method of that name is among the handlers.</summary>
    public bool Calls(string methodName) => handlers?.GetInvocationList().Any(handler => handler.Method.Name == methodName) == true;

    /// <summary>Calls the handlers, usable or not.</summary>
    public virtual void Click() => Log.Guard(handlers);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) Click();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsUsable) Squash(HeldScale, 0.06f, Ease.OutQuad);
    }

    public void OnPointerUp(PointerEvent pointer) => Squash(1, 0.18f, Ease.OutBack);

    private void Squash(float to, float duration, Easing ease)
    {
        if (!Squashes) return;
        squash?.Stop();
        squash = Tween.Value(this, Node.Emphasis, to, duration, value => Node.Emphasis = value).SetEase(ease).InRealTime();
    }
}
