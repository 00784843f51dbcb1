namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class SaleGem : BaseSalePopup
{
    public static bool hasShowPanel { get => false; set { } }
}
