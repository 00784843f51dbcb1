namespace Tidewick.Game.LiveEvents;

/// <summary>What adapters, icons and panels see of a kind of event.</summary>
public interface ILiveopsEvent : ILiveopsController
{
    event Action? onStartEvent;
    event Action? onContinueEvent;

    /// <summary>Raised while the run's row and data can still be read.</summary>
    event Action? onEndEvent;

    /// <summary>The run was forgotten, because another save took the place of its own.</summary>
    event Action? onDispose;

    event Action? onUpdatePoint;
    event Action? onLevelUpMilestone;

    /// <summary>Null while the event does not run.</summary>
    LiveopsLineData? LineData { get; }

    bool IsActive { get; }

    int SecondsLeft { get; }
}
