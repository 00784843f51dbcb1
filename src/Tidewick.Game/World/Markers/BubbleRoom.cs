namespace Tidewick.Game.World;

/// <summary>
/// Keeps what stands over a map object where it can be read and tapped: under the top bar or the quests, or past an edge, it
/// could be neither, so there it leans away from its owner. An owner out of sight whose bubble would not show at all keeps it
/// over itself, for when the view comes to it. One that the HUD holds aside comes and goes with the HUD, as a dialog puts it away.
/// </summary>
public static class BubbleRoom
{
    // Held down by this share of its height, a bubble has moved all the way beside its owner; it slides there as the view moves.
    private const float AsideWithin = 0.3f;

    /// <summary>
    /// Where to put a tip that would rather stand at <paramref name="tip"/>, for content that spans <paramref name="span"/> in
    /// canvas pixels about the tip, y upwards. Given the owner's <paramref name="body"/> in the world, a bubble held down under
    /// the top bar, or under a <paramref name="ceiling"/> on screen, moves beside it rather than onto it. Also tells whether the
    /// HUD holds it there.
    /// </summary>
    public static (Vector2 Tip, bool IsHeldByHud) Keep(Vector2 owner, Vector2 tip, Rect span, Rect? body = null, float ceiling = float.PositiveInfinity)
    {
        if (Camera.Main is not { } camera) return (tip, false);
        var canvasToScreen = Screen.Height / Canvas.ReferenceSize.Y;
        var (left, right) = (-span.Min.X * canvasToScreen, span.Max.X * canvasToScreen);
        var (bottom, top) = (-span.Min.Y * canvasToScreen, span.Max.Y * canvasToScreen);
        var at = camera.WorldToScreen(tip);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (!camera.View.Contains(owner) && !screen.Overlaps(new Rect(at.X - left, at.Y - bottom, left + right, bottom + top))) return (tip, false);
        var underBar = Screen.Height - UIPlay.TopBarHeight * MathF.Min(Screen.Width / Canvas.ReferenceSize.X, canvasToScreen) - top;
        var highest = MathF.Min(underBar, ceiling - top);
        var kept = at with { Y = Math.Clamp(at.Y, bottom, Math.Max(bottom, highest)) };
        var isHeldByHud = at.Y > underBar;
        if (body is { } drawn && kept.Y < at.Y && top > 0) kept.X = float.Lerp(at.X, Beside(camera, drawn, left, right), MathF.Min(1, (at.Y - kept.Y) / (top * AsideWithin)));
        kept.X = Math.Clamp(kept.X, left, Math.Max(left, Screen.Width - right));
        if (QuestBar() is { } bar && bar.Overlaps(new Rect(kept.X - left, kept.Y - bottom, left + right, bottom + top)))
            (kept.X, isHeldByHud) = (bar.Max.X + left, true);
        return (kept == at ? tip : camera.ScreenToWorld(kept), isHeldByHud);
    }

    /// <summary>How much of the HUD shows, from 0 while a dialog or the level-up has put it away to 1.</summary>
    public static float HudShown => UIPlay.InstanceOrNull is { } hud ? Inherited.At(hud.Node).Alpha : 1;

    // To the right of the owner when there is room on screen, else to its left.
    private static float Beside(Camera camera, Rect body, float left, float right)
    {
        var (from, to) = (camera.WorldToScreen(body.Min).X, camera.WorldToScreen(body.Max).X);
        var (leftmost, rightmost) = (MathF.Min(from, to), MathF.Max(from, to));
        return rightmost + left + right <= Screen.Width ? rightmost + left : leftmost - right;
    }

    // The rows of quests down the left side, on screen.
    private static Rect? QuestBar()
    {
        if (QuestPanel.InstanceOrNull is not { Node.IsShown: true } panel || panel.canvasGroup.Alpha == 0) return null;
        var (rows, view) = (panel.elementHolder.Box.OnScreen, panel.scrollView.Node.Box.OnScreen);
        var (bottom, top) = (MathF.Max(rows.Min.Y, view.Min.Y), MathF.Min(rows.Max.Y, view.Max.Y));
        return bottom < top ? new Rect(view.X, bottom, view.Width, top - bottom) : null;
    }
}

/// <summary>
/// Runs its owner's keeping on screen after every frame's moves, for widgets that stay up while the view moves. The keeping
/// tells whether the HUD holds the widget aside.
/// </summary>
public sealed class KeptOnScreen(Func<bool> keep) : Component
{
    public bool IsHeldByHud { get; private set; }

    protected override void OnLateUpdate() => IsHeldByHud = keep();
}
