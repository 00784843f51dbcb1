namespace Tidewick.Game.Hud;

/// <summary>The places on the island's screen where other features put their widgets. Hidden ones take no room.</summary>
public enum HudRegion
{
    /// <summary>The left edge, from under the avatar downwards; 720 high.</summary>
    QuestBar,

    /// <summary>Round icons beside the quest bar, five to a column.</summary>
    QuestIcons,

    /// <summary>To the right of the map button: the daily quests and the cups. Part of the bottom bar.</summary>
    BottomLeft,

    /// <summary>Tiles to the left of the storage button, such as the shop. Part of the bottom bar.</summary>
    BottomRight,

    /// <summary>Small round icons down the right edge, seven to a column.</summary>
    Offers,

    /// <summary>Small round icons to the left of the offers, five to a column.</summary>
    Events,

    /// <summary>The top right corner, in front of the rest.</summary>
    TopMenu,
}
