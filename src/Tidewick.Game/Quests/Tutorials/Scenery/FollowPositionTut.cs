namespace Tidewick.Game.Quests;

/// <summary>Keeps its node on a point of the island, whether the node stands in the world or on a screen canvas.</summary>
public sealed class FollowPositionTut : Component
{
    public Vector2 position;
    public bool isCanvasOverlay = true;

    protected override void OnLateUpdate() =>
        Node.Position = isCanvasOverlay ? CameraController.Instance.WorldToOverlay(position) : position;
}
