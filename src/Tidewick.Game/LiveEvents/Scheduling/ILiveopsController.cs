namespace Tidewick.Game.LiveEvents;

/// <summary>What the scheduler needs of a kind of event.</summary>
public interface ILiveopsController
{
    /// <summary>Empty without a configuration.</summary>
    string ID { get; }

    /// <summary>In minutes; -1 without a configuration.</summary>
    int Duration { get; }

    void StartEvent(int lineId);

    /// <summary>Picks up the run that the line has saved. Called again at every check of the lines.</summary>
    void ContinueEvent(int lineId);

    /// <summary>Forgets the run without saving it.</summary>
    void Dispose();
}
