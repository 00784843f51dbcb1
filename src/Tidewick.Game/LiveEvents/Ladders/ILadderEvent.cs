namespace Tidewick.Game.LiveEvents;

/// <summary>What icons and panels see of an event with a ladder.</summary>
public interface ILadderEvent : ILiveopsEvent
{
    /// <summary>Empty while the event does not run.</summary>
    Ladder Ladder { get; }

    /// <summary>Spends the next milestone's points if they are there. Paying its reward is up to the caller.</summary>
    void LevelUpMilestone();
}
