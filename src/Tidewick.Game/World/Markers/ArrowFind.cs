namespace Tidewick.Game.World;

/// <summary>The bobbing arrow of the find buttons: it points at something, takes the camera there and hides after a while.</summary>
public sealed class ArrowFind : Singleton<ArrowFind>
{
    private const float ShownSeconds = 5;
    private const float GlideSeconds = 1;
    private const float UsualHeight = 2;

    // The heights below say where the arrow stands; its point hangs this far beneath, on the top of the picture it shows.
    private const float Hang = 0.5f;

    // How far, in the arrow's own pixels, its point stays above the top of what it shows, so that a pebble stays in sight under it.
    private const float Clearance = 2;
    private const float BobsPerSecond = 1.4f;

    // The arrow bobs by stretching up from its point, which stays put and so never dips into what it shows nor hangs over a neighbour.
    private const float Stretch = 0.25f;
    private const float Dip = 0.05f;

    // How much of what is shown, under the arrow's point and in world units, a bubble over something else must leave in sight.
    private const float ReadableWidth = 1.6f;
    private const float ReadableHeight = 1.6f;

    // The spacing, in the picture's pixels, of the points tried when something in front takes the usual one.
    private const int Probe = 3;

    // How much of a picture that stands in front of what is shown stays in sight while it gives way.
    private const float SeeThrough = 0.35f;

    // How many steps up the arrow, from its point to its top, are tried for what stands in front under a note.
    private const int ArrowProbes = 12;

    // How far, in world units, the point of an arrow over a note keeps from the others it must not be read as pointing at.
    private const float Apart = 0.15f;

    private const string UnderFog = "mineral_under_fog";
    private const string NamedUnderFog = "mineral_under_fog_named";

    private readonly SpriteRenderer arrow = new(Assets.Sprite("World/arrow")) { Layer = SortingLayer.Overlay, Order = MapOrder.FindArrow };
    private readonly List<(MapFigure Figure, float Alpha)> givenWay = [];
    private readonly List<(FigureRenderer Walker, float Alpha)> walkersFaded = [];
    private LockedMineralUI? note;
    private Node? objMove;
    private float offsetX;
    private float offsetY;
    private bool isLooking;

    /// <summary>How many times the arrow has been sent somewhere, so that a caller can tell whether a search showed anything.</summary>
    public int Pointings { get; private set; }

    public static bool IsPointing => InstanceOrNull is { Node.IsActive: true };

    /// <summary>What was pointed at last; null for a mere place.</summary>
    public Node? Target { get; private set; }

    /// <summary>The world height of the arrow's top at the height of its bob, for a note that must stay clear of it.</summary>
    public float TopY => Node.Position.Y - (arrow.Sprite?.Bounds.Min.Y ?? 0) / Sprite.PixelsPerUnit * (1 + Stretch) * ZoomByCamera.Scale;

    /// <summary>World points well inside the arrow as it stands between bobs, for a tail that points at it.</summary>
    public IEnumerable<Vector2> DrawnPoints()
    {
        const float Step = 3;
        const float Inset = 2;
        if (arrow.Sprite is not { } sprite) yield break;
        var (point, scale) = (Node.Position, ZoomByCamera.Scale / Sprite.PixelsPerUnit);
        for (var x = sprite.Bounds.Min.X + Inset; x < sprite.Bounds.Max.X - Inset; x += Step)
            for (var y = sprite.Bounds.Min.Y + Inset; y < sprite.Bounds.Max.Y - Inset; y += Step)
                if (sprite.IsSolidAt(new(x, y)) && sprite.IsSolidAt(new(x - Inset, y)) && sprite.IsSolidAt(new(x + Inset, y)))
                    yield return point + new Vector2(x, -y) * scale;
    }

    /// <summary>
    /// Whether something over another object than <paramref name="owner"/>, standing at that box on screen, would hide what the
    /// arrow shows, the picture of it that lies under the arrow's point, or the note over it that says why, while that is up.
    /// </summary>
    public static bool IsHiddenBy(Rect onScreen, Node owner)
    {
        if (InstanceOrNull is not { } arrow) return false;
        if (arrow.note is { IsShowing: true, OnScreen: { } said } note && note.Owner.Node != owner && said.Overlaps(onScreen)) return true;
        if (arrow is not { Node.IsShown: true, Target: { } target } || target == owner || !target.IsAlive()
            || target.Get<MapFigure>() is not { Picture.Sprite: not null } figure) return false;
        var point = arrow.Node.Position;
        var under = Rect.Between(point - new Vector2(ReadableWidth / 2, ReadableHeight), point + new Vector2(ReadableWidth / 2, 0));
        var drawn = figure.Picture.Bounds;
        var shown = Rect.Between(Vector2.Max(drawn.Min, under.Min), Vector2.Min(drawn.Max, under.Max));
        if (shown.Width <= 0 || shown.Height <= 0) return false;
        var camera = CameraController.Instance.MainCamera;
        return Rect.Between(camera.WorldToScreen(shown.Min), camera.WorldToScreen(shown.Max)).Overlaps(onScreen);
    }

    /// <summary>
    /// What has given way to the arrow at that point. It lets a tap through to what stands behind it, but it is still drawn, so a
    /// tap on it where nothing else stands is its own, rather than a tap on the ground beneath.
    /// </summary>
    public static Collider[] GivenWayAt(Vector2 point) =>
        InstanceOrNull is { } arrow
            ? [.. arrow.givenWay.Select(static given => given.Figure).Where(figure => figure.IsAlive() && figure.Collider.Contains(point))
                .Select(static figure => figure.Collider)]
            : [];

    /// <summary>Points at a mineral; where the clouds hide all of it, a note over the arrow says what lies under the fog there.</summary>
    public void Show(Mineral? mineral)
    {
        Show(mineral, isClear: true);
        if (!isLooking && mineral.IsAlive() && Target == mineral.Node && CloudManager.InstanceOrNull?.Hides(Node.Position) == true)
            SayUnderFog(mineral);
    }

    // An arrow on bare fog says nothing of what it shows; a tap there reaches the thing all the same.
    private void SayUnderFog(Mineral mineral)
    {
        var said = mineral.inTheFogUI;
        said.Show(
            () => Translations.Find($"name_{mineral.id}") is { } name
                ? GameUtils.GetTranslateText(NamedUnderFog, name)
                : GameUtils.GetTranslateText(UnderFog),
            TopY, Node.Position.X, DrawnPoints());
        KeepWayWhile(said);
    }

    /// <summary>
    /// Points at a mineral with a note over it, from just within the top of its body: the note stands over the arrow, and that
    /// little lower it stays whole under a toast without leaning over the arrow. Where the arrow there would touch one of
    /// <paramref name="apart"/>, such as what was tapped and the rest of a greyed way, it points where the mineral itself is
    /// drawn as far from them as it can, so that it is not read as pointing at one of them.
    /// </summary>
    public void ShowUnderNote(Mineral? mineral, IReadOnlyCollection<MapFigure>? apart = null) => Show(mineral, isClear: false, apart ?? []);

    private void Show(Mineral? mineral, bool isClear, IReadOnlyCollection<MapFigure>? apart = null)
    {
        if (!mineral.IsAlive()) return;
        var figure = mineral.Figure;
        if (mineral.arrowFindHolder is { } holder) PointAt(mineral.Node, holder.Position + Up(1 - Hang), view: holder.Position);
        else
        {
            var usual = isClear ? Above(figure) : Into(figure);
            var tip = InTheClear(figure, usual, IsReachedClearOfClouds) ?? InTheClear(figure, usual, IsReachedInSight) ?? Into(figure);
            if (apart is { Count: > 0 } && Drawn(apart) is var others && (Covered(tip, others) > 0 || GapTo(tip, others) < Apart))
                tip = FarthestFrom(figure, apart, others) ?? tip;
            PointAt(mineral.Node, tip, view: figure.Foot + Up(1));
        }
    }

    public void Show(BuildingObject? building)
    {
        if (!building.IsAlive()) return;
        var foot = building.Figure.Foot;
        if (building.arrowFindHolder is { } holder) PointAt(building.Node, AboveBubbles(building, holder.Position), view: holder.Position + Up(-0.5f));
        else PointAt(building.Node, AboveBubbles(building, OnTop(building.Node, foot + Up(2.5f - Hang))), view: foot + Up(1.5f));
    }

    public void Show(Animal? animal) => PointAbove(animal);

    public void Show(Farm? farm) => PointAbove(farm);

    // A bridge is mended from its near end, the stub on the player's side of the water, so the arrow stands over that and not
    // over the middle of the span, whose top lies by the bushes of the far bank.
    public void Show(Bridge? bridge)
    {
        if (!bridge.IsAlive()) return;
        var figure = bridge.Figure;
        var end = IntoAt(figure, bridge.NearSide.X);
        PointAt(bridge.Node, InTheClear(figure, end) ?? end, view: figure.Foot + Up(1), follows: true);
    }

    /// <summary>Follows a node. The camera stays where it is when the node is part of the interface.</summary>
    public void Show(Node? go, float offsetY)
    {
        if (!go.IsAlive()) return;
        var tip = OnTop(go, WorldPointOf(go) + Up(IsInterface(go) ? offsetY : offsetY - Hang));
        PointAt(go, tip, view: IsInterface(go) ? null : MapFigure.FootOf(go) + Up(1), follows: true);
    }

    public void Show(Vector2Int cell) => PointAt(null, GridLayout.CellToWorld(cell), view: GridLayout.CellToWorld(cell));

    /// <summary>
    /// Keeps the way made to what the arrow shows for as long as a note over it is up, after the arrow has gone; bubbles over
    /// other objects give way to the note as they do to what is shown. When the arrow goes, the note points where it pointed.
    /// </summary>
    public void KeepWayWhile(LockedMineralUI noteOverTarget)
    {
        note = noteOverTarget;
        noteOverTarget.WhenDisabled(() => NoteClosed(noteOverTarget));
        MakeWayAlongArrow();
    }

    public void SetPosition(Vector3Holder holder)
    {
        Outline(Target, false);
        Appear(holder.vector);
    }

    public void Hide()
    {
        this.SetActive(false);
        Outline(Target, false);
        if (note is { IsShowing: true } stays) stays.OutlastArrow(Node.Position);
        else ComeBack();
    }

    /// <summary>Runs a search for something to show, which takes the camera where the arrow would point and leaves the arrow be.</summary>
    public void Look(Action search)
    {
        isLooking = true;
        try
        {
            search();
        }
        finally
        {
            isLooking = false;
        }
    }

    protected override IElement Build()
    {
        Node.Hidden().Add<ZoomByCamera>();
        return arrow;
    }

    protected override void OnUpdate()
    {
        if (objMove.IsAlive()) Node.Position = WorldPointOf(objMove) + new Vector2(offsetX, offsetY);
        arrow.Node.Scale = new Vector2(1, 1 + Stretch * (float)Math.Abs(Math.Sin(Time.Real * Math.PI * BobsPerSecond)));
        FadeWalkersInFront();
    }

    // Once the view and the toast have moved for this frame.
    protected override void OnLateUpdate() => arrow.Tint = arrow.Tint.WithAlpha(IsUnderToast() ? 0 : 1);

    // In the first moments of a glide to what is in the way the arrow may pass under the toast that refused the tap, as the toast
    // pops in: it is drawn once it has come out from under it.
    private bool IsUnderToast()
    {
        if (Notify.Drawn is not { } toast) return false;
        var (camera, drawn) = (CameraController.Instance.MainCamera, arrow.Bounds);
        return Rect.Between(camera.WorldToScreen(drawn.Min), camera.WorldToScreen(drawn.Max)).Overlaps(toast);
    }

    private static Vector2 Up(float height) => new(0, height);

    private static bool IsInterface(Node node) => node.GetInParents<Canvas>() is not null;

    private static Vector2 WorldPointOf(Node node) =>
        IsInterface(node) ? CameraController.Instance.MainCamera.ScreenToWorld(node.Position) : MapFigure.FootOf(node);

    private void PointAbove(GridObject? target)
    {
        if (target.IsAlive()) PointAt(target.Node, OnTop(target.Node, target.Figure.Foot + Up(UsualHeight - Hang)), view: target.Figure.Foot + Up(1));
    }

    // A job's bubble over the building, its product to tap or its time to read, is left in sight: the arrow points at it from above.
    private static Vector2 AboveBubbles(BuildingObject building, Vector2 tip)
    {
        if (building is not LaneBuilding lane) return tip;
        var camera = CameraController.Instance.MainCamera;
        foreach (var bubble in lane.listHarvest.Where(static bubble => bubble.Node.IsShown))
        {
            var box = bubble.OnScreen;
            tip.Y = Math.Max(tip.Y, Math.Max(camera.ScreenToWorld(box.Min).Y, camera.ScreenToWorld(box.Max).Y));
        }

        return tip;
    }

    // Never above what is pointed at, so that a low thing is not mistaken for the one behind it. The arrow stays on the body of a
    // building or an animal, so that a tap on the arrow itself reaches it rather than what stands behind.
    private static Vector2 OnTop(Node target, Vector2 tip) =>
        target.Get<MapFigure>() is { Picture.Sprite: not null } figure ? tip with { Y = Math.Min(tip.Y, Into(figure).Y) } : tip;

    // Just over the highest part of the picture that lies under the arrow, however wide the arrow is drawn at this zoom: the
    // point touches a stone, a tuft or a page without hiding any of it, and it touches the crown of a tree. Where that part is a
    // thin tip drawn over something that stands behind, as a fern's curl is over the grill's stones, the point would read as on
    // what is behind: it rests on the top of the body instead, where the thing itself is plainly drawn.
    private Vector2 Above(MapFigure figure)
    {
        var scale = ZoomByCamera.Scale;
        var halfWidth = (arrow.Sprite?.Bounds.Width ?? 0) / 2 * scale;
        if (figure.Picture.Sprite?.HighestSolidWithin(0, halfWidth) is not { } row) return figure.Top;
        var clearance = Up(Clearance * scale / Sprite.PixelsPerUnit);
        var tip = figure.Foot - Up(row / Sprite.PixelsPerUnit) + clearance;
        return IsOnAnother(figure, tip) ? figure.VisibleTop + clearance : tip;
    }

    // Whether something else is drawn where the point rests, beneath what it shows.
    private static bool IsOnAnother(MapFigure figure, Vector2 tip)
    {
        foreach (var point in (ReadOnlySpan<Vector2>)[tip, tip - Up(Dip)])
            foreach (var hit in Physics.OverlapPoint(point))
                if (hit != figure.Collider && hit.Node.Get<MapFigure>() is { } other && other != figure && other.Shows(point)) return true;
        return false;
    }

    /// <summary>Whether some part of the object shows clear of the clouds where a tap reaches it.</summary>
    public static bool IsInSight(MapFigure figure) =>
        figure.Collider.Enabled && (figure.Picture.Sprite is not { } sprite || ReachedPoint(figure, sprite, Into(figure), IsReachedInSight) is not null);

    /// <summary>Whether a tap can reach the object somewhere, past whatever stands in front of it.</summary>
    public static bool IsWithinTap(MapFigure figure) =>
        figure.Collider.Enabled && (figure.Picture.Sprite is not { } sprite || ReachedPoint(figure, sprite, Into(figure), IsReached) is not null);

    // Where a tap reaches the object itself: the given point, or else the highest point of the picture that nothing in front
    // takes, and, where it must be in sight, that no cloud is drawn over either, as the trunk of a palm whose crown reaches into
    // the fog; null for an object hidden all over, which is then shown within the top of its body, where the way is made to it.
    private static Vector2? InTheClear(MapFigure figure, Vector2 tip, Func<MapFigure, Vector2, bool>? isReached = null) =>
        figure.Collider.Enabled && figure.Picture.Sprite is { } sprite ? ReachedPoint(figure, sprite, tip, isReached ?? IsReached) : tip;

    // A tap there, or just beneath, picks it, and no cloud is drawn over either.
    private static bool IsReachedInSight(MapFigure figure, Vector2 point) =>
        IsReached(figure, point)
        && (CloudManager.InstanceOrNull is not { } clouds || !clouds.Hides(point) && !clouds.Hides(point - Up(Dip)));

    private bool IsReachedClearOfClouds(MapFigure figure, Vector2 point) => IsReachedInSight(figure, point) && IsClearOfClouds(point);

    // An arrow drawn over a puff reads as pointing into the fog, though its point be just clear of it: where it can, the whole
    // arrow, standing with its point there, keeps off the clouds.
    private bool IsClearOfClouds(Vector2 tip)
    {
        if (CloudManager.InstanceOrNull is not { } clouds || arrow.Sprite is not { } sprite) return true;
        var scale = ZoomByCamera.Scale / Sprite.PixelsPerUnit;
        var (halfWidth, height) = (sprite.Bounds.Width / 2 * scale, sprite.Bounds.Height * scale);
        foreach (var up in (ReadOnlySpan<float>)[0, 0.5f, 1])
            foreach (var across in (ReadOnlySpan<float>)[0, -up, up])
                if (clouds.Hides(tip + new Vector2(across * halfWidth, up * height))) return false;
        return true;
    }

    private static Vector2? ReachedPoint(MapFigure figure, Sprite sprite, Vector2 tip, Func<MapFigure, Vector2, bool> isReached)
    {
        if (isReached(figure, tip)) return tip;
        var bounds = sprite.Bounds;
        for (var y = bounds.Min.Y; y < bounds.Max.Y; y += Probe)
            for (var x = 0f; x < Math.Max(-bounds.Min.X, bounds.Max.X); x += Probe)
                foreach (var side in (ReadOnlySpan<float>)[x, -x])
                {
                    var point = figure.Foot + figure.FromPixels(new Vector2(side, y));
                    if (figure.Shows(point) && isReached(figure, point)) return point;
                }
        return null;
    }

    // The points of the pictures of others, on the grid the probes use, where they are drawn.
    private static List<Vector2> Drawn(IReadOnlyCollection<MapFigure> figures)
    {
        var points = new List<Vector2>();
        foreach (var other in figures.Where(static other => other.IsAlive() && other.Picture.Sprite is not null))
        {
            var bounds = other.Picture.Sprite!.Bounds;
            for (var y = bounds.Min.Y; y < bounds.Max.Y; y += Probe * 2)
                for (var x = bounds.Min.X; x < bounds.Max.X; x += Probe * 2)
                {
                    var point = other.Foot + other.FromPixels(new Vector2(x, y));
                    if (other.Shows(point)) points.Add(point);
                }
        }
        return points;
    }

    // Of the points where the object is drawn and where a tap reaches it, once all in front of it there but those others have
    // given way, the one where the arrow covers the least of the others, and of those the one deepest within that part of it, so
    // that the point is plainly on it and not on an edge it shares with something else. None when a tap reaches it nowhere.
    private Vector2? FarthestFrom(MapFigure figure, IReadOnlyCollection<MapFigure> apart, List<Vector2> others)
    {
        if (figure.Picture.Sprite is not { } sprite || !figure.Collider.Enabled) return null;
        var bounds = sprite.Bounds;
        var probes = new List<Vector2>();
        for (var y = bounds.Min.Y - Probe; y < bounds.Max.Y + Probe; y += Probe)
            for (var x = bounds.Min.X - Probe; x < bounds.Max.X + Probe; x += Probe)
                probes.Add(figure.Foot + figure.FromPixels(new Vector2(x, y)));

        // All in front of it but those others give way, so only it, those others and what stands behind can take a tap here: the
        // rest of the map is asked about once rather than at every probe.
        var reach = Rect.Enclosing([.. probes]);
        var field = Physics.OverlapArea(Rect.Between(reach.Min - Up(Dip), reach.Max)).FindAll(hit => hit == figure.Collider
            || apart.Any(other => other.Collider == hit) || TouchGridController.Pick([hit, figure.Collider]) == figure.Collider);
        var (own, rest) = (new List<Vector2>(), new List<Vector2>());
        foreach (var point in probes) (figure.Shows(point) && IsReachedPast(figure, point, field) ? own : rest).Add(point);

        return own.Count == 0 ? null
            : own.OrderBy(point => Covered(point, others)).ThenByDescending(point => GapTo(point, rest)).First();
    }

    // A tap there, or just beneath, picks the object once all in front of it there but those others have given way.
    private static bool IsReachedPast(MapFigure figure, Vector2 point, List<Collider> field) =>
        PicksAmong(figure, point, field) && PicksAmong(figure, point - Up(Dip), field);

    private static bool PicksAmong(MapFigure figure, Vector2 point, List<Collider> field) =>
        TouchGridController.Pick(Physics.OverlapPoint(point, field))?.Node == figure.Node;

    // How far, in world units, the point of the arrow would be from the nearest of those points.
    private static float GapTo(Vector2 tip, List<Vector2> others) =>
        others.Count == 0 ? float.PositiveInfinity : others.Min(point => Vector2.Distance(point, tip));

    // How many of those points the arrow standing with its point there would be drawn over.
    private int Covered(Vector2 tip, List<Vector2> others)
    {
        var halfWidth = (arrow.Sprite?.Bounds.Width ?? 0) / 2 / Sprite.PixelsPerUnit * ZoomByCamera.Scale;
        var rise = -(arrow.Sprite?.Bounds.Min.Y ?? 0) / Sprite.PixelsPerUnit * (1 + Stretch) * ZoomByCamera.Scale;
        var body = Rect.Between(tip - new Vector2(halfWidth, 0), tip + new Vector2(halfWidth, rise));
        return others.Count(body.Contains);
    }

    // A tap there, or just beneath, picks the object.
    private static bool IsReached(MapFigure figure, Vector2 point) =>
        Picks(figure, point) && Picks(figure, point - Up(Dip));

    private static bool Picks(MapFigure figure, Vector2 point) => TouchGridController.Pick(Physics.OverlapPoint(point))?.Node == figure.Node;

    // Just within the top of the body, and no lower: what stands in front of a small thing would take the point.
    private static Vector2 Into(MapFigure figure)
    {
        var top = figure.VisibleTop;
        return top - Up(Math.Min(Dip * ZoomByCamera.Scale, (top.Y - figure.Foot.Y) / 3));
    }

    // Just within the top of the body where it is drawn over that world x; the usual point when nothing is drawn there.
    private static Vector2 IntoAt(MapFigure figure, float x)
    {
        if (figure.Picture.Sprite is not { } sprite) return Into(figure);
        var column = (x - figure.Foot.X) * Sprite.PixelsPerUnit * (figure.IsMirrored ? -1 : 1);
        if (sprite.HighestSolidAcross(column, Probe) is not { } row) return Into(figure);
        return figure.Foot + figure.FromPixels(new Vector2(column, row)) - Up(Dip * ZoomByCamera.Scale);
    }

    private void PointAt(Node? target, Vector2 tip, Vector2? view, bool follows = false)
    {
        if (view is { } middle) CameraController.Instance.MoveTo(middle, GlideSeconds);
        if (isLooking) return;
        Outline(Target, false);
        (Target, objMove) = (target, follows ? target : null);
        Outline(Target, true);
        if (follows) (offsetX, offsetY) = (tip.X - WorldPointOf(target!).X, tip.Y - WorldPointOf(target!).Y);
        Appear(tip);
    }

    // What the arrow shows is outlined as a tapped object is, so that of two things under its point, such as overlapping crowns
    // or a bush by a bridge, the one meant is plain. The last tapped object keeps its own outline, and while it shows one it is
    // the only outline on the island, so that an outline always means what was tapped.
    private static void Outline(Node? target, bool isOutlined)
    {
        if (!target.IsAlive() || target.Get<MapFigure>() is not { } figure || IsLastTapped(target)) return;
        if (!isOutlined || !IsTappedOutlineShowing()) figure.SetOutline(isOutlined);
    }

    private static bool IsLastTapped(Node target) => TappedNode() == target;

    private static bool IsTappedOutlineShowing() =>
        TappedNode() is { IsShown: true } tapped && tapped.Get<MapFigure>() is { Picture.Outline: not null };

    private static Node? TappedNode() => TouchGridController.latestClickedObject is Component { Node: var tapped } ? tapped : null;

    // A note over what the arrow showed goes as the arrow moves on, up or gone: it would point where the arrow no longer stands,
    // at what the way is no longer made to.
    private void Appear(Vector2 tip)
    {
        Pointings++;
        if (note is { } left)
        {
            note = null;
            left.Hide();
        }

        this.At(tip).SetActive(true);
        MakeWay();
        this.InvokeUnique(Hide, ShownSeconds);
    }

    private void NoteClosed(LockedMineralUI closed)
    {
        if (note != closed) return;
        note = null;
        if (!Node.IsShown) ComeBack();
    }

    // Whatever stands in front of what is shown, under the arrow's point, fades and lets the finger through to it until the arrow
    // goes, or the note over it if that stays longer, so that a thing hidden all over behind a building or a crown can still be
    // tapped where the arrow says.
    private void MakeWay()
    {
        ComeBack();
        if (Target?.Get<MapFigure>() is not { Collider.Enabled: true } shown) return;
        foreach (var point in (ReadOnlySpan<Vector2>)[Node.Position, Node.Position - Up(Dip)])
            while (shown.Collider.Contains(point) && InFrontAt(point, shown) is { } cover) GiveWay(cover, shown);
        FadeWalkersInFront();
    }

    // A note stands over the arrow, and the crown of a tree in front of a stone rose all round them, so that the tree read as what
    // the note was about, though it was walled in itself. Whatever in front of what is shown reaches up the arrow gives way too,
    // but for what was tapped last, which refused and stays to be tapped again.
    private void MakeWayAlongArrow()
    {
        if (Target?.Get<MapFigure>() is not { Collider.Enabled: true } shown) return;
        var tip = Node.Position;
        var halfWidth = (arrow.Sprite?.Bounds.Width ?? 0) / 2 / Sprite.PixelsPerUnit * ZoomByCamera.Scale;
        var rise = TopY - tip.Y;
        for (var step = 0; step <= ArrowProbes; step++)
            foreach (var across in (ReadOnlySpan<float>)[0, -halfWidth, halfWidth])
            {
                var point = tip + new Vector2(across, rise * step / ArrowProbes);
                while (InFrontAt(point, shown) is { } cover && !IsLastTapped(cover.Node)) GiveWay(cover, shown);
            }
    }

    // Whatever takes a tap in front of what is shown lets it through, but only what is drawn over it fades: stones beside small
    // stones behind a rock hid none of them, and faded round the arrow with the rock they read as what it showed.
    private void GiveWay(MapFigure cover, MapFigure shown)
    {
        givenWay.Add((cover, cover.Picture.Tint.A));
        if (Hides(cover, shown)) cover.Picture.Tint = cover.Picture.Tint.WithAlpha(SeeThrough);
        cover.Collider.Enabled = false;
    }

    private static bool Hides(MapFigure cover, MapFigure shown)
    {
        if (shown.Picture.Sprite is not { } sprite) return true;
        if (!cover.Picture.Bounds.Overlaps(shown.Picture.Bounds)) return false;
        var bounds = sprite.Bounds;
        for (var y = bounds.Min.Y; y < bounds.Max.Y; y += Probe)
            for (var x = bounds.Min.X; x < bounds.Max.X; x += Probe)
                if (sprite.IsSolidAt(new(x, y)) && cover.Picture.IsSolidAt(shown.Foot + shown.FromPixels(new Vector2(x, y)))) return true;
        return false;
    }

    // The cast and the animals strolling in their pens take no taps, so none of them gives way above: James standing on a tuft hid
    // it wholly, and the arrow read as pointing at him. Whoever is drawn in front of what is shown, over the arrow's point or the
    // middle of what it shows, fades as what stands there does while the arrow is up, and is whole again once they have stepped
    // off it or the arrow has gone. They go on walking and working all the while. One who comes in fading, at the end of a long
    // way, is left to come in whole and only then faded, or the fade would be lost and the faint look kept for after the arrow.
    private void FadeWalkersInFront()
    {
        var shown = Target.IsAlive() && Target!.Get<MapFigure>() is { Picture.Sprite: not null } figure ? figure : null;
        for (var i = walkersFaded.Count - 1; i >= 0; i--)
        {
            if (Tween.IsTweening(walkersFaded[i].Walker)) walkersFaded.RemoveAt(i);
            else if (shown is null || !StandsInFront(walkersFaded[i].Walker, shown))
            {
                Restore(walkersFaded[i]);
                walkersFaded.RemoveAt(i);
            }
        }

        if (shown is null) return;
        if (CharacterController.InstanceOrNull is { } cast)
            foreach (var one in cast.characters) FadeIfInFront(one.Body.Rig.Node.Get<FigureRenderer>(), shown);
        if (MapManager.InstanceOrNull is { } map)
            foreach (var animal in map.animals)
                if (animal.Node != Target) FadeIfInFront(animal.anim?.Node.Get<FigureRenderer>(), shown);
    }

    private void FadeIfInFront(FigureRenderer? walker, MapFigure shown)
    {
        if (walker is null || !StandsInFront(walker, shown) || Tween.IsTweening(walker)) return;
        foreach (var (faded, _) in walkersFaded)
            if (faded == walker) return;
        walkersFaded.Add((walker, walker.Tint.A));
        walker.Tint = walker.Tint.WithAlpha(SeeThrough);
    }

    private bool StandsInFront(FigureRenderer walker, MapFigure shown)
    {
        if (!walker.IsAlive() || !walker.Node.IsShown || !walker.DrawsOver(shown.Picture)) return false;
        var drawn = walker.Shown;
        return drawn.Contains(Node.Position) || drawn.Contains(Vector2.Lerp(shown.Foot, shown.VisibleTop, 0.5f));
    }

    private static void Restore((FigureRenderer Walker, float Alpha) faded)
    {
        if (faded.Walker.IsAlive()) faded.Walker.Tint = faded.Walker.Tint.WithAlpha(faded.Alpha);
    }

    // What a tap there picks, when that is drawn in front of what is shown.
    private static MapFigure? InFrontAt(Vector2 point, MapFigure shown) =>
        TouchGridController.Pick(Physics.OverlapPoint(point)) is { } front && front.Node != shown.Node
        && front.Node.Get<MapFigure>() is { } cover && cover.Collider == front
        && TouchGridController.Pick([front, shown.Collider]) == front ? cover : null;

    private void ComeBack()
    {
        foreach (var (figure, alpha) in givenWay.Where(static given => given.Figure.IsAlive()))
        {
            figure.Picture.Tint = figure.Picture.Tint.WithAlpha(alpha);
            figure.Collider.Enabled = true;
        }

        givenWay.Clear();
        walkersFaded.ForEach(Restore);
        walkersFaded.Clear();
    }
}
