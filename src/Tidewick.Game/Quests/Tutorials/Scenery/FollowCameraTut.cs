namespace Tidewick.Game.Quests;

/// <summary>Keeps its node at a fixed distance from the island's camera.</summary>
public sealed class FollowCameraTut : Component
{
    public Vector2 offset;

    protected override void OnLateUpdate() => Node.Position = CameraController.Instance.cam.Node.Position + offset;
}
