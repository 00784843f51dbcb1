namespace Tidewick.Tools;

public sealed partial class TestGame
{
    private const int ProbesAcross = 15;

    /// <summary>The shown map object with that id that is nearest the middle of the view.</summary>
    public Node MapObject(string id) =>
        Stage.FindAll<MapFigure>().Where(figure => figure.Node.Name == id)
            .MinBy(figure => Vector2.Distance(figure.Foot, Camera.Main!.Node.Position))?.Node
        ?? throw new InvalidOperationException($"The island shows no {id}.");

    public Vector2 ScreenPointOf(Vector2Int cell) => Camera.Main!.WorldToScreen(GridLayout.CellToWorld(cell));

    /// <summary>
    /// Pans there once a glide of the game's own has ended, as a player must wait for it, and once a tap would no longer be taken
    /// for a spare one meant for what has just closed.
    /// </summary>
    public void LookAt(Vector2 worldPoint)
    {
        WaitUntil(() => !CameraController.Instance.IsGliding && !TouchInputHelper.IsTakingEchoes, seconds: 5, what: "the view is still and free to tap");
        Camera.Main!.Node.Position = worldPoint;
        Step();
    }

    /// <summary>Brings the object into view and finds a screen point where a tap reaches it. Fails if it is covered.</summary>
    public Vector2 Aim(IElement mapObject)
    {
        LookAt(OutlineOf(mapObject).Center);
        if (TapPointOf(mapObject) is { } point) return point;
        var cover = Pointer.TopAt(Screen.Size / 2)?.ToString() ?? "another object";
        throw new InvalidOperationException($"No tap reaches {mapObject.Node}: it is covered by {cover}.");
    }

    /// <summary>A point of the present view where a tap reaches the object.</summary>
    public static Vector2? TapPointOf(IElement mapObject)
    {
        var area = OutlineOf(mapObject);
        var probes = new BoundsInt(Vector2Int.One, Vector2Int.One * ProbesAcross).Cells()
            .Select(probe => area.Min + area.Size * probe / (ProbesAcross + 1))
            .OrderBy(point => Vector2.Distance(point, area.Center));
        foreach (var point in probes)
        {
            var onScreen = Camera.Main!.WorldToScreen(point);
            var picked = TouchGridController.Pick(Physics.OverlapPoint(point));
            if (picked?.Node == mapObject.Node && Screen.Rect.Contains(onScreen) && Pointer.TopAt(onScreen) is null) return onScreen;
        }
        return null;
    }

    public static Rect OutlineOf(IElement mapObject) => mapObject.Node.Components.OfType<Collider>().First(shape => shape.Enabled).Bounds;

    public void ClickObject(string id) => ClickObject(MapObject(id));

    public void ClickObject(IElement mapObject) => ClickAt(Aim(mapObject));

    /// <summary>Holds a movable object until it has lifted. The finger stays down.</summary>
    public void Lift(IElement mapObject)
    {
        Press(Aim(mapObject));
        Advance(1.5);
    }

    /// <summary>With the finger down on the object being moved, drags it onto a cell.</summary>
    public void CarryTo(Vector2Int cell)
    {
        var carried = BuildingManager.Instance.CurrentObject ?? throw new InvalidOperationException("Nothing is being moved.");
        MoveTo(Input.PointerPosition + ScreenPointOf(cell) - Camera.Main!.WorldToScreen(carried.Node.Position));
        Step(2);
    }
}
