namespace Tidewick.Backend;

/// <summary>A newer version of the game; <paramref name="ForceUpdate"/> is 1 when players must take it.</summary>
public sealed record AppUpdate(int ForceUpdate, string Version, string Message, string Link);
