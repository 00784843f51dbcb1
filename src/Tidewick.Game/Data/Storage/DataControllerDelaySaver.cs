namespace Tidewick.Game.Data;

/// <summary>Gathers changes into one write every few seconds, and saves at once when the game is paused or closed.</summary>
public sealed class DataControllerDelaySaver(DataController data) : Component
{
    private const double SecondsBetweenWrites = 5;

    protected override void OnCreate() => data.LocalDataTimeStamp = Time.Now;

    protected override void OnLateUpdate()
    {
        if (Time.Now - data.LocalDataTimeStamp > SecondsBetweenWrites) data.CheckSaveData(onApplicationPauseOrForce: false);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused) return;

        Log.Guard(() => FirebaseServiceController.Instance.PostData(pushAllMap: false));
        data.SaveOnPause();
    }
}
