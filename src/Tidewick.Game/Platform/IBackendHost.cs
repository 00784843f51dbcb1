namespace Tidewick.Game.Platform;

/// <summary>A backend that the host runs beside the game, rather than one reached over the network.</summary>
public interface IBackendHost
{
    /// <summary>True once it has failed to start: it will not answer during this run, however often it is asked.</summary>
    bool HasFailedToStart { get; }
}
