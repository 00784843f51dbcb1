namespace Tidewick.Game.MapObjects;

/// <summary>Marks an obstacle whose upgrade is reported to the backend as a tracked task.</summary>
public sealed class KeltoTrackTask : Component;

/// <summary>Marks scenery that something else shows and hides.</summary>
public sealed class ObjectActiveController : Component;

/// <summary>Marks a mineral that is drawn from its island's own sheet.</summary>
public sealed class MineralMapSprite : Component;
