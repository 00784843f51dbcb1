namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class ShopPanel : BasePopup<ShopPanel>
{
    public void Show(Action? onClose) { }
}
