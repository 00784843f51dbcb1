namespace Tidewick.Engine;

/// <summary>Lets the player drag, fling and zoom a camera inside a boundary. Disable it to freeze the view.</summary>
public sealed class TouchCamera(Camera camera) : Component
{
    private const float DragThreshold = 5;
    private const float ZoomPerNotch = 1.15f;
    private const float RestingSpeed = 0.05f;
    private const float ZoomPrecision = 0.002f;

    // Rates of approach, per second.
    private const float GlideDamping = 5;
    private const float FlingResponse = 25;
    private const float ZoomResponse = 16;

    private Vector2? heldAt;
    private Vector2 velocity;
    private float? wantedZoom;
    private Vector2 zoomFocus;

    /// <summary>The part of the world that the view must stay within.</summary>
    public Rect Boundary { get; set; } = Rect.Around(Vector2.Zero, new Vector2(1000));

    public float MinZoom { get; set; } = 3.5f;
    public float MaxZoom { get; set; } = 10;

    public bool IsDragging { get; private set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Zoom
    {
        get => camera.Size;
        set => (camera.Size, wantedZoom) = (value, null);
    }

    /// <summary>Where the middle of the view may be at the present zoom.</summary>
    public Rect HardBoundary => Rect.Around(Boundary.Center, Vector2.Max(Boundary.Size - camera.View.Size, Vector2.Zero));

    private Vector2 Position
    {
        get => camera.Node.Position;
        set => camera.Node.Position = value;
    }

    /// <summary>Brings the view back inside the boundary at once.</summary>
    public void Confine() => Position = Vector2.Clamp(Position, HardBoundary.Min, HardBoundary.Max);

    // Late, so that whatever takes this frame's press for itself has had its chance to switch the camera off.
    protected override void OnLateUpdate()
    {
        if (Input.Pressed) (heldAt, velocity) = (Pointer.PressBeganOverUi ? null : Input.PointerPosition, Vector2.Zero);
        if (heldAt is { } last) Drag(last);
        else if (velocity != Vector2.Zero) Glide();
        if (!Input.Held) (heldAt, IsDragging) = (null, false);

        if ((Input.Wheel != 0 || Input.Pinch != 1) && !Pointer.IsOverUi) AskForZoom();
        if (wantedZoom is { } zoom) ZoomTowards(zoom);
    }

    protected override void OnDisable() => (heldAt, velocity, wantedZoom, IsDragging) = (null, Vector2.Zero, null, false);

    private static float Approach(float rate) => 1 - MathF.Exp(-rate * Time.RealDelta);

    private void Drag(Vector2 last)
    {
        var travel = Input.PointerPosition - last;
        IsDragging |= travel.Length() >= DragThreshold;
        if (!IsDragging) return;

        var step = -travel / camera.PixelsPerUnit;
        heldAt = Input.PointerPosition;
        if (Time.RealDelta > 0) velocity = Vector2.Lerp(velocity, step / Time.RealDelta, Approach(FlingResponse));
        Pan(step);
    }

    private void Glide()
    {
        Pan(velocity * Time.RealDelta);
        velocity *= 1 - Approach(GlideDamping);
        if (velocity.Length() < RestingSpeed) velocity = Vector2.Zero;
    }

    // The game may have taken the view past the boundary. From there it can only come back, but it does not jump.
    private void Pan(Vector2 step)
    {
        var limits = HardBoundary.Union(Rect.Around(Position, Vector2.Zero));
        Position = Vector2.Clamp(Position + step, limits.Min, limits.Max);
    }

    private void AskForZoom()
    {
        var factor = MathF.Pow(ZoomPerNotch, Input.Wheel) * Input.Pinch;
        wantedZoom = Math.Clamp((wantedZoom ?? Zoom) / factor, MinZoom, MaxZoom);
        zoomFocus = Screen.Rect.Contains(Input.PointerPosition) ? Input.PointerPosition : Screen.Size / 2;
    }

    /// <summary>Keeps the point under the pointer where it is.</summary>
    private void ZoomTowards(float zoom)
    {
        var focus = camera.ScreenToWorld(zoomFocus);
        if (Math.Abs(zoom - Zoom) < ZoomPrecision) Zoom = zoom;
        else camera.Size = float.Lerp(Zoom, zoom, Approach(ZoomResponse));
        Position += focus - camera.ScreenToWorld(zoomFocus);
        Confine();
    }
}
