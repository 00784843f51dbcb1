namespace Tidewick.Desktop;

/// <summary>Why the game cannot start, in one sentence for the player.</summary>
public sealed class CannotStartException(string reason) : Exception(reason);
