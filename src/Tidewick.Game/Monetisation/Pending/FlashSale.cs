namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class FlashSale : Singleton<FlashSale>
{
    public void CheckSpawn() { }

    public static bool IsActive => false;
}
