namespace Tidewick.Game.DevTools.Samples;

/// <summary>Starts from empty preferences, to show events being queued before and after the login.</summary>
public sealed class TestEventBatch : Component
{
    public void Login() => SampleScenes.Configure(KeltoCore.Instance.Init);

    public void SendEvent() => KeltoSample.LogLevel("1_1_1", LevelTrackingStatus.win);

    protected override void OnStart() => Preferences.DeleteAll();
}
