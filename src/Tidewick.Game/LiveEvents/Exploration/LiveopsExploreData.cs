namespace Tidewick.Game.LiveEvents;

/// <summary>The saved state of an exploration event.</summary>
public sealed class LiveopsExploreData : LadderData
{
    /// <summary>How far the figure has walked towards the next chest, from 0 to 1.</summary>
    public float previousPosition;

    /// <summary>Part of the stored record, and always empty.</summary>
    public string playerPos = "";
}
