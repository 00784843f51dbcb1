namespace Tidewick.Game.LiveEvents;

/// <summary>The events' only way to the save. Until it is bound, nothing happens and there are no rows.</summary>
public static class LiveopsDataAdapter
{
    private static readonly PerLaunch<Seam?> Bound = new();

    public static void Bind(Seam seam) => Bound.Value = seam;

    public static void StartEvent(int lineId, int duration) => Bound.Value?.onStartEvent(lineId, duration);

    public static void EndEvent(int lineId) => Bound.Value?.onEndEvent(lineId);

    public static LiveopsLineData? GetLineData(int lineId) => Bound.Value?.onGetData(lineId);

    public static void SaveCurrentEventDataToLine<T>(int lineId, T data) where T : class =>
        Bound.Value?.onSaveData(lineId, RecordJson.ToJson(data));

    public static T? LoadCurrentEventStateToLine<T>(int lineId) where T : class =>
        RecordJson.TryFromJson<T>(GetLineData(lineId)?.currentEventDataJSON, out var data) ? data : null;

    /// <summary>What keeps the lines' rows.</summary>
    public sealed record Seam(
        Action<int, int> onStartEvent, Action<int> onEndEvent, Action<int, string> onSaveData, Func<int, LiveopsLineData> onGetData);
}
