/*
 * Accepts a trigger point and drops it; neither callback is invoked.
 */
namespace Kelto;

// TODO
public static class KeltoMailBox
{
    public static void ActivatedTriggerPoint(string triggerPoint, Action? onSuccess, Action<int, string>? errorCallback) { }
}
