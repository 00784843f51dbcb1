namespace Tidewick.Game.Platform;

/// <summary>The cloud platform as a whole. Like all of its services, it answers on the main thread on a later frame.</summary>
public interface ICloudPlatform
{
    void CheckAndFixDependencies(Action<DependencyStatus> onAnswer);
}

/// <summary>Whether the cloud platform can run on this device.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
}
