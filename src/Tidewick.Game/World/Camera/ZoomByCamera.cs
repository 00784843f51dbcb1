namespace Tidewick.Game.World;

/// <summary>Keeps a widget on the map the same size on screen at every zoom.</summary>
public sealed class ZoomByCamera : Component
{
    private const float NaturalZoom = 5;

    protected override void OnStart() => HarvestUIObjectController.InstanceOrNull?.AddZoomByCamera(this);

    /// <summary>The size of what keeps its size on screen, against its size at the usual zoom.</summary>
    public static float Scale => CameraController.Instance.MainCamera.Size / NaturalZoom;

    protected override void OnLateUpdate() => Node.Scale = new Vector2(Scale);

    protected override void OnDestroy() => HarvestUIObjectController.InstanceOrNull?.RemoveZoomeByCamera(this);
}
