namespace Tidewick.Game.World;

/// <summary>
/// Keeps what stands over a map object where it can be read and tapped: under the top bar or the quests, or past an edge, it
/// could be neither, so there it leans away from its owner. An owner out of sight whose bubble would not show at all keeps it
/// over itself, for when the view comes to it.
/// </summary>
public static class BubbleRoom
{
    /// <summary>
    /// Where to put a tip that would rather stand at <paramref name="tip"/>, for content that spans <paramref name="span"/> in
    /// canvas pixels about the tip, y upwards.
    /// </summary>
    public static Vector2 Keep(Vector2 owner, Vector2 tip, Rect span)
    {
        if (Camera.Main is not { } camera) return tip;
        var canvasToScreen = Screen.Height / Canvas.ReferenceSize.Y;
        var (left, right) = (-span.Min.X * canvasToScreen, span.Max.X * canvasToScreen);
        var (bottom, top) = (-span.Min.Y * canvasToScreen, span.Max.Y * canvasToScreen);
        var at = camera.WorldToScreen(tip);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (!camera.View.Contains(owner) && !screen.Overlaps(new Rect(at.X - left, at.Y - bottom, left + right, bottom + top))) return tip;
        var highest = Screen.Height - UIPlay.TopBarHeight * MathF.Min(Screen.Width / Canvas.ReferenceSize.X, canvasToScreen) - top;
        var kept = new Vector2(Math.Clamp(at.X, left, Math.Max(left, Screen.Width - right)), Math.Clamp(at.Y, bottom, Math.Max(bottom, highest)));
        if (QuestBar() is { } bar && bar.Overlaps(new Rect(kept.X - left, kept.Y - bottom, left + right, bottom + top))) kept.X = bar.Max.X + left;
        return kept == at ? tip : camera.ScreenToWorld(kept);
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

/// <summary>Runs its owner's keeping on screen after every frame's moves, for widgets that stay up while the view moves.</summary>
public sealed class KeptOnScreen(Action keep) : Component
{
    protected override void OnLateUpdate() => keep();
}
