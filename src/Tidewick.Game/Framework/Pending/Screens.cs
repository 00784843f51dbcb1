/*
 * Connects by passing the current UTC time straight to UpdateTime, within the same call and
 * without waiting for an answer.
 */
namespace Tidewick.Game.Framework;

// TODO: replace with the real screens.
public sealed partial class TimeManager
{
    private void HideScreen() { }
    private void Connect() => RequestTime();
    private void RequestTime() => UpdateTime(Time.UtcNow);
}

public sealed class LoadSceneController : Component
{
    public void UpdateLoadingBar(float percent) { }
    public void FadeOut() { }
}
