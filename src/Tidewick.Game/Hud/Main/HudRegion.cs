namespace Tidewick.Game.Hud;

/// <summary>The places on the island's screen where other features put their widgets. Hidden ones take no room.</summary>
public enum HudRegion
{
    /// <summary>The left edge, from under the avatar downwards; 720 high.</summary>
    QuestBar,

    /// <summary>Round icons beside the quest bar, five to a column.</summary>
    QuestIcons,

    /// <summary>Tiles to the right of the map button, such as the daily quests. Part of the bottom bar.</summary>
    BottomLeft,

    /// <summary>Tiles to the left of the storage button, such as the shop. Part of the bottom bar.</summary>
    BottomRight,

    /// <summary>Round icons down the right edge, five to a column.</summary>
    Offers,

    /// <summary>Round icons in columns to the left of the offers.</summary>
    Events,

    /// <summary>The top right corner, in front of the rest.</summary>
    TopMenu,
}
