namespace Tidewick.Game.Framework;

/// <summary>Shorthand for reaching the <see cref="ManagerContainer"/> from anywhere.</summary>
public static class ManagerExtension
{
    public static T GetManager<T>(this object? _) where T : GameManager => ManagerContainer.GetManager<T>();

    public static Routine? StartRoutine(this GameManager _, IEnumerator? routine, bool isCrossScene = false) =>
        ManagerContainer.Instance.StartRoutine(routine, isCrossScene);

    /// <summary>
    /// Calls the action after a stretch of real time, on the next frame at the earliest. The call outlives the caller and
    /// every change of scene, unless <paramref name="selfRoutine"/> ties it to the caller.
    /// </summary>
    public static Routine DelayInvoke(this object? caller, Action? action, float delay, bool selfRoutine = false) =>
        selfRoutine && caller is Component { IsDestroyed: false } owner
            ? owner.StartRoutine(ManagerContainer.CallAfter(action, delay, followTimeScale: false))
            : ManagerContainer.Instance.DelayInvoke(action, delay, followTimeScale: false);

    /// <summary>
    /// Calls the action after a stretch of real time, whether the owner is shown or hidden. The call ends with its owner, so that
    /// a long wait does not keep a departed island's HUD alive.
    /// </summary>
    public static Job DelayWhileAlive(this Component owner, Action action, float delay) => owner.InvokeAfterRealTime(action, delay);

    /// <summary>Schedules the method in game time, in place of any call of it that is pending.</summary>
    public static void InvokeUnique(this Component component, Action method, float delay)
    {
        component.CancelInvoke(method);
        component.Invoke(method, delay);
    }
}
