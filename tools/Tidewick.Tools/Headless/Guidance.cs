namespace Tidewick.Tools;

/// <summary>The ways in which the game leads the player, each of which can get in the way of a test of something else.</summary>
[Flags]
public enum Guidance
{
    None = 0,
    Tutorials = 1,
    Hints = 2,
    Dialogs = 4,

    /// <summary>Offers that open by themselves, and forced adverts.</summary>
    Offers = 8,

    /// <summary>The scheduled events and the leaderboard.</summary>
    Events = 16,
    All = Tutorials | Hints | Dialogs | Offers | Events,
}
