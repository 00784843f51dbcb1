namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class RemoveAdPanel : BasePopup<RemoveAdPanel>
{
    public void ShowPanel(Action? onClose, bool isAdFullActive) => onClose?.Invoke();
}
