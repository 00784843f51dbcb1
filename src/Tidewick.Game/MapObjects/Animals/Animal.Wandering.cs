namespace Tidewick.Game.MapObjects;

// The node is the animal itself and walks about, while the pen stays on the footprint.
public sealed partial class Animal
{
    private const string IDLE = "Idle";
    private const string TOUCH = "Touch";
    private const string WALK = "Walk";
    private const string EAT = "Eat";
    private const float ShortestRest = 3;
    private const float LongestRest = 5;
    private const float WalkSpeed = 1;
    private const int NearestStroll = 3;
    private const int FarthestStroll = 5;
    private const float TapWidth = 1;

    private readonly SpriteRenderer pen = new() { Order = MapOrder.Flat };

    // What stands round a cell of the pen it weighs, and the way there, made afresh for each.
    private readonly HashSet<MapFigure> near = [];
    private readonly List<Vector2Int> way = [];
    private Routine? wandering;
    private Vector2Int? strollEnd;

    public Rig anim { get; private set; } = null!;

    protected override List<Vector2Int> BlockedCells => [];

    public Vector2Int CellUnderfoot => GridLayout.WorldToCell(Node.Position);

    public Rect Outline => Resting.Outline(anim?.Node.Get<FigureRenderer>()?.Shown ?? default, Node.Position);

    /// <summary>Where its stroll ends, or where it stands when it is not strolling.</summary>
    public Vector2Int Heading => strollEnd ?? CellUnderfoot;

    /// <summary>The cells of the pen in the order they are tried: from the drawn one outwards, then back towards the corner.</summary>
    public static IEnumerable<Vector2Int> StrollTargets(Vector2Int drawn)
    {
        for (var x = drawn.X; x <= FarthestStroll; x++)
            for (var y = drawn.Y; y <= FarthestStroll; y++) yield return new Vector2Int(x, y);
        for (var x = drawn.X - 1; x >= 0; x--)
            for (var y = drawn.Y - 1; y >= 0; y--) yield return new Vector2Int(x, y);
    }

    public IEnumerator Wandering()
    {
        while (true)
        {
            yield return Wait.RealSeconds(Rng.Range(ShortestRest, LongestRest));
            if (!BuildingManager.Instance.IsMovingState()) Stroll();
        }
    }

    /// <summary>Steps out from under whatever is put down on it.</summary>
    public override void Handle(Message message)
    {
        if (message.data is [MoveableObject other, ..] && other != this && other.area.Contains(CellUnderfoot)) ReturnToCorner();
    }

    public override void OnStartMoving()
    {
        base.OnStartMoving();
        ReturnToCorner();
    }

    public override void OnStopMoving()
    {
        base.OnStopMoving();
        ReturnToCorner();
    }

    protected override IElement Build()
    {
        Figure.Collider.Enabled = false;
        Figure.Group.DepthOffset = MapOrder.WalkerLead;
        Underfoot.Keep(Figure.Group, Node, () => anim?.Node.Get<FigureRenderer>()?.Shown ?? default);
        Node.Add(new BoxCollider(new Rect(-TapWidth / 2, -0.15f, TapWidth, height)));
        anim = Figure.Picture.At(0, 0).Node.AddChild(new Rig($"Animals/{id}").InWorld());
        pen.Sprite = SpriteController.Instance.FindGameplaySprite("pen");
        return pen.At(area.CenterOffset);
    }

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnExitMovingState);

    private void RestartWandering()
    {
        ReturnToCorner();
        wandering?.Stop();
        wandering = StartRoutine(Wandering());
    }

    private void Stroll()
    {
        var paths = IsometricPathFinding.Instance;
        if (!paths.IsTileMoveable(CellUnderfoot)) ReturnToCorner();
        var drawn = new Vector2Int(Rng.Range(NearestStroll, FarthestStroll + 1), Rng.Range(NearestStroll, FarthestStroll + 1));
        // A spot just in front of a plant by the fence is taken only when no other can be reached.
        var route = RouteInPen(drawn, framed: false) ?? RouteInPen(drawn, framed: true);
        if (route is { Count: > 1 }) Move(route);
    }

    // The way to the first cell of the pen, in the order they are tried, that nobody crowds and is framed by plants or not.
    private List<Vector2Int>? RouteInPen(Vector2Int drawn, bool framed)
    {
        var outline = Outline;
        foreach (var offset in StrollTargets(drawn))
        {
            var cell = area.position + offset;
            if (CharacterController.Instance.IsCrowded(cell, this) || Resting.IsFramed(outline, cell, near) != framed) continue;
            if (IsometricPathFinding.Instance.FindIsometricPath(CellUnderfoot, cell, way).Count > 0) return way;
        }
        return null;
    }

    // The path finder lists the target first.
    private void Move(List<Vector2Int> route)
    {
        strollEnd = route[0];
        List<Vector2> points = [Node.Position, .. Enumerable.Reverse(route).Skip(1).Select(cell => GridLayout.CellToWorld(cell))];
        var length = points.Zip(points.Skip(1), Vector2.Distance).Sum();
        Tween.Kill(Node);
        Node.TweenPath(points, length / WalkSpeed, Turn).SetEase(Ease.Linear).OnUpdate(KeepPenInPlace).OnComplete(EndMove);

        void Turn(int reached)
        {
            if (reached + 1 < points.Count) ChangePose(points[reached + 1] - points[reached]);
        }
    }

    private void ChangePose(Vector2 direction)
    {
        anim.Skin = direction.Y > 0 ? "back" : null;
        anim.Node.Scale = new Vector2(direction.X < 0 ? 1 : -1, 1);
        if (anim.Current != WALK) anim.Play(WALK);
    }

    private void EndMove() => Halt(IDLE);

    private void Halt(string pose)
    {
        Tween.Kill(Node);
        strollEnd = null;
        KeepPenInPlace();
        anim.Skin = null;
        anim.Play(pose);
    }

    private void ReturnToCorner()
    {
        Node.Position = WorldPos;
        Halt(IDLE);
    }

    private void KeepPenInPlace() => pen.Node.Position = WorldPos + area.CenterOffset;
}
