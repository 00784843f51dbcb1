/*
 * Maps a player animation to the timing, sounds and particles of the work, with a way to override
 * the names for a particular object.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>How long a kind of work takes, what it sounds like and what flies off.</summary>
public sealed record HarvestStyle(float Seconds, float SoundDelay, string StartSound, string FinishSound, string Chips)
{
    /// <summary>
    /// Animations without an entry of their own get zero Seconds but still a sound delay of 0.5.
    /// </summary>
    public static HarvestStyle Of(PlayerAnimation animation) => animation switch
    {
        PlayerAnimation.Chop => new(1.6f, 0.9f, "sfx/chop", "sfx/tree_fall", "wood_chips"),
        PlayerAnimation.Farm => new(0.45f, 0.3f, "sfx/cut", "sfx/collect", "leaves"),
        PlayerAnimation.Dig => new(1, 0.5f, "sfx/mine", "sfx/rock_break", "stone_chips"),
        PlayerAnimation.Idle => new(0.1f, 0.1f, "sfx/pick_up", "sfx/collect", "sparkle"),
        _ => new(0, 0.5f, "sfx/pick_up", "sfx/collect", "sparkle"),
    };

    /// <summary>
    /// Returns a changed copy. Only null keeps the present value; an empty string replaces it.
    /// </summary>
    public HarvestStyle With(string? startSound, string? finishSound, string? chips) =>
        this with { StartSound = startSound ?? StartSound, FinishSound = finishSound ?? FinishSound, Chips = chips ?? Chips };
}
