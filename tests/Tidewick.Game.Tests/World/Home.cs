namespace Tidewick.Game.Tests.World;

/// <summary>Places on the home island.</summary>
internal static class Home
{
    public static Vector2 View => Camera.Main!.Node.Position;

    public static Vector2 HalfView => Camera.Main!.View.Size / 2;

    /// <summary>Which way from a thing the view is moved to look at it by an edge: (across, up) in half views.</summary>
    public static TheoryData<int, int> ViewEdges => new() { { 0, 1 }, { -1, 1 }, { 1, 0 }, { -1, 0 } };

    /// <summary>The bottom edge, its left corner and its right one (which way across, as above), in each shape of window.</summary>
    public static TheoryData<int, int, int> BottomEdgesInEveryWindow
    {
        get
        {
            var cases = new TheoryData<int, int, int>();
            foreach (var across in (int[])[0, -1, 1])
                foreach (var size in Windows.Sizes)
                    cases.Add(across, (int)size[0], (int)size[1]);
            return cases;
        }
    }

    /// <summary>The free place nearest the arrival point for an object of that size.</summary>
    public static Vector2Int FreeCell(int side)
    {
        var anchor = (Vector2Int)MapManager.Instance.zoneData[0].anchor;
        Assert.True(IsometricPathFinding.Instance.FindEmptyPosition(anchor, Vector2Int.One * side, range: 20, out var cell));
        return cell;
    }

    /// <summary>
    /// Whether the pictures show just beside a body on the left and on the right, somewhere between its knees and its shoulders,
    /// as leaves spread either side of it like wings.
    /// </summary>
    public static bool FrameEitherSide(IReadOnlyCollection<MapFigure> things, Rect body)
    {
        var flanks = Enumerable.Range(0, 13).Select(step => body.Min.Y + body.Height * (0.2f + step * 0.04f)).ToList();
        return flanks.Any(y => things.Any(thing => thing.Shows(new Vector2(body.Min.X - 0.05f, y))))
            && flanks.Any(y => things.Any(thing => thing.Shows(new Vector2(body.Max.X + 0.05f, y))));
    }

    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected} but found {actual}.");
}

/// <summary>Keeps the messages of some types that the bus delivers.</summary>
internal sealed class Ear : List<VekMessageType>, IMessageHandle
{
    public Ear(params VekMessageType[] types) => Array.ForEach(types, type => MessageManager.Instance.AddSubscriber(type, this));

    public void Handle(Message message) => Add(message.type);
}
