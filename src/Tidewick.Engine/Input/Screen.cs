namespace Tidewick.Engine;

/// <summary>The picture the game is drawn into, in pixels, with the origin at the bottom left.</summary>
public static class Screen
{
    private static readonly PerLaunch<Vector2> Pixels = new(() => new Vector2(1280, 720));

    public static Vector2 Size
    {
        get => Pixels.Value;
        set => Pixels.Value = value;
    }

    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static Rect Rect => new(0, 0, Width, Height);

    /// <summary>
    /// Has a window on a graphics card draw each kind of shape, text and picture once off screen over its next frames, so that the
    /// driver has built its programs before the first popup fades in. Best asked while something still shows, such as a title.
    /// </summary>
    public static void WarmUpDrawing() => Display.Current.RequestFirstDraws();
}
