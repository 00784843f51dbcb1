namespace Tidewick.Game.Data;

/// <summary>Gathers changes into one write every few seconds, and saves at once when the game is paused or closed.</summary>
public sealed class DataControllerDelaySaver(DataController data) : Component
{
    private const double SecondsBetweenWrites = 5;

    protected override void OnCreate()
    {
        data.LocalDataTimeStamp = Time.Now;

        // The launch tells of a pause after every component has heard it, so what they settle in that moment is written too.
        Launch.Current.PauseChanged += SaveWhenPaused;
        WhenDestroyed(() => Launch.Current.PauseChanged -= SaveWhenPaused);
    }

    protected override void OnLateUpdate()
    {
        if (Time.Now - data.LocalDataTimeStamp > SecondsBetweenWrites) data.CheckSaveData(onApplicationPauseOrForce: false);
    }

    private void SaveWhenPaused(bool paused)
    {
        if (!paused) return;

        Log.Guard(() => FirebaseServiceController.Instance.PostData(pushAllMap: false));
        data.SaveOnPause();
    }
}
