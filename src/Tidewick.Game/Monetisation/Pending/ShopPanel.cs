namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class ShopPanel : BasePopup<ShopPanel>
{
    public Image gemIcon { get; } = new();

    public void Show(Action? onClose) { }
}
