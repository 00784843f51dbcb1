namespace Tidewick.Game.Framework;

/// <summary>Marks a panel that may reach under a screen's notch and corners.</summary>
public sealed class SafeAreaExcludePanel : Component;
