namespace Tidewick.Game.Hud;

/// <summary>One tab of the building menu: its page, and its button with the icon, title and dot on it.</summary>
public sealed record BuildingUIGroup(MenuPage tab, Image icon, Label header, Tab button, Shape noti);
