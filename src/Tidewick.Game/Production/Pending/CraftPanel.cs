namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public static class CraftPanel
{
    public static void CloseShown() { }
}
