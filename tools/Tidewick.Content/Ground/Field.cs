using System.Runtime.InteropServices;

namespace Tidewick.Content;

/// <summary>
/// A number at every point of an island, sampled a few times per cell. A shape is a field that says how many cells inside its edge a
/// point lies, so adding grows it, "and" intersects, "or" unites and negating turns it inside out.
/// </summary>
internal sealed class Field(Cell origin, int width, int height)
{
    public const int SamplesPerCell = 3;

    private const float Far = 1000;

    // Padded to whole vectors.
    private readonly float[] values = new float[(width * height / Vector<float>.Count + 1) * Vector<float>.Count];

    public int Width => width;

    public int Height => height;

    public float this[int x, int y] => values[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    private Span<Vector<float>> Vectors => MemoryMarshal.Cast<float, Vector<float>>(values.AsSpan());

    public static Field operator +(Field field, float amount) => field.Combine(field, (a, _) => a + new Vector<float>(amount));

    public static Field operator -(Field field, float amount) => field + -amount;

    public static Field operator -(Field field) => field * -1;

    public static Field operator *(Field field, float factor) => field.Combine(field, (a, _) => a * factor);

    public static Field operator +(Field a, Field b) => a.Combine(b, Vector.Add);

    public static Field operator -(Field a, Field b) => a.Combine(b, Vector.Subtract);

    public static Field operator &(Field a, Field b) => a.Combine(b, Vector.MinNative);

    public static Field operator |(Field a, Field b) => a.Combine(b, Vector.MaxNative);

    public static Field Covering(CharGrid grid, int margin) => new(
        new Cell(grid.Origin.X - margin, grid.Origin.Y - margin),
        (grid.Width + 2 * margin) * SamplesPerCell,
        (grid.Height + 2 * margin) * SamplesPerCell);

    public ReadOnlySpan<float> Row(int y) => values.AsSpan(y * width, width);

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
        var columns = width / SamplesPerCell;
        bool[] chosen =
        [
            .. from y in Enumerable.Range(origin.Y, height / SamplesPerCell)
               from x in Enumerable.Range(origin.X, columns)
               select contains(new Cell(x, y)),
        ];
        var inside = With((x, y) => chosen[y / SamplesPerCell * columns + x / SamplesPerCell] ? 1 : 0);

        // The edge runs half a step from the samples on either side of it.
        var stepsInside = inside.StepsTo(0) - inside.StepsTo(1) - inside + 0.5f;
        return (stepsInside * (1f / SamplesPerCell)).Blur(rounding);
    }

    /// <summary>Smooth hills and hollows between about -1 and 1, roughly <paramref name="size"/> cells across.</summary>
    public Field Noise(float size, int salt) => With((x, y) => Content.Noise.At(PlaceOf(new Vector2(x, y)) / size, salt));

    public Field Blur(float cells)
    {
        var sigma = cells * SamplesPerCell;
        var reach = (int)MathF.Ceiling(sigma * 2.5f);
        var bell = Enumerable.Range(-reach, 2 * reach + 1).Select(d => MathF.Exp(-d * d / (2 * sigma * sigma))).ToArray();
        return Smear(bell, stride: 1).Smear(bell, stride: width);
    }

    /// <summary>Rows run on into each other here, which does no harm: both ends of a row are open sea.</summary>
    private Field Smear(float[] weights, int stride)
    {
        var (reach, total) = (weights.Length / 2 * stride, weights.Sum());
        var field = new Field(origin, width, height);
        values.CopyTo(field.values, 0);
        for (var i = reach; i + Vector<float>.Count + reach <= width * height; i += Vector<float>.Count)
        {
            var sum = Vector<float>.Zero;
            for (var tap = 0; tap < weights.Length; tap++) sum += weights[tap] * new Vector<float>(values, i - reach + tap * stride);
            (sum / total).CopyTo(field.values, i);
        }

        return field;
    }

    /// <summary>How many samples each sample is from the nearest that holds the value: one sweep forwards, one backwards.</summary>
    private Field StepsTo(float value)
    {
        var field = With((x, y) => values[y * width + x] == value ? 0 : Far);
        var steps = field.values.AsSpan(0, width * height);
        var diagonal = MathF.Sqrt(2);
        for (var sweep = 0; sweep < 2; sweep++)
        {
            for (var i = width + 1; i < steps.Length; i++)
            {
                var straight = float.MinNative(steps[i - 1], steps[i - width]) + 1;
                var slanted = float.MinNative(steps[i - width - 1], steps[i - width + 1]) + diagonal;
                steps[i] = float.MinNative(steps[i], float.MinNative(straight, slanted));
            }

            steps.Reverse();
        }

        return field;
    }

    private Field With(Func<int, int, float> valueAt)
    {
        var field = new Field(origin, width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) field.values[y * width + x] = valueAt(x, y);
        }

        return field;
    }

    private Field Combine(Field other, Func<Vector<float>, Vector<float>, Vector<float>> combine)
    {
        var field = new Field(origin, width, height);
        Span<Vector<float>> result = field.Vectors, left = Vectors, right = other.Vectors;
        for (var i = 0; i < result.Length; i++) result[i] = combine(left[i], right[i]);
        return field;
    }
}
