namespace Tidewick.Engine;

/// <summary>Tweens of a node's transform. Their target, for <see cref="Tween.Kill"/>, is the node.</summary>
public static class NodeTweens
{
    public static Tween TweenMove(this Node node, Vector2 to, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, to, duration, Vector2.Lerp);

    public static Tween TweenLocalMove(this Node node, Vector2 to, float duration) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, to, duration, Vector2.Lerp);

    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector2(to), duration);

    public static Tween TweenScale(this Node node, Vector2 to, float duration) =>
        Tween.To(node, () => node.Scale, value => node.Scale = value, to, duration, Vector2.Lerp);

    public static Tween TweenRotate(this Node node, float degrees, float duration) =>
        Tween.To(node, () => node.Rotation, value => node.Rotation = value, degrees, duration, float.Lerp);

    public static Tween TweenJump(this Node node, Vector2 to, float height, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, to, duration,
            (from, end, t) => Vector2.Lerp(from, end, t) + new Vector2(0, 4 * height * t * (1 - t))).SetEase(Ease.Linear);

    /// <summary>
    /// Moves through the points at a constant speed, straight or on a smooth curve. It begins at the first point, and
    /// <paramref name="onWaypoint"/> hears the index of each point as it is reached, 0 included.
    /// </summary>
    public static Tween TweenPath(
        this Node node, IReadOnlyList<Vector2> points, float duration, Action<int>? onWaypoint = null, bool curved = false)
    {
        var route = new Route(points, curved);
        var announced = 0;
        Tween? tween = null;
        return tween = Tween.Run(node, duration, t =>
        {
            (node.Position, var reached) = route.At(t);
            while (announced <= reached && tween!.IsRunning)
            {
                var waypoint = announced++;
                onWaypoint?.Invoke(waypoint);
            }
        });
    }
}
