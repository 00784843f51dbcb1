using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>Text with colour tags. It wraps if allowed and shrinks until it fits its box, so it is never cut off.</summary>
public class Label : Graphic
{
    private const float ShrinkStep = 0.96f;
    private const float Tiniest = 8;
    private const int BalanceSteps = 10;

    private readonly List<(SKTextBlob Glyphs, Color? Color)> runs = [];
    private RichText? parsed;
    private Vector2? setFor;
    private Func<string>? words;
    private int wordsOf;
    private bool listening;

    public Label(TextStyle style, string text = "") => (Style, Text, BlocksPointer) = (style, text, false);

    /// <summary>As it was given, tags and all. Setting it ends <see cref="Follow"/>.</summary>
    public string Text
    {
        get;
        set
        {
            words = null;
            Change(ref field, value ?? "");
        }
    }

    public TextStyle Style { get; set => Change(ref field, value); }
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Whether wrapped lines are made as even as their number allows, so that no word is left alone on the last.</summary>
    public bool Balances { get; set => Change(ref field, value); }
    public bool ReadsTags { get; set => Change(ref field, value); } = true;

    /// <summary>Where the text lies in a larger box, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    /// <summary>As the player reads it.</summary>
    public string PlainText => Parsed.Plain;

    /// <summary>The size it is drawn at after shrinking.</summary>
    public float FittedSize => Fit(Node.Box.Size);

    private RichText Parsed => parsed ??= new RichText(Text, Typeface.For(Style), ReadsTags);

    public override Vector2 PreferredSize(float room)
    {
        var outline = 2 * Style.OutlineWidth;
        var block = Break(Wraps ? (room - outline) / Style.Size : Layouter.Unbounded) * Style.Size;
        return new Vector2(MathF.Min(block.X + outline, MathF.Max(room, 0)), block.Y);
    }

    /// <summary>Where the words are drawn, in screen pixels: less than the box where they do not fill it.</summary>
    public Rect WordsOnScreen
    {
        get
        {
            var area = Node.Box.Rect;
            var size = Fit(area.Size);
            var (outline, height) = (Style.OutlineWidth, Parsed.Lines.Count * size * Typeface.LineHeight);
            var width = Parsed.Lines.Count == 0 ? 0 : Parsed.Lines.Max(line => line.Width) * size;
            var left = area.X + outline + (area.Width - 2 * outline - width) * Alignment.X;
            var top = area.Max.Y - (area.Height - height) * (1 - Alignment.Y);
            return Node.Box.ToScreen(Rect.Between(new Vector2(left, top - height), new Vector2(left + width, top)));
        }
    }

    /// <summary>The gap before a letter, as a thin rectangle in the node's space.</summary>
    internal Rect CaretAt(int index)
    {
        var area = Node.Box.Rect;
        var size = Fit(area.Size);
        var row = Math.Max(Parsed.Lines.FindLastIndex(line => line.Start <= index), 0);
        var corner = LineCorner(row, size, area.Size);
        var x = area.X + corner.X + Parsed.Width(Parsed.Lines[row].Start, Math.Min(index, PlainText.Length)) * size;
        return new Rect(x - 1.5f, area.Max.Y - corner.Y - size * Typeface.LineHeight, 3, size * Typeface.LineHeight);
    }

    protected override void Draw(Painter painter, in Rect area)
    {
        if (setFor != area.Size) Typeset(area.Size);
        var (canvas, x, y) = (painter.Upright, area.X, -area.Max.Y);
        if (Style.Outline is { } outline)
            foreach (var (glyphs, _) in runs) canvas.DrawText(glyphs, x, y + 1, painter.Brush(outline, 2 * Style.OutlineWidth));
        foreach (var (glyphs, color) in runs) canvas.DrawText(glyphs, x, y, painter.Brush(color ?? Style.Color));
    }

    /// <summary>
    /// Shows what <paramref name="text"/> makes, now and again whenever another language is selected, until
    /// <see cref="Text"/> is set. For a text put together from translations, which could not follow the change by itself.
    /// </summary>
    public void Follow(Func<string> text)
    {
        Text = text();
        (words, wordsOf) = (text, Translations.Version);
        if (IsLive) Listen();
    }

    protected override void OnEnable()
    {
        if (words is null) return;
        if (wordsOf != Translations.Version) Remake();
        Listen();
    }

    protected override void OnDestroy() => DropRuns();

    private void Listen()
    {
        if (listening) return;
        listening = true;
        Translations.Changed += Remake;
        WhenDisabled(() =>
        {
            Translations.Changed -= Remake;
            listening = false;
        });
    }

    private void Remake()
    {
        if (words is not { } text) return;
        Text = text();
        (words, wordsOf) = (text, Translations.Version);
    }

    private float Fit(Vector2 box)
    {
        var room = box.X - 2 * Style.OutlineWidth;
        for (var size = Style.Size; ; size *= ShrinkStep)
        {
            var block = Parsed.Break(Wraps ? room / size : Layouter.Unbounded) * size;
            if (size > Tiniest && (block.X > room + 0.5f || block.Y - size * (Typeface.LineHeight - 1) > box.Y + 0.5f)) continue;
            if (Balances && Wraps) Break(room / size);
            return size;
        }
    }

    // With balancing, the narrowest room that takes no more lines than the whole room does.
    private Vector2 Break(float room)
    {
        var block = Parsed.Break(room);
        if (!Balances || !Wraps || Parsed.Lines.Count < 2) return block;
        var (lines, narrow, wide) = (Parsed.Lines.Count, 0f, room);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            Parsed.Break(middle);
            if (Parsed.Lines.Count > lines) narrow = middle;
            else wide = middle;
        }

        return Parsed.Break(wide);
    }

    /// <summary>The top left of a line, measured right and down from the top left of the box.</summary>
    private Vector2 LineCorner(int row, float size, Vector2 box)
    {
        var (outline, lineHeight) = (Style.OutlineWidth, size * Typeface.LineHeight);
        return new Vector2(outline + (box.X - 2 * outline - Parsed.Lines[row].Width * size) * Alignment.X,
            (box.Y - Parsed.Lines.Count * lineHeight) * (1 - Alignment.Y) + row * lineHeight);
    }

    private void Typeset(Vector2 box)
    {
        DropRuns();
        setFor = box;
        using var font = Typeface.For(Style).At(Fit(box));
        for (var row = 0; row < Parsed.Lines.Count; row++)
            TypesetLine(Parsed.Lines[row].Start, Parsed.Lines[row].End, LineCorner(row, font.Size, box), font);
    }

    private void TypesetLine(int lineStart, int lineEnd, Vector2 corner, SKFont font)
    {
        for (int start = lineStart, end; start < lineEnd; start = end)
        {
            var color = Parsed.ColorAt(start);
            for (end = start; end < lineEnd && Parsed.ColorAt(end) == color;) end++;
            var origin = new SKPoint(corner.X + Parsed.Width(lineStart, start) * font.Size, corner.Y + Typeface.Baseline * font.Size);
            if (SKTextBlob.Create(PlainText.AsSpan(start, end - start), font, origin) is { } glyphs) runs.Add((glyphs, color));
        }
    }

    private void DropRuns()
    {
        foreach (var (glyphs, _) in runs) glyphs.Dispose();
        runs.Clear();
    }

    private void Change<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value)) return;
        (part, parsed, setFor) = (value, null, null);
        if (HasNode) Node.InvalidateLayout();
    }
}
