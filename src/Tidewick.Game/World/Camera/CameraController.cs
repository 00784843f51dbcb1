namespace Tidewick.Game.World;

/// <summary>Moves the island camera for the game: focus glides, zooms and edge scrolling.</summary>
public sealed class CameraController(Camera camera, TouchCamera mobileTouch) : Singleton<CameraController>
{
    private const float ShortestGlide = 0.1f;
    private const float EdgeScrollSpeed = 7;
    private const float NoDirection = 0.00001f;

    private Vector2? edgeScroll;
    private Tween? glide;

    public static CameraController instance => Instance;

    public Camera cam => ActiveCamera;

    /// <summary>The island's own camera, unless the dice board has put its one in its place.</summary>
    public Camera ActiveCamera { get => field ?? camera; set; }

    public Camera MainCamera => camera;

    /// <summary>Whether a focus glide is moving the view, so that the island slides under a still finger. A zoom is no glide.</summary>
    public bool IsGliding => glide is { IsRunning: true };

    public void MoveTo(Node? go, Vector2? offset, float duration)
    {
        if (go.IsAlive()) MoveTo(MapFigure.FootOf(go) + (offset ?? Vector2.Zero), duration);
    }

    /// <summary>Glides to a point. The player cannot pan meanwhile.</summary>
    public void MoveTo(Vector2 position, float duration)
    {
        var moved = ActiveCamera.Node;
        if (Vector2.Distance(position, moved.Position) < ShortestGlide) return;
        TouchInputHelper.Instance.SubscribeTouchBlocker(Node);
        Tween.Kill(moved);
        glide = moved.TweenMove(position, duration)
            .SetEase(Ease.OutCubic)
            .OnComplete(() => TouchInputHelper.InstanceOrNull?.UnsubscribeTouchBlocker(Node));
    }

    public void Zoom(float size, float duration)
    {
        size = Math.Max(size, mobileTouch.MinZoom);
        var zoomed = ActiveCamera;
        Tween.Kill(zoomed);
        Tween.Value(zoomed, zoomed.Size, size, duration, value => zoomed.Size = value)
            .SetEase(Ease.OutCubic)
            .OnComplete(() => mobileTouch.Zoom = size);
    }

    /// <summary>Scrolls for this frame only.</summary>
    public void MoveByDirection(Vector2 direction) => edgeScroll = direction;

    /// <summary>
    /// A screen point on the overlay, measured from the overlay's middle and placed from the middle's whole pixel: on an
    /// odd-sized window it lies half a pixel lower and to the left. The overlay is flat, so the point carries no depth.
    /// </summary>
    public Vector2 ScreenToOverlay(Vector2 position) =>
        position - Screen.Size / 2 + new Vector2((int)Screen.Width / 2, (int)Screen.Height / 2);

    public Vector2 WorldToOverlay(Vector2 position) => ScreenToOverlay(ActiveCamera.WorldToScreen(position));

    protected override void OnLateUpdate()
    {
        if (edgeScroll is not { } direction) return;
        edgeScroll = null;
        var step = direction.Length() > NoDirection ? Vector2.Normalize(direction) * EdgeScrollSpeed * Time.Delta : Vector2.Zero;
        var limits = mobileTouch.HardBoundary;
        ActiveCamera.Node.Position = Vector2.Clamp(ActiveCamera.Node.Position + step, limits.Min, limits.Max);
    }
}
