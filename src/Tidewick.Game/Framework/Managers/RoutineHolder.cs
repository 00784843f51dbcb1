namespace Tidewick.Game.Framework;

/// <summary>Runs routines for code that may be gone before they end.</summary>
public sealed class RoutineHolder : Component;
