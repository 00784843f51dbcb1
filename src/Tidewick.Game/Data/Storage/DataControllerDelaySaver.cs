namespace Tidewick.Game.Data;

/// <summary>
/// Gathers changes into one write every few seconds, and saves at once when the game is paused or closed. The preferences go
/// along at the same pace, and a notice stays on screen while the disk refuses either.
/// </summary>
/// <remarks>
/// The seconds are real ones: the game's own clock falls behind when frames come slowly, as on a busy machine, and a choice
/// would then wait far longer than the player could expect it to be kept.
/// </remarks>
public sealed class DataControllerDelaySaver(DataController data) : Component
{
    private const double SecondsBetweenWrites = 5;

    private readonly SaveNotice notice = new();
    private double preferencesTimeStamp;

    protected override void OnCreate()
    {
        data.LocalDataTimeStamp = preferencesTimeStamp = Time.Real;
        Node.AddChild(notice);

        // The launch tells of a pause after every component has heard it, so what they settle in that moment is written too.
        Launch.Current.PauseChanged += SaveWhenPaused;
        WhenDestroyed(() => Launch.Current.PauseChanged -= SaveWhenPaused);
    }

    protected override void OnLateUpdate()
    {
        if (Time.Real - data.LocalDataTimeStamp > SecondsBetweenWrites) data.CheckSaveData(onApplicationPauseOrForce: false);
        if (Time.Real - preferencesTimeStamp > SecondsBetweenWrites && Preferences.HasUnsaved) SavePreferences();
        notice.Show(data.SaveRefusal);
    }

    private void SavePreferences()
    {
        preferencesTimeStamp = Time.Real;
        Preferences.Save();
    }

    private void SaveWhenPaused(bool paused)
    {
        if (!paused) return;

        Log.Guard(() => FirebaseServiceController.Instance.PostData(pushAllMap: false));
        data.SaveOnPause();
    }
}
