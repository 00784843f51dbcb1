namespace Tidewick.Game;

public static partial class Kit
{
    /// <summary>A fixed text in the player's language.</summary>
    public static Label Text(string key, TextStyle? style = null) => Label(style).Translated(key);

    /// <summary>A text that the screen fills in.</summary>
    public static Label Label(TextStyle? style = null, string text = "") => new(style ?? Texts.Body, text);

    public static Countdown Countdown(TextStyle? style = null) => new(style ?? Texts.Outlined);

    /// <summary>A line to type in, with a picture at its end if given; the words keep clear of the picture and shrink to fit.</summary>
    public static TextField Field(string placeholderKey, string? picture = null)
    {
        const float PictureSize = 52;
        var room = new Edges(0, 0, picture is null ? 0 : PictureSize + 12, 0);
        var label = Label().Aligned(Anchor.Left).Fill(room);
        var placeholder = Text(placeholderKey, Texts.Body with { Color = Palette.FaintInk }).Aligned(Anchor.Left).Fill(room);
        var end = picture is null ? null : Picture(picture, PictureSize).Pin(Anchor.Right, 0);
        return Panel(Surfaces.Card, placeholder, label, end).Padded(24, 10).Height(84).Node.Add(new TextField(label, placeholder));
    }

    /// <summary>The height of the line over a limited field that its count takes when full, for a window to leave free above it.</summary>
    public const float FullCountRoom = 40;

    /// <summary>
    /// Takes no more than <paramref name="longest"/> letters. A letter refused shows "20/20" just over the field, in line with its
    /// right end and clear of its border and of the words, rather than vanish unseen, until one is taken away or the editing ends.
    /// </summary>
    public static TextField Limited(this TextField field, int longest)
    {
        const float Gap = 4;
        var full = Label(Texts.Small with { Size = 28, Color = Palette.Lacking }, $"{longest}/{longest}");
        var size = full.PreferredSize(float.PositiveInfinity);
        field.MaxLength = longest;
        field.Node.Holding(full.Hidden().Straddle(Anchor.TopRight, -size.X / 2, Gap + size.Y / 2));
        field.EditEnded += _ => full.SetActive(false);
        field.Typed += text =>
        {
            if (text.Length < longest) full.SetActive(false);
        };
        field.Overflowed += () =>
        {
            full.SetActive(true);
            Tween.Kill(full.Node);
            full.Scaled(1.4f).Node.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        };
        return field;
    }

    public static T Wrapped<T>(this T label) where T : Label => label.Do(it => it.Wraps = true);

    /// <summary>Wraps in lines of even length, for a few words in a wide box.</summary>
    public static T Balanced<T>(this T label) where T : Label => label.Do(it => (it.Wraps, it.Balances) = (true, true));

    /// <summary>Puts the text of <paramref name="key"/> in the label, and keeps it in whichever language is selected.</summary>
    public static void Say(this Label label, string key, params object?[] arguments) =>
        label.Follow(() => GameUtils.GetTranslateText(key, arguments));

    public static Label Aligned(this Label label, Vector2 anchor) => label.Do(it => it.Alignment = anchor);

    /// <summary>Shows "5/3", green when there is enough and red when there is not.</summary>
    public static void ShowStock(this Label label, int have, int need) =>
        (label.Text, label.Color) = ($"{have}/{need}", have >= need ? Palette.Enough : Palette.Lacking);

    private static Label Translated(this Label label, string key) =>
        key.Length == 0 ? label : label.With(new TranslationLoadByKey(label, key));
}
