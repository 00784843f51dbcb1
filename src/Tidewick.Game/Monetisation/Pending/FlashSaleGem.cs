namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public static class FlashSaleGem
{
    public static bool IsActive => false;

    public static void CheckSpawn() { }
}
