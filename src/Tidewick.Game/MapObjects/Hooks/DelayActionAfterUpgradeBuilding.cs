namespace Tidewick.Game.MapObjects;

/// <summary>Runs a few actions some time after the building beside it reaches a level.</summary>
public sealed class DelayActionAfterUpgradeBuilding : Component, IMessageHandle
{
    public int level;
    public float delay;
    public float cameraMoveDuration = 1;
    public BoundAction[] action = [];

    private bool isWaiting;

    public enum Call { FocusCamera, ShowDialog }

    private string BuildingId => Node.Get<BuildingObject>()!.id;

    public void FocusCamera(Vector3Holder marker) => CameraController.Instance.MoveTo(marker.vector, cameraMoveDuration);

    public void Handle(Message message)
    {
        if (!isWaiting || message.data is not [string built, int reached, ..] || built != BuildingId || reached != level) return;
        isWaiting = false;
        this.DelayInvoke(() => Array.ForEach(action, Run), delay, selfRoutine: true);
    }

    protected override void OnStart()
    {
        isWaiting = DataWrapperBuilding.GetBuildingLevel(BuildingId) < level;
        this.SubscribeWhileShown(VekMessageType.OnBuildHouse);
    }

    private void Run(BoundAction bound)
    {
        if (bound.call == Call.FocusCamera) FocusCamera(new Vector3Holder(GridLayout.CellToWorld(bound.cell)));
        else Node.Get<GetItemOnCompleteQuest>()?.ShowDialog();
    }

    /// <summary>An action as an island's file names it, with the cell that the camera is to look at.</summary>
    public sealed record BoundAction(Call call, Vector2Int cell);
}
