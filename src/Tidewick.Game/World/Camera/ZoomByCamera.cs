namespace Tidewick.Game.World;

/// <summary>Keeps a widget on the map the same size on screen at every zoom.</summary>
public sealed class ZoomByCamera : Component
{
    private const float NaturalZoom = 5;

    protected override void OnStart() => HarvestUIObjectController.InstanceOrNull?.AddZoomByCamera(this);

    protected override void OnLateUpdate() => Node.Scale = new Vector2(CameraController.Instance.MainCamera.Size / NaturalZoom);

    protected override void OnDestroy() => HarvestUIObjectController.InstanceOrNull?.RemoveZoomeByCamera(this);
}
