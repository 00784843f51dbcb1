namespace Tidewick.Game.World;

public partial class Character
{
    private const float ShortestRest = 2;
    private const float LongestRest = 3;
    private const float StrayDistance = 7;
    private const float ShortestWander = 4;
    private const int WanderReach = 5;

    // How far, in cells, the picture of something wide may reach over its neighbours: far up from in front, a little down from behind.
    private const int PictureReach = 5;
    private const int PictureDrop = 2;

    private static readonly Wait OneSecond = Wait.Seconds(1);

    // The cells whose things are drawn behind someone standing on a cell, and so covered by them.
    private static readonly Vector2Int[] JustBehind = [new(1, 0), new(0, 1), new(1, 1)];

    // Where the feet of someone standing in the middle of a cell are drawn, in world units from there, until the figure has been
    // drawn. Feet drawn on a picture look as if they stood on the thing, and feet hidden by it as if they stood inside it.
    private static readonly Vector2[] HumanFeet =
        [.. from x in new[] { -0.2f, -0.1f, 0, 0.1f, 0.2f } from y in new[] { -0.1f, 0.05f, 0.2f } select new Vector2(x, y)];

    private static readonly float[] Across = [-0.5f, -0.25f, 0, 0.25f, 0.5f];
    private static readonly float[] Up = [0, 0.5f, 1];

    // What a look round for a place to rest goes over again for each cell it weighs: a look weighs some fifty cells, each with the
    // things on some seventy cells round it.
    private readonly List<Vector2Int> ring = [];
    private readonly HashSet<MapFigure> near = [];
    private readonly Dictionary<Vector2Int, bool> crossings = [];

    // The way being weighed and the best one so far, swapped whenever a better one is found.
    private List<Vector2Int> weighed = [], kept = [];

    private float wanderTimer = 5;

    private static bool IsStoryShowing =>
        !string.IsNullOrEmpty(TutorialController.InstanceOrNull?.ActiveTutorial)
        || !string.IsNullOrEmpty(DialogController.InstanceOrNull?.CurrentDialogId);

    protected virtual IEnumerator Wandering()
    {
        while (true)
        {
            if (HarvestQueueCount == 0 && IsAtLeisure && !IsStoryShowing && --wanderTimer < 0 && IsUnlocked) WanderAround(WanderCentre());
            yield return OneSecond;
        }
    }

    private List<Vector2Int> ShuffledRingAround(Vector2Int centre)
    {
        ring.Clear();
        foreach (var cell in new BoundsInt(centre - Vector2Int.One * WanderReach, Vector2Int.One * (2 * WanderReach)).Cells())
            if (Vector2.Distance(cell, centre) >= ShortestWander) ring.Add(cell);
        Utils.Shuffle(ring);
        return ring;
    }

    /// <summary>Its own cell, unless it has strayed from whoever worked last.</summary>
    private Vector2Int WanderCentre() =>
        CharacterController.Instance.GetCharacter(latestHarvestCharacter) is { } worker
        && Vector2.Distance(worker.CellPos, CellPos) >= StrayDistance
            ? worker.CellPos
            : CellPos;

    /// <summary>Its figure as it rests: whichever way the last step went, it faces left again when it stops.</summary>
    public Rect Outline => Body.Node.Scale.X < 0
        ? Resting.Mirrored(Resting.Outline(Body.Shown, Node.Position))
        : Resting.Outline(Body.Shown, Node.Position);

    /// <summary>
    /// Where its feet are drawn, from the middle of the cell it stands on: the lowest fifth of its figure, half as wide as it, so that
    /// a giant turtle measures its own shell and not a child's shoes.
    /// </summary>
    public Vector2[] Feet()
    {
        var shown = Body.Shown;
        if (shown.Width <= 0 || shown.Height <= 0) return HumanFeet;
        var (left, bottom) = (new Vector2(shown.Center.X - shown.Width / 4, shown.Min.Y) - Node.Position, shown.Height / 5);
        return [.. from x in Across from y in Up select left + new Vector2((x + 0.5f) * shown.Width / 2, y * bottom)];
    }

    // One may cross the edge of a building or a plot, drawn behind it, but does not stop to idle in the middle of a grill, nor
    // with one's feet in the picture of something: in the ring of the grill's stones, on the wreck, in a bush or a tree's crown.
    // Nor, if it can help it, just in front of a plant whose leaves stand out either side of it. Only where the ring is a thicket
    // does one put up with a bush.
    private Footing FootingOn(Vector2Int cell) => FootingOn(cell, Outline, Feet());

    private Footing FootingOn(Vector2Int cell, Rect outline, Vector2[] feet) =>
        GridBuildSystem.Instance.GetAllObjectAtTile(cell).Count > 0
        || IsJustInFrontOfAWideThing(cell)
        || StandsInAPicture(cell, feet, wide: true) ? Footing.InTheWay
        : StandsInAPicture(cell, feet, wide: false) || Resting.IsFramed(outline, cell, near) ? Footing.InAThicket
        : Footing.Clear;

    private static bool IsJustInFrontOfAWideThing(Vector2Int cell)
    {
        foreach (var step in JustBehind)
            if (Resting.HasThingsOn(cell + step, wide: true)) return true;
        return false;
    }

    // A stroll would rather not be seen walking through the fire or a wall on its way.
    private bool CrossesAWideThing(List<Vector2Int> path, Vector2[] feet)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var step = path[i];
            if (!crossings.TryGetValue(step, out var crosses))
                crossings[step] = crosses = Resting.HasThingsOn(step, wide: true) || StandsInAPicture(step, feet, wide: true);
            if (crosses) return true;
        }
        return false;
    }

    private bool StandsInAPicture(Vector2Int cell, Vector2[] feet, bool wide)
    {
        var middle = GridLayout.CellToWorld(cell);
        foreach (var thing in Resting.ThingsNear(cell, PictureReach, PictureDrop, wide, near))
            foreach (var foot in feet)
                if (thing.Shows(middle + foot)) return true;
        return false;
    }

    /// <summary>
    /// To the first cell of the ring where it would stand clear, drawn clear of everybody else, by a way that passes no fire and no wall,
    /// or else the best. Where the best cells are all crowded, one who is drawn clear of everybody already stays where one is
    /// and looks round again a second later.
    /// </summary>
    private void WanderAround(Vector2Int centre)
    {
        var (map, cast, outline, feet) = (MapManager.Instance, CharacterController.Instance, Outline, Feet());
        crossings.Clear();
        (List<Vector2Int>? Path, Footing Footing, bool IsCrowded) best = (null, Footing.InTheWay, false);
        foreach (var cell in ShuffledRingAround(centre))
        {
            if (map.GetZone(cell) != map.GetZone(centre) || !CanMoveTo(cell, forceThrough: null, weighed)) continue;
            if (cast.IsSamePos(cell)) continue;
            var footing = FootingOn(cell, outline, feet);
            if (footing == Footing.Clear && CrossesAWideThing(weighed, feet)) footing = Footing.ClearPastAWideThing;
            var isCrowded = footing <= best.Footing && cast.IsCrowded(cell, this);
            if (footing < best.Footing || (footing == best.Footing && best.IsCrowded && !isCrowded))
            {
                best = (weighed, footing, isCrowded);
                (weighed, kept) = (kept, weighed);
            }
            if (best is { Footing: Footing.Clear, IsCrowded: false }) break;
        }
        if (best.Path is not { } way) StandOn(centre);
        else if (!best.IsCrowded || cast.IsCrowded(CellPos, this)) Stroll(way);
    }

    // From the best place to stop to the worst.
    private enum Footing { Clear, ClearPastAWideThing, InAThicket, InTheWay }
}
