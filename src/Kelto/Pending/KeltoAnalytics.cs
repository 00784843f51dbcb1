/*
 * Accepts analytics and user-property calls and does nothing with them: the method bodies are
 * empty, so arguments are evaluated and then dropped. The enums and records exist to let callers
 * build those arguments.
 */
namespace Kelto;

// TODO: delete when the library's analytics and user properties land.
public enum LevelTrackingStatus { start, win }
public enum TaskQuestStatus { start, candone, done }
public enum FlowType { earn = 1, spend }
public enum AdType { videoReward = 2 }
public enum AdActionType { view = 3 }
/// <summary>
/// The numbers equal the positions in Kelto.Models.PropertyPreset, which counts from 0 and so has
/// fcmToken at 7 and scene at 8.
/// </summary>
public enum PropertyPreset { fcmToken = 7, scene }
public sealed record CounterItem(string paramterName, long value);
public sealed record Parameter(string name, object value);
public sealed record Property(PropertyPreset name, object value);

public static class KeltoUser
{
    public static void SetUserProperties(Property[] properties) { }
}

public static class KeltoAnalytics
{
    public static void LogEvent(string name, Parameter[] parameters) { }
    public static void CounterLog(params object[] fields) { }
    public static void CounterLog(CounterItem[] counters, params string[] fields) { }
    public static void LevelLog(params object[] fields) { }
    public static void TaskQuestLog(params object[] fields) { }
    public static void ResourceLog(params object[] fields) { }
    public static void AdsLog(params object[] fields) { }
    public static void FunnelLog(params object[] fields) { }
}
