using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>The live renderers filed in squares of the world by their bounds, so that a frame visits only those near the view.</summary>
internal sealed class RendererGrid
{
    // Wider than nearly everything that stands on an island; what is wider is visited every frame.
    private const float Side = 8;

    // Keeps a renderer that only touches the edge of the view from being lost to rounding.
    private const float Slack = 1 / 64f;

    // Beyond this the number of a square would not fit in an int.
    private const float Reach = 1e8f;

    private readonly Dictionary<(int X, int Y), Shelf> squares = [];
    private readonly Shelf wide;
    private readonly Shelf unsettled;

    public RendererGrid() => (wide, unsettled) = (new Shelf(this), new Shelf(this));

    public void Add(Renderer renderer)
    {
        if (renderer.Shelf is null) unsettled.Add(renderer);
    }

    /// <summary>Its bounds may have changed, so it is filed again before the next walk.</summary>
    public void Unsettle(Renderer renderer)
    {
        if (renderer.Shelf == unsettled) return;
        renderer.Shelf!.Remove(renderer);
        unsettled.Add(renderer);
    }

    /// <summary>Visits every renderer that may overlap the view, and more, in no particular order. The visit must not add or remove any.</summary>
    public void ForEachNear<TState>(in Rect view, TState state, Action<Renderer, TState> visit)
    {
        FileUnsettled();
        wide.ForEach(state, visit);
        var near = view.Grow(Slack);
        if (!IsWithinReach(near))
        {
            ForEachSquare(state, visit);
            return;
        }

        // A renderer is filed by its lowest corner and is at most a square wide, so it may reach in from the squares below and left.
        var (firstX, firstY, lastX, lastY) = (SquareOf(near.X) - 1, SquareOf(near.Y) - 1, SquareOf(near.Max.X), SquareOf(near.Max.Y));
        if ((long)(lastX - firstX + 1) * (lastY - firstY + 1) > squares.Count)
        {
            ForEachSquare(state, visit);
            return;
        }

        for (var x = firstX; x <= lastX; x++)
            for (var y = firstY; y <= lastY; y++)
                if (squares.TryGetValue((x, y), out var shelf)) shelf.ForEach(state, visit);
    }

    private static int SquareOf(float coordinate) => (int)MathF.Floor(coordinate / Side);

    private static bool IsWithinReach(in Rect area) =>
        MathF.Abs(area.X) < Reach && MathF.Abs(area.Y) < Reach && MathF.Abs(area.Max.X) < Reach && MathF.Abs(area.Max.Y) < Reach;

    private void ForEachSquare<TState>(TState state, Action<Renderer, TState> visit)
    {
        foreach (var shelf in squares.Values) shelf.ForEach(state, visit);
    }

    private void FileUnsettled()
    {
        while (unsettled.Count > 0) File(unsettled.Last);
    }

    private void File(Renderer renderer)
    {
        var bounds = renderer.Bounds;
        unsettled.Remove(renderer);
        var fits = bounds.Width <= Side && bounds.Height <= Side && IsWithinReach(bounds);
        (fits ? SquareAt(bounds.X, bounds.Y) : wide).Add(renderer);
    }

    private Shelf SquareAt(float x, float y)
    {
        ref var shelf = ref CollectionsMarshal.GetValueRefOrAddDefault(squares, (SquareOf(x), SquareOf(y)), out _);
        return shelf ??= new Shelf(this);
    }

    /// <summary>Renderers in one place, unordered, each knowing where it lies so that it leaves at once.</summary>
    internal sealed class Shelf(RendererGrid grid)
    {
        private readonly List<Renderer> members = [];

        public RendererGrid Grid => grid;

        public int Count => members.Count;

        public Renderer Last => members[^1];

        public void Add(Renderer renderer)
        {
            (renderer.Shelf, renderer.Slot) = (this, members.Count);
            members.Add(renderer);
        }

        public void Remove(Renderer renderer)
        {
            var last = members[^1];
            (members[renderer.Slot], last.Slot) = (last, renderer.Slot);
            members.RemoveAt(members.Count - 1);
            renderer.Shelf = null;
        }

        public void ForEach<TState>(TState state, Action<Renderer, TState> visit)
        {
            foreach (var member in CollectionsMarshal.AsSpan(members)) visit(member, state);
        }
    }
}
