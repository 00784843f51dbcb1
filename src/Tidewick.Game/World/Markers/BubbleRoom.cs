namespace Tidewick.Game.World;

/// <summary>
/// Keeps what stands over a map object where it can be read and tapped: under the top bar, the quests or the buttons in the
/// bottom corners, or past an edge, it could be neither, so there it leans away from its owner. It is held only while its owner
/// is in sight itself: an owner gone off an edge, or with no more than a strip left under the top bar or above the bottom edge,
/// takes its bubble with it, so that the bubble never seems to belong to whatever it would be held over; one that an edge
/// would then cut goes wholly past it. One that the HUD holds aside comes and goes with the HUD, as a dialog
/// puts it away.
/// </summary>
public static class BubbleRoom
{
    // Held down by this share of its height, a bubble has moved all the way beside its owner; it slides there as the view moves.
    private const float AsideWithin = 0.3f;

    // An owner with this share of its picture in the window is in sight, even under the top bar, as a rock by the energy bar is.
    private const float MostlyInWindow = 0.75f;

    // Otherwise this much of it, in canvas pixels across and up, or half of it when it is smaller, must show below the top bar.
    private const float SeenBelowBar = 48;

    // The top share of a picture that is its crown, as of a palm, by which a player tells what a bubble beside it belongs to.
    private const float Crown = 0.4f;

    // Canvas pixels between a bubble and the buttons it is held clear of, or the bottom edge it has gone under.
    private const float Clearance = 8;

    // What is under a bubble beside its owner, asked again every frame.
    private static readonly PerLaunch<List<Collider>> Hits = new(() => []);

    /// <summary>
    /// Where to put a tip over <paramref name="owner"/> that would rather stand at <paramref name="tip"/>, for content that spans
    /// <paramref name="span"/> in canvas pixels about the tip, y upwards. A bubble that <paramref name="standsBeside"/> its owner,
    /// held down under the top bar or under a <paramref name="ceiling"/> on screen, moves beside it rather than onto it. One that
    /// <paramref name="keepsOffJobs"/> stands clear of the bubbles of a building's jobs, so that both can be read and tapped.
    /// Also tells whether the HUD holds it there, and whether jobs do.
    /// </summary>
    public static (Vector2 Tip, bool IsHeldByHud, bool IsHeldOffJobs) Keep(
        MapFigure owner, Vector2 tip, Rect span, bool standsBeside = false, float ceiling = float.PositiveInfinity, bool keepsOffJobs = false)
    {
        if (Camera.Main is not { } camera) return (tip, false, false);
        var canvasToScreen = Screen.Height / Canvas.ReferenceSize.Y;
        var bar = UIPlay.TopBarOnScreen;
        var (left, right) = (-span.Min.X * canvasToScreen, span.Max.X * canvasToScreen);
        var (bottom, top) = (-span.Min.Y * canvasToScreen, span.Max.Y * canvasToScreen);
        var at = camera.WorldToScreen(tip);
        if (!IsInSight(camera, owner, bar, canvasToScreen))
            return (PastTheEdge(at, left, right, bottom, top, Clearance * canvasToScreen) is { } past ? camera.ScreenToWorld(past) : tip, false, false);
        var underBar = Screen.Height - bar - top;
        var highest = MathF.Min(underBar, ceiling - top);
        var kept = at with { Y = Math.Clamp(at.Y, bottom, Math.Max(bottom, highest)) };
        var isHeldByHud = at.Y > underBar;
        if (standsBeside && kept.Y < at.Y && top > 0)
            kept.X = float.Lerp(at.X, Beside(camera, owner, kept.Y, left, right, bottom, top), MathF.Min(1, (at.Y - kept.Y) / (top * AsideWithin)));
        kept.X = Math.Clamp(kept.X, left, Math.Max(left, Screen.Width - right));
        Rect Box() => new(kept.X - left, kept.Y - bottom, left + right, bottom + top);
        var (lanes, isHeldOffJobs) = (LaneBuilding.WithBubbles, false);
        for (var i = 0; keepsOffJobs && i < lanes.Count; i++)
            if (lanes[i].BubblesOnScreen?.Grow(Clearance * canvasToScreen) is { } jobs && jobs.Overlaps(Box()))
                (kept, isHeldOffJobs) = (OffJobs(jobs, kept, left, right, bottom, highest), true);
        var (leftButtons, rightButtons) = UIPlay.InstanceOrNull?.BottomCornersOnScreen() ?? (null, null);
        foreach (var buttons in (ReadOnlySpan<Rect?>)[leftButtons, rightButtons])
            if (buttons?.Grow(Clearance * canvasToScreen) is { } corner && corner.Overlaps(Box()))
                (kept, isHeldByHud) = (ClearOf(corner, kept, left, right, bottom, highest), true);
        if (UIPlay.QuestRowsOnScreen() is { } quests && quests.Overlaps(Box()))
            (kept.X, isHeldByHud) = (quests.Max.X + left, true);
        return (kept == at ? tip : camera.ScreenToWorld(kept), isHeldByHud, isHeldOffJobs);
    }

    /// <summary>
    /// Whether a box on screen stays off the quests and the buttons in the bottom corners, as a bubble is held, and off the
    /// bubbles of jobs for one that <paramref name="keepsOffJobs"/>.
    /// </summary>
    public static bool LeavesClear(Rect box, bool keepsOffJobs)
    {
        var (leftButtons, rightButtons) = UIPlay.InstanceOrNull?.BottomCornersOnScreen() ?? (null, null);
        var clearance = Clearance * Screen.Height / Canvas.ReferenceSize.Y;
        return leftButtons?.Grow(clearance).Overlaps(box) != true && rightButtons?.Grow(clearance).Overlaps(box) != true
            && UIPlay.QuestRowsOnScreen()?.Overlaps(box) != true && !(keepsOffJobs && CoversJobs(box));
    }

    /// <summary>How much of the HUD shows, from 0 while a dialog or the level-up has put it away to 1.</summary>
    public static float HudShown => UIPlay.InstanceOrNull is { } hud ? Inherited.At(hud.Node).Alpha : 1;

    // Gone with its owner, a bubble that an edge would cut goes wholly past it: past a side, which a bubble wider than what it
    // stands over still reaches once that has gone, or under the bottom edge, whichever is the shorter way. None when no edge
    // cuts it.
    private static Vector2? PastTheEdge(Vector2 at, float left, float right, float bottom, float top, float clearance)
    {
        Vector2? past = null;
        if (at.X - left < 0 && at.X + right > 0) Nearer(at with { X = -right - clearance });
        if (at.X - left < Screen.Width && at.X + right > Screen.Width) Nearer(at with { X = Screen.Width + left + clearance });
        if (at.Y - bottom < 0 && at.Y + top > 0) Nearer(at with { Y = -top - clearance });
        return past;

        void Nearer(Vector2 way)
        {
            if (past is not { } known || Vector2.DistanceSquared(way, at) < Vector2.DistanceSquared(known, at)) past = way;
        }
    }

    // Mostly in the window, or showing enough below the top bar; one drawn by other means is in sight while its foot is.
    private static bool IsInSight(Camera camera, MapFigure owner, float bar, float canvasToScreen)
    {
        if (owner.Picture.Sprite is null) return camera.View.Contains(owner.Foot);
        var world = owner.Picture.Bounds;
        var drawn = Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        if (drawn.Width <= 0 || drawn.Height <= 0) return camera.View.Contains(owner.Foot);
        var inWindow = Shown(drawn, Screen.Height);
        if (inWindow.X * inWindow.Y >= MostlyInWindow * drawn.Width * drawn.Height) return true;
        var belowBar = Shown(drawn, Screen.Height - bar);
        var enough = SeenBelowBar * canvasToScreen;
        return belowBar.X >= MathF.Min(enough, drawn.Width / 2) && belowBar.Y >= MathF.Min(enough, drawn.Height / 2);
    }

    // How wide and high the part of a box on screen is that lies in the window up to a height.
    private static Vector2 Shown(Rect box, float height) => Vector2.Max(Vector2.Zero,
        Vector2.Min(box.Max, new Vector2(Screen.Width, height)) - Vector2.Max(box.Min, Vector2.Zero));

    // Above the buttons in a bottom corner or beside them, towards the middle, whichever is the shorter way and stays on screen;
    // above them as far as it may go when neither has room.
    private static Vector2 ClearOf(Rect corner, Vector2 at, float left, float right, float bottom, float highest)
    {
        var above = at with { Y = corner.Max.Y + bottom };
        var isOnLeft = corner.Center.X < Screen.Width / 2;
        var beside = at with { X = isOnLeft ? corner.Max.X + left : corner.Min.X - right };
        var fitsBeside = isOnLeft ? beside.X + right <= Screen.Width : beside.X - left >= 0;
        if (above.Y <= highest && (!fitsBeside || above.Y - at.Y <= MathF.Abs(beside.X - at.X))) return above;
        return fitsBeside ? beside : at with { Y = MathF.Max(at.Y, highest) };
    }

    // Beside the bubbles of a building's jobs, on whichever side is the shorter way and stays on screen, so that its tail still
    // reaches its owner past them; above them only when neither side has room, and where it is when that has none either.
    private static Vector2 OffJobs(Rect jobs, Vector2 at, float left, float right, float bottom, float highest)
    {
        var (toLeft, toRight) = (jobs.Min.X - right, jobs.Max.X + left);
        var (leftFits, rightFits) = (toLeft >= left, toRight <= Screen.Width - right);
        if (leftFits && (!rightFits || at.X - toLeft <= toRight - at.X)) return at with { X = toLeft };
        if (rightFits) return at with { X = toRight };
        var above = jobs.Max.Y + bottom;
        return above <= highest ? at with { Y = above } : at;
    }

    private static bool CoversJobs(Rect box)
    {
        var lanes = LaneBuilding.WithBubbles;
        for (var i = 0; i < lanes.Count; i++)
            if (lanes[i].BubblesOnScreen?.Overlaps(box) == true) return true;
        return false;
    }

    // To the right of the owner or to its left, whichever has room on screen and covers the crown of nothing else that takes taps,
    // so that it is not read as that one's; to the right when both or neither do.
    private static float Beside(Camera camera, MapFigure owner, float y, float left, float right, float bottom, float top)
    {
        var body = owner.Picture.Bounds;
        var (from, to) = (camera.WorldToScreen(body.Min).X, camera.WorldToScreen(body.Max).X);
        var (leftmost, rightmost) = (MathF.Min(from, to), MathF.Max(from, to));
        var (toRight, toLeft) = (rightmost + left, leftmost - right);
        var (rightFits, leftFits) = (toRight + right <= Screen.Width, toLeft - left >= 0);
        if (rightFits && leftFits && CoversCrown(toRight) && !CoversCrown(toLeft)) return toLeft;
        return rightFits ? toRight : toLeft;

        bool CoversCrown(float x)
        {
            var box = Rect.Between(camera.ScreenToWorld(new Vector2(x - left, y - bottom)), camera.ScreenToWorld(new Vector2(x + right, y + top)));
            var hits = Hits.Value;
            Physics.OverlapArea(box, hits);
            foreach (var hit in hits)
                if (hit.Node.Get<MapFigure>() is { Picture.Sprite: not null } other && other != owner
                    && other.Picture.Bounds is var drawn && new Rect(drawn.X, drawn.Max.Y - drawn.Height * Crown, drawn.Width, drawn.Height * Crown).Overlaps(box))
                    return true;
            return false;
        }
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
