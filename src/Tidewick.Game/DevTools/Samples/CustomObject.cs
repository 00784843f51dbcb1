namespace Tidewick.Game.DevTools.Samples;

/// <summary>The kinds of value that a player's custom data can hold.</summary>
public sealed record CustomObject(string address, int age, DateTime birthDay, bool isMale, long updateTime, int[] progress);
