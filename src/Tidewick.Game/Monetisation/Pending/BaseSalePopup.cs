namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public abstract class BaseSalePopup : Component
{
    public bool IsActive => false;

    public Pack? ActivePack => null;
}
