namespace Tidewick.Content;

/// <summary>
/// A number at every point of an island, sampled a few times per cell. A shape is a field that says how many cells inside its edge a
/// point lies, so adding grows it, "and" intersects it and negating turns it inside out.
/// </summary>
internal sealed class Field(Cell origin, int width, int height)
{
    public const int SamplesPerCell = 3;

    private const float Far = 1000;

    private readonly float[] values = new float[width * height];

    public int Width => width;

    public int Height => height;

    public float this[int x, int y] => values[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    public static Field operator +(Field field, float amount) => field.With(i => field.values[i] + amount);

    public static Field operator -(Field field, float amount) => field + -amount;

    public static Field operator -(Field field) => field * -1;

    public static Field operator *(Field field, float factor) => field.With(i => field.values[i] * factor);

    public static Field operator +(Field a, Field b) => a.With(i => a.values[i] + b.values[i]);

    public static Field operator &(Field a, Field b) => a.With(i => Math.Min(a.values[i], b.values[i]));

    public static Field Covering(CharGrid grid, int margin) => new(
        new Cell(grid.Origin.X - margin, grid.Origin.Y - margin),
        (grid.Width + 2 * margin) * SamplesPerCell,
        (grid.Height + 2 * margin) * SamplesPerCell);

    /// <summary>The place, in cells, of a point given in samples.</summary>
    public Vector2 PlaceOf(Vector2 sample) => new Vector2(origin.X - 0.5f, origin.Y - 0.5f) + (sample + new Vector2(0.5f)) / SamplesPerCell;

    public float At(Vector2 place)
    {
        var sample = (place - PlaceOf(Vector2.Zero)) * SamplesPerCell;
        return this[(int)MathF.Round(sample.X), (int)MathF.Round(sample.Y)];
    }

    /// <summary>The shape of the chosen cells, with its corners rounded over about <paramref name="rounding"/> cells.</summary>
    public Field Shape(Func<Cell, bool> contains, float rounding)
    {
        var inside = With(i => contains(new Cell(origin.X + i % width / SamplesPerCell, origin.Y + i / width / SamplesPerCell)) ? 1 : 0);
        var (depth, distance) = (inside.StepsTo(0), inside.StepsTo(1));
        return With(i => (inside.values[i] > 0 ? depth[i] - 0.5f : 0.5f - distance[i]) / SamplesPerCell).Blur(rounding);
    }

    /// <summary>Smooth hills and hollows between about -1 and 1, roughly <paramref name="size"/> cells across.</summary>
    public Field Noise(float size, int salt) => With(i => Content.Noise.At(PlaceOf(new Vector2(i % width, i / width)) / size, salt));

    public Field Blur(float cells)
    {
        var sigma = cells * SamplesPerCell;
        var reach = (int)MathF.Ceiling(sigma * 2.5f);
        var bell = Enumerable.Range(-reach, 2 * reach + 1).Select(d => MathF.Exp(-d * d / (2 * sigma * sigma))).ToArray();
        return Smear(bell, 1, 0).Smear(bell, 0, 1);
    }

    private Field Smear(float[] weights, int dx, int dy)
    {
        var (reach, total) = (weights.Length / 2, weights.Sum());
        return With(i =>
        {
            var (x, y, sum) = (i % width, i / width, 0f);
            for (var d = -reach; d <= reach; d++) sum += weights[d + reach] * this[x + d * dx, y + d * dy];
            return sum / total;
        });
    }

    /// <summary>How many samples each sample is from the nearest that holds the value: one sweep forwards, one backwards.</summary>
    private float[] StepsTo(float value)
    {
        var steps = Array.ConvertAll(values, sample => sample == value ? 0 : Far);
        var diagonal = MathF.Sqrt(2);
        for (var sweep = 0; sweep < 2; sweep++)
        {
            for (var i = width + 1; i < steps.Length; i++)
            {
                var straight = Math.Min(steps[i - 1], steps[i - width]) + 1;
                var slanted = Math.Min(steps[i - width - 1], steps[i - width + 1]) + diagonal;
                steps[i] = Math.Min(steps[i], Math.Min(straight, slanted));
            }

            Array.Reverse(steps);
        }

        return steps;
    }

    private Field With(Func<int, float> valueAt)
    {
        var field = new Field(origin, width, height);
        for (var i = 0; i < values.Length; i++) field.values[i] = valueAt(i);
        return field;
    }
}
