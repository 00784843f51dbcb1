namespace Tidewick.Game.World;

/// <summary>The drawing orders of the map. Within one order, what is lower on screen is in front.</summary>
public static class MapOrder
{
    public const int Flat = -2;
    public const int Beneath = -1;
    public const int Standing = 0;
    public const int Preview = 10;
    public const int Lifted = 20;

    /// <summary>Over the map, an opened cost bubble is drawn in front of the other bubbles, and the find arrow in front of all.</summary>
    public const int CostBubble = 1;

    public const int FindArrow = 2;

    /// <summary>
    /// How far in front of its feet a walker sorts. Someone level with the middle of a thing stands at its side, where the
    /// thing must not cover them; a step further back (a quarter of a unit) and it does.
    /// </summary>
    public static readonly Vector2 WalkerLead = new(0, -0.05f);
}
