using System.Globalization;
using System.Numerics;

namespace Kelto.Models;

/// <summary>A text of fields joined by vertical bars.</summary>
internal readonly struct PipedRow
{
    private readonly string[] fields;

    public PipedRow(string row, int leastFields)
    {
        fields = row.Split('|');
        if (fields.Length < leastFields) throw new FormatException($"\"{row}\" has fewer than {leastFields} fields.");
    }

    public int Count => fields.Length;

    public string this[int index] => fields[index];

    /// <summary>0 when the field is no whole number.</summary>
    public T Number<T>(int index) where T : struct, IBinaryInteger<T> =>
        T.TryParse(fields[index], CultureInfo.InvariantCulture, out var number) ? number : T.Zero;
}
