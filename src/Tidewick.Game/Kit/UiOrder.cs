namespace Tidewick.Game;

/// <summary>The orders of the game's canvases, from back to front.</summary>
public static class UiOrder
{
    public const int Hud = 0;
    public const int Popups = 100;

    /// <summary>Counters that stay readable over a popup's shade.</summary>
    public const int OverPopups = 200;

    public const int Tutorial = 300;
    public const int Dialog = 400;

    /// <summary>What the player must hear about the save, even in the middle of a dialog.</summary>
    public const int SaveNotice = 450;
    public const int Flight = 500;
    public const int Toast = 600;
    public const int Advert = 700;
    public const int Loading = 800;
    public const int Alert = 900;
}
