namespace Tidewick.Game.Platform;

/// <summary>An account that is signed in to the cloud platform.</summary>
public sealed record CloudUser(string UserId, string Email);
