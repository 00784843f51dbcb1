namespace Tidewick.Game.LiveEvents;

/// <summary>Keeps the board's camera in its place, and the whole board in view whatever the shape of the window.</summary>
public sealed class StaticCamera(Camera camera, Vector2 position) : Component
{
    private const float HalfHeight = 5;

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var room = Screen.Size / Canvas.ReferenceSize;
        (Node.Position, camera.Size) = (position, HalfHeight * Math.Max(1, room.Y / room.X));
    }
}
