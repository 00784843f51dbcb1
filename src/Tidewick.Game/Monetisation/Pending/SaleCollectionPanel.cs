/*
 * Finds no sale and shows nothing; Show drops its onClose without calling it.
 */
namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class SaleCollectionPanel
{
    public static SaleCollectionPanel Instance => new();

    public T? GetSale<T>() where T : BaseSalePopup => null;

    public void Show<T>(Action? onClose) where T : BaseSalePopup { }

    public void Show(BaseSalePopup? sale) { }
}
