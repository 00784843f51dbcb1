namespace Tidewick.Game.World;

/// <summary>The drawing orders of the map. Within one order, what is lower on screen is in front.</summary>
public static class MapOrder
{
    public const int Flat = -2;
    public const int Beneath = -1;
    public const int Standing = 0;
    public const int Preview = 10;
    public const int Lifted = 20;
}
