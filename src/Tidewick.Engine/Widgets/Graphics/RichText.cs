/*
 * Takes the colour tags out once, at construction, and keeps one colour entry per character left,
 * so an index into Plain also serves ColorAt and Width. Break then refills Lines for a given room
 * and may be run again for another. Widths are sums of advances at size 1, so the room must be in
 * that unit too.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Tidewick.Engine;

/// <summary>A text with its colour tags taken out, broken into lines on request. Measures are for a size of 1.</summary>
internal sealed partial class RichText
{
    private const float Rounding = 0.001f;

    private readonly Typeface typeface;
    private readonly List<Color?> colors = [];

    public RichText(string source, Typeface typeface, bool readsTags)
    {
        this.typeface = typeface;
        var plain = new StringBuilder();
        var open = new Stack<Color?>();
        // The capturing group in the pattern makes Split hand back the tags too, in order between
        // the stretches of text.
        foreach (var piece in readsTags && source.Contains('<') ? Tag().Split(source) : [source])
        {
            if (!readsTags || !Tag().IsMatch(piece))
            {
                plain.Append(piece);
                colors.AddRange(Enumerable.Repeat(open.Count > 0 ? open.Peek() : null, piece.Length));
            }
            else if (piece[1] == '/') open.TryPop(out _);
            else open.Push(ColorOf(piece["<color=".Length..^1]));
        }
        Plain = plain.ToString();
    }

    public string Plain { get; }
    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public Color? ColorAt(int index) => colors[index];

    public float Width(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += typeface.Advance(Plain[i]);
        return width;
    }

    /// <summary>Breaks at spaces to fit the room where it can, and gives the size of the block.</summary>
    public Vector2 Break(float room)
    {
        Lines.Clear();
        var widest = 0f;
        // Running up to and including the length gives empty text one empty line, and a closing
        // newline an empty line after it.
        for (var start = 0; start <= Plain.Length;)
        {
            var end = EndOfLine(start, room + Rounding);
            Lines.Add((start, end, Width(start, end)));
            widest = MathF.Max(widest, Lines[^1].Width);
            start = end + 1;
        }
        return new Vector2(widest, Lines.Count * Typeface.LineHeight);
    }

    private static Color? ColorOf(string name) => name switch
    {
        "red" => Color.Hex(0xe0432f),
        "green" => Color.Hex(0x3d9422),
        "white" => Color.White,
        _ => Color.Parse(name),
    };

    [GeneratedRegex("(<color=[^>]*>|</color>)")]
    private static partial Regex Tag();

    private int EndOfLine(int start, float room)
    {
        var (width, lastSpace) = (0f, -1);
        for (var i = start; i < Plain.Length; i++)
        {
            if (Plain[i] == '\n') return i;
            if (Plain[i] == ' ') lastSpace = i;
            width += typeface.Advance(Plain[i]);
            // With advances of 1 and a room of 4, "ab cd" overflows at d and breaks at index 2. A
            // word wider than the room runs on to the next space.
            if (width > room && lastSpace > start) return lastSpace;
        }
        return Plain.Length;
    }
}
