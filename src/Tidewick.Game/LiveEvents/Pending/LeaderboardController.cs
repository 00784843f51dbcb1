/*
 * Derives from GameManager with an Initialize that has no effect.
 */
namespace Tidewick.Game.LiveEvents;

// TODO
public sealed class LeaderboardController : GameManager
{
    public override void Initialize() { }
}
