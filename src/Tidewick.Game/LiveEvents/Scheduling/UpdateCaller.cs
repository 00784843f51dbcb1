namespace Tidewick.Game.LiveEvents;

/// <summary>The live events' heartbeat. It outlives every scene, and beats only on an island.</summary>
public sealed class UpdateCaller : Component
{
    private const string mapScenePrefix = "MAP";

    private static readonly PerLaunch<UpdateCaller> Own = new(() => Stage.Lasting.Add(new UpdateCaller()));

    public event Action? onUpdate;

    public static UpdateCaller Instance => Own.Value;

    public static bool IsOnIsland => SceneController.Instance.ActiveSceneName.Contains(mapScenePrefix, StringComparison.Ordinal);

    protected override void OnUpdate()
    {
        if (IsOnIsland) onUpdate?.Invoke();
    }
}
