/*
 * Loads nothing, and answers any line id with an empty list.
 */
namespace Tidewick.Game.LiveEvents;

// TODO
public static class LiveopsConfigManager
{
    public static void LoadConfig() { }

    public static List<LiveopsDelay> GetLineOrder(int lineId) => [];
}

public sealed class LiveopsDelay
{
    public string id = "";
    public int delay;
}
