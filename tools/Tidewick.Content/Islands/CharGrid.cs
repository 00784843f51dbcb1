/*
 * Turns the lines of a text file into marks looked up by cell, counted from Origin. The
 * constructor refuses marks that isKnown does not accept.
 */
namespace Tidewick.Content;

/// <summary>A text file read as one character a cell, with the last line as the lowest y.</summary>
internal sealed class CharGrid
{
    public const char Blank = '.';

    private readonly string[] lines;

    public CharGrid(SourceFile file, Cell origin, Func<char, bool> isKnown)
    {
        (File, Origin) = (file, origin);
        // Trailing line ends must go, since a further empty line would shift the y of the rows
        // above it.
        lines = file.Text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Width = lines.Max(line => line.Length);
        foreach (var cell in Marked.Where(cell => !isKnown(this[cell]))) throw Error(cell, $"'{this[cell]}' means nothing here.");
    }

    public SourceFile File { get; }

    public Cell Origin { get; }

    public int Width { get; }

    public int Height => lines.Length;

    public IEnumerable<Cell> Marked =>
        from y in Enumerable.Range(Origin.Y, Height)
        from x in Enumerable.Range(Origin.X, Width)
        where this[new Cell(x, y)] != Blank
        select new Cell(x, y);

    /// <summary>
    /// Beyond the grid, past the end of a short line and on a space this gives Blank, so callers
    /// can look at neighbours without a bounds check.
    /// </summary>
    public char this[Cell cell]
    {
        get
        {
            var (line, column) = PlaceOf(cell);
            var mark = line >= 0 && line < Height && column >= 0 && column < lines[line].Length ? lines[line][column] : Blank;
            return mark == ' ' ? Blank : mark;
        }
    }

    private ContentException Error(Cell cell, string message) =>
        File.Error($"Line {PlaceOf(cell).Line + 1}, column {PlaceOf(cell).Column + 1}: {message}");

    private (int Line, int Column) PlaceOf(Cell cell) => (Height - 1 - (cell.Y - Origin.Y), cell.X - Origin.X);
}
