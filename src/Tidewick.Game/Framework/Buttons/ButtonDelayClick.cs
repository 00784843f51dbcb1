namespace Tidewick.Game.Framework;

/// <summary>Keeps the button on its node from being clicked for a moment each time it is shown.</summary>
public sealed class ButtonDelayClick(float delay = 0.5f) : Component
{
    protected override void OnEnable()
    {
        var button = Node.Get<Button>()!;
        button.Interactable = false;
        this.DelayInvoke(() => button.OrNull()?.Interactable = true, delay);
    }
}
